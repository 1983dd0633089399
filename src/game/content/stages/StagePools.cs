using BrickDuel.Game.Board;
using BrickDuel.Game.Content.Effects;
using BrickDuel.Game.Drawing;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Metagame;
using BrickDuel.Game.Opponents;
using BrickDuel.Game.Services;
using BrickDuel.Game.Turns;
using BrickDuel.Platform;

namespace BrickDuel.Game.Content.Stages;

/// <summary>
/// What a duel makes and unmakes, prepared when its stage opens so that no frame of the duel
/// builds one: enough bricks for a full board besides both pads and the blocks in hand, a
/// sparkle and a score point for each of them (the winner's sweep clears the whole board at
/// once), a line effect for every row and column, a few puffs, and the turn announcements.
/// </summary>
public static class StagePools
{
    // Both pads' drawn squares, the dragged block and the computer's, and the obstacles in flight.
    private const int BRICKS_OFF_BOARD = 40;

    // Sparkles and score points of the turn before still playing out while the board is swept.
    private const int SPARE = 30;

    private const int PUFFS = 4;

    // Calls waiting beside the sweep's: score flights, bounces, timers, the views' own.
    private const int QUEUED_BESIDES_SWEEP = 64;

    public static void Prepare(StageRow row)
    {
        var templates = Engine.Current?.Templates;
        if (templates is null || ObjectManager.Instance == null) return;
        int cells = row.Cols * row.Rows;
        ObjectManager.Prepare(templates.Load(GridBehaviour.BRICK_TEMPLATE), cells + BRICKS_OFF_BOARD);
        ObjectManager.Prepare(templates.Load(EffectTemplates.BrickEffect), cells + SPARE);
        ObjectManager.Prepare(templates.Load(ScorePointBehaviour.TEMPLATE), cells + SPARE);
        ObjectManager.Prepare(templates.Load(EffectTemplates.LineColsEffect), row.Rows + 2);
        ObjectManager.Prepare(templates.Load(EffectTemplates.LineRowsEffect), row.Cols + 2);
        ObjectManager.Prepare(templates.Load(EffectTemplates.BlockDestroyEffect), PUFFS);
        // Each side's block, and one released this frame that goes at its end.
        ObjectManager.Prepare(templates.Load(DragBlockBehaviour.TEMPLATE), 3);
        // The announcements: a new turn alert can open while the last one is still closing.
        ObjectManager.Prepare(templates.Load(TurnAlertBehaviour.TEMPLATE), 2);
        ObjectManager.Prepare(templates.Load(HurryupBehaviour.TEMPLATE), 2);
        ObjectManager.Prepare(templates.Load(EndGameBehaviour.TEMPLATE), 1);
        // The result views and the clear view's confetti.
        ObjectManager.Prepare(templates.Load(ViewClear.TEMPLATE), 1);
        ObjectManager.Prepare(templates.Load(ViewFailed.TEMPLATE), 1);
        NumberTexts.Prepare();
        // The winner's sweep can take the whole board as its bonus, posting two calls a brick.
        ResultScoreBehaviour.PrepareBonus(cells);
        MessageQueue.Reserve(2 * cells + QUEUED_BESIDES_SWEEP);
        ObjectManager.Prepare(templates.Load(EffectTemplates.Victory), 1);
        // The trail behind the computer's carried block, one image per square of its pad.
        CarryTrailBehaviour.Prepare(LAYER.DRAW, DrawPanelController.COLS * DrawPanelController.ROWS);
        ObjectManager.ReserveWaking();
    }
}
