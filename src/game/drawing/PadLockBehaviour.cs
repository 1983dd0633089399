using BrickDuel.Game.Board;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Turns;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Drawing;

/// <summary>
/// Shows the player that the pad is not taking input yet: while the turn alert's input block
/// lasts on the player's turn the pad is dimmed, and when it lifts the pad brightens and its turn
/// frame pops, so the player knows the moment drawing starts.
/// </summary>
public class PadLockBehaviour : Behaviour
{
    /// <summary>The share of its colour a locked pad keeps.</summary>
    public const float DIM = 0.55f;

    /// <summary>The strength of the turn frame's pop when the pad opens.</summary>
    public const float POP = 0.12f;

    public DrawPanelController? m_drawpanelcontroller;
    public bool isLocked;

    // Room for every sprite of a pad, so that the first lock of a duel does not grow them.
    private readonly List<SpriteRenderer> m_dimmed = new(64);
    private readonly List<Color> m_colours = new(64);

    protected override void Awake() => m_drawpanelcontroller ??= GetComponent<DrawPanelController>();

    protected override void Update()
    {
        bool locked = IsLocked();
        if (locked == isLocked) return;
        isLocked = locked;
        if (locked)
        {
            Dim();
            return;
        }
        Restore();
        var frame = m_drawpanelcontroller == null ? null : m_drawpanelcontroller.m_turn_focus;
        var pop = frame == null ? null : frame.GetComponent<ChubbyBehaviour>();
        if (pop != null && frame!.ActiveInHierarchy) pop.ON(POP, 0f, true);
    }

    /// <summary>The pad waits out the input block only on the player's own turn of a level in play.</summary>
    public static bool IsLocked()
    {
        if (UserInterface.active) return false;
        var turns = TurnController.This;
        var stage = StageBehaviour.This;
        return turns != null && turns.IsPlayer() && stage != null && stage.IsPlay();
    }

    private void Dim()
    {
        m_dimmed.Clear();
        m_colours.Clear();
        // Into the kept list: the pad locks at every turn of the player's.
        GameObject.CollectInChildren(m_dimmed, true);
        for (int i = 0; i < m_dimmed.Count; i++)
        {
            var renderer = m_dimmed[i];
            m_colours.Add(renderer.Color);
            var c = renderer.Color;
            renderer.Color = new Color(c.R * DIM, c.G * DIM, c.B * DIM, c.A);
        }
    }

    private void Restore()
    {
        for (int i = 0; i < m_dimmed.Count; i++)
            if (m_dimmed[i] != null) m_dimmed[i].Color = m_colours[i];
        m_dimmed.Clear();
        m_colours.Clear();
    }

    protected override void OnDestroy() => Restore();
}
