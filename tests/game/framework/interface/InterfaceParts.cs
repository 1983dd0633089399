using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Tests.Framework.Interface;

/// <summary>Small interface pieces for the framework fixture, which has no canvas of its own.</summary>
internal static class InterfaceParts
{
    /// <summary>An interface canvas registered as the UI canvas, and the touch dispatcher.</summary>
    public static Canvas Canvas()
    {
        var go = GameObject.CreateUI("UI Canvas");
        go.SetActive(false);
        var canvas = go.AddComponent<CanvasBehaviour>();
        canvas.nDepth = (int)DEPTH.UI;
        go.SetActive(true);
        PlayBehaviour.This!.uiCanvas = canvas.Canvas;
        new GameObject("Proc").AddComponent<ProcBehaviour>();
        return canvas.Canvas!;
    }

    /// <summary>A square element with a hit-testable image, centred at a canvas point.</summary>
    public static GameObject Element(string name, Transform parent, Vector2 at, float size = 200)
    {
        var go = GameObject.CreateUI(name, parent);
        var rt = (RectTransform)go.Transform;
        rt.SizeDelta = new Vector2(size, size);
        rt.AnchoredPosition = at;
        go.AddComponent<Image>();
        return go;
    }

    /// <summary>Adds a component to an object with its creation held back, so fields can be set first.</summary>
    public static T Add<T>(GameObject go, Action<T> setUp) where T : Behaviour, new()
    {
        bool active = go.ActiveSelf;
        go.SetActive(false);
        var c = go.AddComponent<T>();
        setUp(c);
        go.SetActive(active);
        return c;
    }
}

/// <summary>A button that counts its clicks.</summary>
internal sealed class CountingButton : ButtonBehaviour
{
    public int Clicks;
    public bool Allow = true;

    public override bool ONCLICK()
    {
        Clicks++;
        return true;
    }

    public override bool IsAllow() => Allow;
}

/// <summary>A button sound that counts how often it played.</summary>
internal sealed class CountingSound : SoundComponent
{
    public int Plays;

    public override void ON(float delay) => Plays++;
}
