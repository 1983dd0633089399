using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Turns;

/// <summary>
/// The one authority on whose turn it is. Only the participants and the questions the board asks
/// are here; handing turns on, obstacle drops and the level end come with the turn flow.
/// </summary>
public class TurnController : Behaviour
{
    public static TurnController? This;

    public PlayerBehaviour? m_playerbehaviour;
    public ComBehaviour? m_combehaviour;
    public HostBehaviour? m_turnbehaviour;

    public static TurnController? Get() => This;

    protected override void Awake()
    {
        This = this;
        m_playerbehaviour ??= GetComponentInChildren<PlayerBehaviour>(true);
        m_combehaviour ??= GetComponentInChildren<ComBehaviour>(true);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }

    /// <summary>The participant whose turn it is, or none.</summary>
    public HostBehaviour? Turn() => m_turnbehaviour;

    public HostBehaviour? Current() => m_turnbehaviour;

    public bool IsPlayer() => m_turnbehaviour != null && m_turnbehaviour == m_playerbehaviour;

    public bool IsCom() => !IsPlayer();

    public PlayerBehaviour? Player() => m_playerbehaviour;

    public ComBehaviour? Com() => m_combehaviour;

    public Material? GetBlockMaterial() => m_turnbehaviour == null ? null : m_turnbehaviour.m_block_material;

    /// <summary>Hands the turn on after a drop or a time-out; the hand-over comes with the turn flow.</summary>
    public virtual void NextTurn(HostBehaviour? host, bool allowComAi) { }

    /// <summary>The stage's weight for the participant on turn; the stage-range rule comes with the turn flow.</summary>
    public float GetTurnScoreWeight()
    {
        var stage = GenericStageBehaviour.Generic;
        if (stage == null) return 1f;
        return IsPlayer() ? stage.m_PlayerScoreWeight : stage.m_ComScoreWeight;
    }

    /// <summary>Turn looks off and the counter back to its first cycle, before the level opens.</summary>
    public void Initialize() { }

    /// <summary>Both participants back to score 0 with a turn to play.</summary>
    public void Reset() { }

    /// <summary>Hands the turn on, as queued by the stage's opening; for now it only puts a waiting stage into play.</summary>
    public void funcNextTurn(object? wParam, object? lParam)
    {
        var stage = StageBehaviour.This;
        if (stage != null && !stage.IsPlay() && !stage.IsComplete()) stage.OnStart();
    }
}
