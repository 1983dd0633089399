using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Tests.Framework.Interface;

/// <summary>
/// Where interface elements are on the headless screen. The screen is 540 × 1080 pixels (y up) and
/// the interface canvas 1024 × 2048 units centred on it, so a canvas point c is the screen point
/// (c + (512, 1024)) × 540 / 1024.
/// </summary>
internal static class Ui
{
    public const float ScreenWidth = 540, ScreenHeight = 1080;
    public const float PixelsPerUnit = ScreenWidth / ScreenInterface.fStandardWidth;

    /// <summary>A canvas point (units from the canvas's centre) on the screen.</summary>
    public static Vector2 FromCanvas(Vector2 canvas) =>
        (canvas + new Vector2(ScreenInterface.fStandardWidth, ScreenInterface.fStandardHeight) / 2) * PixelsPerUnit;

    /// <summary>The screen point at the centre of an element, through its canvas.</summary>
    public static Vector2 Centre(GameObject? element)
    {
        Assert.NotNull(element);
        var rt = Assert.IsType<RectTransform>(element!.Transform);
        var canvas = element.GetComponentInParent<Canvas>();
        Assert.NotNull(canvas);
        canvas!.UpdateLayout();
        var world = rt.TransformPoint(new Vector3(rt.Rect.Center, 0));
        return canvas.WorldToScreen(world);
    }

    public static Vector2 Centre(Component? c) => Centre(c?.GameObject);

    /// <summary>The real game, stepped until its main screen is up.</summary>
    public static GameFixture MainScreen(BrickDuel.Platform.Storage.IPreferences? preferences = null)
    {
        var game = new GameFixture(preferences);
        Assert.True(game.Host.StepUntil(() => game.Host.LogSink.Contains(BrickDuel.Game.Content.MainScreen.READY), 5), "the main screen never came up");
        game.Step();
        return game;
    }

    public static GameObject Find(string name)
    {
        var go = GameObject.Find(name);
        Assert.True(go is not null, $"no object named {name}");
        return go!;
    }

    /// <summary>A child of the settings view by its path under the view's root.</summary>
    public static GameObject InConfig(string path)
    {
        Assert.NotNull(ViewConfig.This);
        var t = ViewConfig.This!.Transform.Find(path);
        Assert.True(t is not null, $"the settings view has no {path}");
        return t!.GameObject;
    }
}
