using BrickDuel.Game.Board;
using BrickDuel.Game.Drawing;
using BrickDuel.Game.Matching;
using BrickDuel.Game.Opponents;
using BrickDuel.Game.Turns;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Framework;

/// <summary>
/// This game's stage: a duel of turns. It decides who opens the level, and when the level ends it
/// sweeps the board in the winner's colour, row by row, before the result view opens.
/// </summary>
public class GenericStageBehaviour : StageBehaviour
{
    /// <summary>Remembered level index of the last failed level; its retry opens with the player.</summary>
    public const string FIRST_TURN = "FirstTurn";

    /// <summary>Remembered while a cleared level hands over to the level map.</summary>
    public const string LEVEL_CLEAR = "LevelClear";

    public const float OPENING_DELAY = 1.65f;
    public const float CLEAR_EFFECT_DELAY = 0.65f;
    public const float SWEEP_ROW_DELAY = 0.15f;
    public const float SWEEP_SCORE_DELAY = 1f;
    public const float RESULT_DELAY_EMPTY = 1.65f;
    public const float RESULT_DELAY_AFTER_SWEEP = 3f;

    public static GenericStageBehaviour? Generic;

    /// <summary>Bricks the closing sweep turned into points for the winner: the result's bonus, apart from the duel.</summary>
    public int nSweepBricks;

    public float m_PlayerScoreWeight = 1f;
    public float m_ComScoreWeight = 1f;

    /// <summary>Seconds per turn.</summary>
    public float m_TurnTime = 10f;

    public static new GenericStageBehaviour? Get() => Generic;

    // Made when the stage wakes, so that the frame deciding the duel makes nothing.
    private Callback? m_funcClearEffect;

    // The winners' colours as the score calls' parameter, boxed once for the process: the sweep makes nothing.
    private static readonly Dictionary<Color, object> SweepColours = new(4);

    protected override void Awake()
    {
        base.Awake();
        Generic = this;
        m_funcClearEffect = funcClearEffect;
        // A rematch keeps its opponent, and the tutorial has a fixed one.
        if (!InterfaceEventListener.IsRematch() && TutorialStageBehaviour.Tutorial == null) ViewMatching.ON();
        ViewTurnBoard.ON();
        LibraryBase.UnloadScene((int)SceneLevel.LevelMap, null, null, null);
        ViewMain.OFF();
        ComInterface.Clear();
    }

    protected override void Start()
    {
        base.Start();
        var counter = TurnCounterController.This;
        if (counter != null)
        {
            counter.Unrender(false);
            counter.Reset();
        }
        AnalyticsBase.Start();
        var balance = BalanceBehaviour.This;
        if (balance != null) balance.Reset();
        var turns = TurnController.This;
        if (turns != null) turns.Reset();
        DrawPanelController? panel = turns != null && turns.IsPlayer() ? PlayerDrawPanelController.Player : ComDrawPanelController.Com;
        if (panel != null) panel.Focus(true);
        HostInitialize();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(Generic, this)) Generic = null;
        ViewTurnBoard.OFF();
    }

    /// <summary>Readies the turns and, unless this is a rematch, brings a new opponent.</summary>
    public virtual void HostInitialize()
    {
        var turns = TurnController.This;
        if (turns != null) turns.Initialize();
        if (InterfaceEventListener.IsRematch()) InterfaceEventListener.Rematch(false);
        else if (HostController.This is { } hosts) hosts.Refresh(null);
    }

    /// <summary>
    /// The player opens the tutorial, odd level indexes and the retry of a failed level; the
    /// computer opens the others.
    /// </summary>
    public override void OnOpening()
    {
        var turns = TurnController.This;
        if (turns == null) return;
        int level = LevelBase.GetCurrentLevelIndex();
        bool player = Memorize.Is(FIRST_TURN, level) || level % 2 != 0 || level <= 0;
        MessageQueue.ON(turns.funcNextTurn, player ? null : turns.Com(), null, OPENING_DELAY, 0);
    }

    /// <summary>Ends the level cleared after the sweep; the delay is the sweep's own.</summary>
    public override bool Clear(float delay, bool compulsion) => End(true);

    /// <summary>Ends the level failed after the sweep; the delay is the sweep's own.</summary>
    public override bool Failed(float delay, bool compulsion) => End(false);

    private bool End(bool clear)
    {
        if (!IsPlay() && IsComplete()) return false;
        ComInterface.Clear();
        isPlay = false;
        // An ending that did not come from the turns' own check (the tutorial's) keeps the duel here.
        TurnController.This?.Decide();
        if (clear)
        {
            isClear = true;
            Memorize.Set(LEVEL_CLEAR, null, false);
        }
        else
        {
            isFailed = true;
        }
        MessageQueue.ON(m_funcClearEffect ??= funcClearEffect, null, WinnerMaterial(), CLEAR_EFFECT_DELAY, 0);
        return true;
    }

    // A tie goes to the player; on a balance stage the bar's side decides, as it decided the level.
    private static Material? WinnerMaterial()
    {
        var turns = TurnController.This;
        if (turns == null) return null;
        var winner = turns.GetDuelScore().IsPlayerWin ? (HostBehaviour?)turns.Player() : turns.Com();
        return winner == null ? null : winner.m_block_material;
    }

    /// <summary>
    /// Sweeps the board in the winner's material (lParam): each row holding a brick, from the top,
    /// turns into that colour and flies to the scoreboard, 0.15 s after the row above; then the
    /// result view opens.
    /// </summary>
    public void funcClearEffect(object? wParam, object? lParam)
    {
        if (lParam is not Material material) return;
        int counted = 0;
        var grid = GridController.This;
        if (grid != null)
        {
            var tint = material.Color;
            if (!SweepColours.TryGetValue(tint, out var colour)) SweepColours[tint] = colour = tint;
            int cols = grid.Cols(), rows = grid.Rows();
            for (int row = 0; row < rows; row++)
            {
                if (!grid.IsRow(row)) continue;
                float delay = counted * SWEEP_ROW_DELAY;
                for (int x = 0; x < cols; x++)
                {
                    var cell = grid.GetGrid(x, row);
                    if (cell == null || !cell.Is(false, false)) continue;
                    MessageQueue.ON(cell.BrickCreateCall, material, null, delay, 0);
                    MessageQueue.ON(cell.ScoreCall, colour, null, delay + SWEEP_SCORE_DELAY, 0);
                    nSweepBricks++;
                }
                counted++;
            }
        }
        float result = counted == 0 ? RESULT_DELAY_EMPTY : counted * SWEEP_ROW_DELAY + RESULT_DELAY_AFTER_SWEEP;
        if (isClear) base.Clear(result, true);
        else base.Failed(result, true);
    }
}
