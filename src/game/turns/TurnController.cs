using BrickDuel.Game.Board;
using BrickDuel.Game.Drawing;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Matching;
using BrickDuel.Game.Opponents;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Turns;

/// <summary>
/// The one authority on whose turn it is: hands the turn from one participant to the other,
/// counts cycles through the turn counter, drops obstacle bricks between turns and ends the level
/// after the last cycle.
/// </summary>
public partial class TurnController : Behaviour
{
    public const int nScoreWillBonusBlock = 64;
    public const float DROP_DELAY = 1f;
    public const float CLEAR_CHECK_DELAY = 2.35f;
    public const float RESULT_DELAY = 2.35f;

    public static TurnController? This;

    public readonly List<HostBehaviour> Hosts = [];
    public TurnCounterController? m_turncountercontroller;
    public PlayerBehaviour? m_playerbehaviour;
    public ComBehaviour? m_combehaviour;
    public HostBehaviour? m_turnbehaviour;

    /// <summary>The duel as it was decided, before the winner's sweep adds to a score; none until then.</summary>
    public DuelScore? m_duelscore;

    public static TurnController? Get() => This;

    // Its queued calls, made once with the controller rather than at every turn.
    private Callback? m_funcRandomDropBlock;
    private Callback? m_funcNextTurn;
    private Callback? m_funcClearCheck;

    protected override void Awake()
    {
        m_funcRandomDropBlock = funcRandomDropBlock;
        m_funcNextTurn = funcNextTurn;
        m_funcClearCheck = funcClearCheck;
        This = this;
        m_playerbehaviour ??= GetComponentInChildren<PlayerBehaviour>(true);
        m_combehaviour ??= GetComponentInChildren<ComBehaviour>(true);
        m_turncountercontroller ??= GetComponentInChildren<TurnCounterController>(true);
        Hosts.Clear();
        if (m_playerbehaviour != null) Hosts.Add(m_playerbehaviour);
        if (m_combehaviour != null) Hosts.Add(m_combehaviour);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }

    /// <summary>The participant whose turn it is, or none.</summary>
    public HostBehaviour? Turn() => m_turnbehaviour;

    public HostBehaviour? Current() => m_turnbehaviour;

    /// <summary>Gives the participant the turn; returns it, or none when given none.</summary>
    public HostBehaviour? Turn(HostBehaviour? host)
    {
        if (host == null) return null;
        if (m_turnbehaviour != null) m_turnbehaviour.OnTurnMiss();
        m_turnbehaviour = host;
        host.OnTurn();

        if (host == m_playerbehaviour && m_combehaviour != null) SetTimerBar(m_combehaviour, 0f);
        else if (m_playerbehaviour != null) SetTimerBar(m_playerbehaviour, 0f);
        SetTimerBar(host, 1f);

        if (m_turncountercontroller != null) m_turncountercontroller.Refresh();
        return host;
    }

    /// <summary>Gives the turn to the participant after the current one, the first after the last.</summary>
    public HostBehaviour? Skip()
    {
        if (Hosts.Count == 0) return null;
        int at = m_turnbehaviour == null ? -1 : Hosts.IndexOf(m_turnbehaviour);
        int next = at < 0 || at >= Hosts.Count - 1 ? 0 : at + 1;
        return Turn(Hosts[next]);
    }

    public bool IsPlayer() => m_turnbehaviour != null && m_turnbehaviour == m_playerbehaviour;

    public bool IsCom() => !IsPlayer();

    public PlayerBehaviour? Player() => m_playerbehaviour;

    public ComBehaviour? Com() => m_combehaviour;

    public HostBehaviour? Opponent()
    {
        if (m_turnbehaviour == null) return null;
        if (m_turnbehaviour == m_playerbehaviour) return m_combehaviour;
        if (m_turnbehaviour == m_combehaviour) return m_playerbehaviour;
        return null;
    }

    public Material? GetBlockMaterial() => m_turnbehaviour == null ? null : m_turnbehaviour.m_block_material;

    /// <summary>The stage's weight for the participant on turn; stages past the tenth weigh every turn alike.</summary>
    public float GetTurnScoreWeight()
    {
        if (GameBehaviour.GetCombineLevelIndex(true) > 9) return 1f;
        var stage = GenericStageBehaviour.Generic;
        if (stage == null) return 1f;
        return IsPlayer() ? stage.m_PlayerScoreWeight : stage.m_ComScoreWeight;
    }

    /// <summary>Moves the balance display towards whoever is on turn.</summary>
    public void Score(int value)
    {
        if (value <= 0) return;
        var balance = BalanceBehaviour.This;
        if (balance != null) balance.Score(IsPlayer() ? value : -value);
    }

    public TurnCounterController? TurnCounter() => m_turncountercontroller;

    public int GetTurnIndex() => m_turncountercontroller == null ? 0 : m_turncountercontroller.GetTurnIndex();

    /// <summary>True in the level's last cycle; the tutorial level has only one.</summary>
    public bool IsFinishTurn()
    {
        var counter = m_turncountercontroller;
        if (counter == null) return false;
        if (LevelBase.GetCurrentLevelIndex() <= 0 && counter.GetTurnIndex() > 0) return true;
        return counter.GetTurnIndex() >= counter.GetTurnCount() - 1;
    }

    public bool IsTurnOver()
    {
        for (int i = 0; i < Hosts.Count; i++)
            if (Hosts[i].isAlive) return false;
        return true;
    }

    public bool IsOverHost()
    {
        for (int i = 0; i < Hosts.Count; i++)
            if (!Hosts[i].isAlive) return true;
        return false;
    }

    public void TurnReset()
    {
        for (int i = 0; i < Hosts.Count; i++) Hosts[i].TurnReset();
    }

