using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Metagame;

/// <summary>The play-options popup ("PlayOption"), opened where its button is.</summary>
public class ViewPlayOption : ViewBehaviour
{
    public const string TEMPLATE = "PlayOption";

    public static ViewPlayOption? This;

    /// <summary>Opens the popup with its origin at that world position.</summary>
    public static void ON(Vector3 position)
    {
        if (This != null) return;
        Transform? t = MainUI.Create(TEMPLATE);
        if (t != null) t.Position = position;
    }

    public static void OFF()
    {
        if (This != null) This.Release();
    }

    public static bool Is() => This != null;

    public static ViewPlayOption? Get() => This;

    protected override void Awake()
    {
        base.Awake();
        This = this;
    }

    // The popup grows out of its button.
    protected override void Start()
    {
        foreach (var motion in GetComponentsInChildren<ScaleBehaviour>(true)) motion.In(-1f, -1f, -1f, END_ACTION.NOTHING);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }
}
