using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Metagame;

/// <summary>The play-options popup ("PlayOption"), opened where its button is.</summary>
public class ViewPlayOption : SingleViewBehaviour<ViewPlayOption>
{
    public const string TEMPLATE = "PlayOption";

    /// <summary>Opens the popup with its origin at that world position.</summary>
    public static void ON(Vector3 position)
    {
        if (This != null) return;
        Transform? t = MainUI.Create(TEMPLATE);
        if (t != null) t.Position = position;
    }

    public override bool OnClickBackButton() => Release();

    // The popup grows out of its button.
    protected override void Start()
    {
        foreach (var motion in GetComponentsInChildren<ScaleBehaviour>(true)) motion.In(-1f, -1f, -1f, END_ACTION.NOTHING);
    }
}