    /// <summary>Turn looks off and the counter back to its first cycle, before the level opens.</summary>
    public void Initialize()
    {
        for (int i = 0; i < Hosts.Count; i++) Hosts[i].OnTurnMiss();
        if (m_turncountercontroller != null) m_turncountercontroller.Reset();
    }

    /// <summary>Both participants back to score 0 with a turn to play.</summary>
    public void Reset()
    {
        for (int i = 0; i < Hosts.Count; i++) Hosts[i].Reset();
        m_duelscore = null;
    }

    /// <summary>Queued form of <see cref="NextTurn"/>: wParam a participant, lParam a boxed allowComAi.</summary>
    public void funcNextTurn(object? wParam, object? lParam) =>
        NextTurn(wParam as HostBehaviour, lParam is bool allow ? allow : true);

    /// <summary>
    /// Ends the current turn and gives the next one: to the given participant, else to the one
    /// after the current holder. The first hand-over of a level puts the stage into play.
    /// </summary>
    public void NextTurn(HostBehaviour? host = null, bool allowComAi = true)
    {
        var stage = StageBehaviour.This;
        if (stage != null && !stage.IsPlay() && !stage.IsComplete()) stage.OnStart();
        bool playing = stage != null && stage.IsPlay();

        if (playing)
        {
            if (m_turnbehaviour != null)
            {
                // Whatever the old holder drew or was dragging is discarded.
                var panel = m_turnbehaviour.DrawPanel();
                if (panel != null) panel.Reset();
                m_turnbehaviour.TurnOver();
            }
            var holder = host != null ? Turn(host) : Skip();
            if (allowComAi && holder != null && holder != m_playerbehaviour && stage!.IsPlay()) ComMove();
            ShowTurnMarkers();
            MessageQueue.ON(m_funcRandomDropBlock ??= funcRandomDropBlock, null, null, DROP_DELAY, 0);
        }

        var counter = m_turncountercontroller;
        if (counter != null && IsTurnOver())
        {
            if (LevelBase.GetCurrentLevelIndex() <= 0)
            {
                LevelComplete();
                return;
            }
            if (counter.Skip())
            {
                TurnAlertBehaviour.ON();
                return;
            }
            if (GenericStageBehaviour.Generic != null && m_playerbehaviour != null && m_combehaviour != null) LevelComplete();
            return;
        }
        if (playing) TurnAlertBehaviour.ON();
    }

    // The computer's move scheduler belongs to the opponents' code; it is reached from here once it exists.
    private static void ComMove() => ComInterface.ON();

    private void ShowTurnMarkers()
    {
        var player = PlayerDrawPanelController.Player;
        var com = ComDrawPanelController.Com;
        if (IsPlayer())
        {
            if (player != null) LibraryBase.Active(player.m_turn_focus);
            Unfocus(com, m_combehaviour);
        }
        else
        {
            Unfocus(player, m_playerbehaviour);
            if (com != null) LibraryBase.Active(com.m_turn_focus);
        }
    }

    // Unfocused, a pad hides its marker and its participant's timer bar runs empty.
    private static void Unfocus(DrawPanelController? panel, HostBehaviour? host)
    {
        if (panel != null) panel.Focus(false);
        if (host != null) SetTimerBar(host, 0f);
    }

    private static void SetTimerBar(HostBehaviour host, float fill)
    {
        var timer = host.TurnTimer();
        var bar = timer == null ? null : timer.FillAmount();
        if (bar != null) bar.Set(fill);
    }

    /// <summary>Stops the stage and decides clear or failed 2.35 s later.</summary>
    public void LevelComplete()
    {
        MessageQueue.ON(m_funcClearCheck ??= funcClearCheck, null, null, CLEAR_CHECK_DELAY, 0);
        EndGameBehaviour.ON();
        var stage = StageBehaviour.This;
        if (stage != null) stage.Stop();
        Unfocus(PlayerDrawPanelController.Player, m_playerbehaviour);
        Unfocus(ComDrawPanelController.Com, m_combehaviour);
    }

    /// <summary>
    /// A tie is a clear. On a balance stage the scoreboards stay empty, so the bar decides: a
    /// balance in the computer's favour fails the level, one at the centre or in the player's clears it.
    /// </summary>
    public void funcClearCheck(object? wParam, object? lParam)
    {
        var stage = GenericStageBehaviour.Generic;
        if (stage == null) return;
        var duel = Decide();
        if (duel.IsPlayerWin) stage.Clear(RESULT_DELAY, false);
        else stage.Failed(RESULT_DELAY, false);
    }

    /// <summary>Keeps the duel as it stands now as the level's outcome, unless one is kept already.</summary>
    public DuelScore Decide()
    {
        m_duelscore ??= DuelScore.Of(m_playerbehaviour, m_combehaviour, BalanceBehaviour.This);
        return m_duelscore.Value;
    }

    /// <summary>The duel as decided at the level's end, or as it stands while the level runs.</summary>
    public DuelScore GetDuelScore() => m_duelscore ?? DuelScore.Of(m_playerbehaviour, m_combehaviour, BalanceBehaviour.This);

    /// <summary>Takes the turn away now and gives it back to the same participant after the delay.</summary>
    public void Loss(float delay)
    {
        if (delay <= 0)
        {
            NextTurn(null, true);
            return;
        }
        var current = m_turnbehaviour;
        if (current != null)
        {
            var timer = current.TurnTimer();
            if (timer != null) timer.Reset();
        }
        MessageQueue.ON(m_funcNextTurn ??= funcNextTurn, current, null, delay, 0);
        m_turnbehaviour = null;
    }
}
