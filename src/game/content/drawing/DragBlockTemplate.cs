using BrickDuel.Game.Board;
using BrickDuel.Game.Drawing;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Content.Drawing;

/// <summary>
/// "DragBlock": the carrier of a released drawing's bricks, with its squash bounce (started by
/// whoever carries it) and its glide back to the pad after a refused drop, which waits until asked.
/// The pad puts the bricks under it.
/// </summary>
public static class DragBlockTemplate
{
    public const string PATH = DragBlockBehaviour.TEMPLATE;

    public static GameObject Build()
    {
        var root = new GameObject("DragBlock");
        var chubby = root.AddComponent<ChubbyBehaviour>();
        chubby.m_Power = DrawPanelController.CHUBBY_POWER;
        chubby.AutoStart = false;
        root.AddComponent<TranslateBehaviour>();
        root.AddComponent<DragBlockBehaviour>();
        return root;
    }
}
