using System.Numerics;
using BrickDuel.Game.Drawing;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Turns;

/// <summary>
/// One side of the duel: its panel with focus frame, signal points, name, flag and score board,
/// its block material, and whether it still has a turn to play in the current cycle.
/// </summary>
public class HostBehaviour : Behaviour
{
    public static readonly Vector3 TURN_SCALE = new(1.35f, 1.35f, 1f);

    public Image? m_focus;
    public SignalBehaviour? m_signalbehaviour;
    public HostNameBehaviour? m_hostnamebehaviour;
    public FlagBehaviour? m_flagbehaviour;
    public ScoreBoardBehaviour? m_scoreboardbehaviour;
    public Material? m_block_material;
    public Color m_DefaultFocusColor;
    public bool isAlive = true;

    /// <summary>The turn timer of this participant's pad, set by the scene.</summary>
    public TurnTimerBehaviour? m_turntimerbehaviour;

    protected override void Awake()
    {
        m_focus ??= GetComponentInChildren<Image>(true);
        m_signalbehaviour ??= GetComponentInChildren<SignalBehaviour>(true);
        m_hostnamebehaviour ??= GetComponentInChildren<HostNameBehaviour>(true);
        m_flagbehaviour ??= GetComponentInChildren<FlagBehaviour>(true);
        m_scoreboardbehaviour ??= GetComponentInChildren<ScoreBoardBehaviour>(true);
        if (m_scoreboardbehaviour != null) m_scoreboardbehaviour.Set(0);
        if (m_focus != null) m_DefaultFocusColor = m_focus.Color;
    }

    public void Turn(bool option)
    {
        if (option) OnTurn();
        else OnTurnMiss();
    }

    /// <summary>The turn look on: signal points lit, timer running, panel grown, focus in the block colour.</summary>
    public virtual void OnTurn()
    {
        if (m_signalbehaviour != null) m_signalbehaviour.ON();
        var panel = DrawPanel();
        if (panel != null) panel.OnTurn();
        var timer = TurnTimer();
        if (timer != null)
        {
            timer.Charge();
            timer.ON();
        }
        Transform.LocalScale = TURN_SCALE;
        if (m_focus != null && m_block_material != null) m_focus.Color = m_block_material.Color;
    }

    /// <summary>The turn look off: signal points out, timer emptied and stopped, panel and focus back.</summary>
    public virtual void OnTurnMiss()
    {
        if (m_signalbehaviour != null) m_signalbehaviour.OFF();
        var panel = DrawPanel();
        if (panel != null) panel.OnTurnMiss();
        var timer = TurnTimer();
        if (timer != null)
        {
            timer.Reset();
            timer.OFF();
        }
        Transform.LocalScale = Vector3.One;
        if (m_focus != null) m_focus.Color = m_DefaultFocusColor;
    }

    /// <summary>The score board's value, 0 without a board.</summary>
    public int Score() => m_scoreboardbehaviour == null ? 0 : m_scoreboardbehaviour.Value();

    public int GetScoreValue() => Score();

    /// <summary>Adds positive points to the score board.</summary>
    public virtual void Score(int value)
    {
        if (value > 0 && m_scoreboardbehaviour != null) m_scoreboardbehaviour.ON(value);
    }

    public SignalBehaviour? Signal() => m_signalbehaviour;

    /// <summary>Uses up one signal point; whether any is left.</summary>
    public bool Consume() => m_signalbehaviour != null && m_signalbehaviour.Consume();

    /// <summary>The participant's drawing pad, or none.</summary>
    public virtual DrawPanelController? DrawPanel() => null;

    public TurnTimerBehaviour? TurnTimer() => m_turntimerbehaviour;

    public void TurnReset() => isAlive = true;

    public void TurnOver() => isAlive = false;

    public new bool IsAlive() => isAlive;

    /// <summary>Score back to 0 with a turn to play, for a new level.</summary>
    public void Reset()
    {
        if (m_scoreboardbehaviour != null) m_scoreboardbehaviour.Reset();
        isAlive = true;
    }

    public HostNameBehaviour? HostName() => m_hostnamebehaviour;

    public FlagBehaviour? Flag() => m_flagbehaviour;

    public ScoreBoardBehaviour? ScoreBoard() => m_scoreboardbehaviour;

    public Color GetBlockColor() => m_block_material?.Color ?? default;
}
