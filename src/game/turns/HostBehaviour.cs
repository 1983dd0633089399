using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Turns;

/// <summary>
/// One side of the duel: its block material and its score board. Only what the board uses is
/// here; the turn look, names and flags come with the turn flow.
/// </summary>
public class HostBehaviour : Behaviour
{
    public ScoreBoardBehaviour? m_scoreboardbehaviour;
    public Material? m_block_material;
    public bool isAlive = true;

    protected override void Awake()
    {
        if (m_scoreboardbehaviour == null) m_scoreboardbehaviour = GetComponentInChildren<ScoreBoardBehaviour>(true);
    }

    /// <summary>The score board's value, 0 without a board.</summary>
    public int Score() => m_scoreboardbehaviour == null ? 0 : m_scoreboardbehaviour.Value();

    /// <summary>Adds positive points to the score board.</summary>
    public virtual void Score(int value)
    {
        if (value > 0 && m_scoreboardbehaviour != null) m_scoreboardbehaviour.ON(value);
    }

    public ScoreBoardBehaviour? ScoreBoard() => m_scoreboardbehaviour;

    public Color GetBlockColor() => m_block_material?.Color ?? default;
}
