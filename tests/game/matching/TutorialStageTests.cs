/*
 * Checks the tutorial stage step by step: its opening, its scripted phases and how it behaves when
 * parts are missing. Tutorial.Phases is a list of template names that is used up from the front;
 * NextTutorialPhase takes the next one that holds a phase, and an exhausted list clears the level.
 * PlayerStep swaps the built-in script for a short one and starts it on the player's turn. The
 * tests then drive the pointer through Slide and the host, and read the board, the pad and the
 * message queue. Times are counted from the opening: 1.65 s to the first turn and 3.15 s to the
 * first step.
 */
using System.Numerics;
using BrickDuel.Game.Board;
using BrickDuel.Game.Drawing;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Matching;
using BrickDuel.Game.Opponents;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Game.Turns;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Tests.Matching;

public class TutorialStageTests
{
    /// <summary>
    /// Throws with a clear message when no tutorial is open, so callers need no null checks.
    /// </summary>
    private static TutorialStageBehaviour Tutorial => TutorialStageBehaviour.Tutorial ?? throw new InvalidOperationException("No tutorial.");

    // The tutorial stage with its own script replaced, opened and given to the player, its first step running.
    private static StageFixture PlayerStep(params string[] kinds)
    {
        var game = new StageFixture();
        game.Open("Tutorial01");
        Tutorial.Phases.Clear();
        foreach (var kind in kinds) Tutorial.Phases.Add("Tutorial/Phase" + kind);
        // The stage may already have its own start of the first step queued. Left in place, it
        // would take an entry of the new script at a moment the test does not control.
        MessageQueue.Cancel(Tutorial.funcNextTutorialPhase, null, null);
        Assert.True(game.Game.Host.StepUntil(() => game.Stage.IsPlay(), 3));
        // The turn passes to the player before the step starts, so that the step finds the pad's
        // owner to move.
        game.Turns.NextTurn(game.Turns.Player(), false);
        Tutorial.NextTutorialPhase();
        // The phase's first run, then past the turn alert's input block.
        game.Game.Host.StepSeconds(1.1);
        return game;
    }

    private static Vector2 Screen(Vector3 world) => AutoPlayer.ToScreen(world);

    private static Vector2 SquareScreen(int index) => Screen(PlayerDrawPanelController.Player!.GetSquare(index)!.Transform.Position);

    /// <summary>
    /// Presses on the first square and drags over the others in order. The pointer stays down, so
    /// the caller has to release it; the step after the press lets the touch register before the
    /// first move.
    /// </summary>
    private static void Slide(StageFixture game, params int[] squares)
    {
        var host = game.Game.Host;
        host.PointerDown(SquareScreen(squares[0]));
        host.Step();
        for (int i = 1; i < squares.Length; i++) host.PointerMove(SquareScreen(squares[i]), 2);
    }

    [Fact]
    public void The_tutorial_opens_against_Tutorial_under_the_American_flag_with_the_computer_holding_the_first_turn_without_a_move()
    {
        using var game = new StageFixture();
        game.Open("Tutorial01", search: true);
        var com = game.Turns.Com()!;

        Assert.False(ViewMatching.Is());
        Assert.Equal("Tutorial", com.HostName()!.GetValue());
        Assert.Equal("United States", com.Flag()!.GetSprite()?.Name);

        var opening = game.Queued(game.Turns.funcNextTurn)!;
        Assert.Same(com, opening.wParam);
        // The false in lParam marks a turn handed over without a move, like the second argument of
        // NextTurn; an ordinary stage queues null here.
        Assert.Equal(false, opening.lParam);
        float opened = game.Time;
        Assert.True(game.Game.Host.StepUntil(() => game.Turns.Current() == com, 3));
        // The window reaches further down than up because some frames of the delay pass while the
        // stage opens, before the time is noted.
        Assert.InRange(game.Time - opened, 1.65f - 0.05f, 1.65f + 0.02f);
        // The banner of the hand-over names no turn number: the tutorial counts none.
        game.Game.Step();
        var alert = TurnAlertBehaviour.This!;
        Assert.False(alert.m_relay_turn!.GameObject.ActiveInHierarchy);
        Assert.False(alert.m_finish_turn!.ActiveInHierarchy);
        Assert.True(game.Game.Host.StepUntil(() => TutorialStageBehaviour.IsPhaseRunning(), 3));
        // The first step follows the hand-over by 1.5 s: 1.65 + 1.5 = 3.15.
        Assert.InRange(game.Time - opened, 3.15f - 0.05f, 3.15f + 0.02f);
        // The computer waited for its scripted move: nothing of its own was scheduled.
        Assert.False(ComInterface.IsScheduled());
        Assert.IsType<TutorialHandBehaviour>(HandBehaviour.This);
    }

    [Fact]
    public void A_tutorial_without_phases_is_cleared_3_15_s_after_opening()
    {
        using var game = new StageFixture();
        game.Open("Tutorial01");
        // The list is emptied before the first step is due, so the stage finds nothing to run at
        // 3.15 s and clears itself at that moment.
        Tutorial.Phases.Clear();

        float cleared = game.SecondsUntil(() => Tutorial.IsClear());

        Assert.InRange(cleared, 3.15f - 0.05f, 3.15f + 0.02f);
        Assert.Empty(game.Game.Host.Faults);
    }

    [Fact]
    public void A_step_template_that_is_missing_or_holds_no_phase_is_passed_over_instead_of_stalling_the_tutorial()
    {
        using var game = new StageFixture();
        game.Open("Tutorial01");
        // This template can be created but carries no phase, whereas Tutorial/Nowhere is not
        // registered at all; the two fail in different ways.
        game.Game.Engine.Templates.Register("Tutorial/Empty", () => new GameObject("Empty"));
        Tutorial.Phases.Clear();
        Tutorial.Phases.AddRange(["Tutorial/Nowhere", "Tutorial/Empty", "Tutorial/Phase05"]);

        // The first step is due at 3.15 s, so a limit of 4 s leaves less than a second for passing
        // over both bad entries.
        Assert.True(game.Game.Host.StepUntil(() => TutorialStageBehaviour.IsPhaseRunning(), 4));

        Assert.IsType<TutorialPhase05>(Tutorial.TutorialPhase());
        // All three entries have been used up, the two skipped ones included.
        Assert.Empty(Tutorial.Phases);
        Assert.Empty(game.Game.Host.Faults);
    }

    /// <summary>
    /// Each row holds the squares in the order they are touched and whether the step accepts the
    /// drawing. Squares 0 and 1 are the guided ones; 3 is not.
    /// </summary>
    public static TheoryData<int[], bool> GuidedDrawings => new()
    {
        { [0, 1], true },
        { [1, 0], true },      // the order is free: only the set of guided squares counts
        { [0], false },        // all guided squares are needed
        { [3, 0, 1], false },  // an unguided first touch starts nothing
        { [0, 3, 1], true },   // an unguided square on the way is refused, the rest is drawn
    };

    [Theory]
    [MemberData(nameof(GuidedDrawings))]
    public void A_drawing_step_takes_only_its_guided_squares_all_of_them_and_stops_its_demonstration_at_the_first_touch(int[] path, bool done)
    {
        // Phase 02 follows so that a completed drawing has a step to move on to instead of
        // clearing the level.
        using var game = PlayerStep("01", "02");
        var step = Tutorial.TutorialPhase();
        Assert.IsType<TutorialPhase01>(step);
        var pad = PlayerDrawPanelController.Player!;
        Assert.True(pad.GetSquare(0)!.IsHighlight() && pad.GetSquare(1)!.IsHighlight());
        // The queued funcRepeat is the demonstration waiting for its next round, so its presence
        // shows that the hand is still teaching.
        Assert.NotNull(game.Queued(step!.funcRepeat));

        Slide(game, path);
        // Read before the release. For the path 3, 0, 1 nothing is drawn, so the demonstration is
        // not expected to stop.
        bool touched = pad.Drawes.Count > 0;
        if (touched)
        {
            Assert.Null(game.Queued(step.funcRepeat));
            Assert.False(HandBehaviour.This!.IsActive());
        }
        game.Game.Host.PointerUp();
        game.Game.Host.Step(2);

        // An accepted drawing turns into a block to drag; a refused one leaves none.
        Assert.Equal(done, DragBlockBehaviour.This != null);
        if (done)
        {
            Assert.IsType<TutorialPhase02>(Tutorial.TutorialPhase());
            Assert.All(pad.Squares, s => Assert.False(s.IsHighlight()));
        }
        else
        {
            // The same step shows itself again.
            Assert.Same(step, Tutorial.TutorialPhase());
            Assert.NotNull(game.Queued(step.funcRepeat));
        }
    }

    [Fact]
    public void A_drop_beside_the_targets_returns_the_block_and_the_targets_blink_six_times_back_to_lit()
    {
        using var game = PlayerStep("03", "04");
        var host = game.Game.Host;
        Slide(game, 0, 1, 2);
        host.PointerUp();
        // Gives the drawn block time to appear and the next step time to light its targets.
        host.StepSeconds(0.5);
        var step = Assert.IsType<TutorialPhase04>(Tutorial.TutorialPhase());
        var grid = game.Grid;
        var targets = new[] { grid.GetGrid(0, 5)!, grid.GetGrid(1, 5)!, grid.GetGrid(2, 5)! };
        Assert.All(targets, c => Assert.True(c.isTutorialHighlight && c.IsHighlight()));

        // Carry it three rows too high: free cells, but not the targets.
        var block = DragBlockBehaviour.This!;
        var drawnAt = block.Transform.Position;
        // The block is held by its middle brick and aimed at column 1, so its three bricks would
        // lie over columns 0 to 2 of row 2, while the targets are in row 5.
        host.PointerDown(Screen(block.Bricks[1].Transform.Position));
        host.Step();
        host.PointerMove(Screen(grid.GetGrid(1, 2)!.GetPosition()), 10);
        host.PointerUp();
        host.Step();

        Assert.Same(block, DragBlockBehaviour.This);
        Assert.Same(step, Tutorial.TutorialPhase());
        Assert.All(targets, c => Assert.False(c.Is(false, false)));
        var lit = new List<bool>();
        // Samples once per blink interval of 0.15 s. Six changes starting with dark end on lit, so
        // the targets finish as they began.
        for (int i = 0; i < 6; i++)
        {
            host.StepSeconds(0.15);
            lit.Add(targets[0].IsHighlight());
            Assert.All(targets, c => Assert.Equal(lit[^1], c.IsHighlight()));
        }
        Assert.Equal([false, true, false, true, false, true], lit);
        // Waits for more than three further intervals to show that the blinking has really ended.
        host.StepSeconds(0.5);
        Assert.All(targets, c => Assert.True(c.IsHighlight() && c.isTutorialHighlight));
        Assert.True(Vector3.Distance(drawnAt, block.Transform.Position) < 0.01f, "the block did not go back to the pad");
    }

    [Fact]
    public void The_explanation_ignores_clicks_for_1_65_s_then_a_click_closes_it_and_the_tutorial_moves_on()
    {
        using var game = PlayerStep("09");
        var host = game.Game.Host;
        Assert.True(host.StepUntil(() => ViewMultiCrossGuide.Is(), 2));
        var centre = BrickDuel.Game.Tests.Framework.Interface.Ui.Centre(ViewMultiCrossGuide.This);

        // The first click comes as soon as the view is open and the second about 1.4 s later, both
        // inside the 1.65 s block.
        host.Click(centre);
        host.StepSeconds(1.4);
        host.Click(centre);
        Assert.True(ViewMultiCrossGuide.Is());
        Assert.True(Tutorial.IsTutorial());

        // 1.4 + 0.3 = 1.7 s, just past the block, so this third click counts.
        host.StepSeconds(0.3);
        host.Click(centre);
        host.Step();
        Assert.False(ViewMultiCrossGuide.Is());
        // The list was exhausted: the level is cleared.
        Assert.True(Tutorial.IsClear());
        Assert.Empty(host.Faults);
    }

    /// <summary>
    /// Each row names a step and the part taken away from it. The same step appears again where it
    /// uses more than one part.
    /// </summary>
    public static TheoryData<string, string> MissingParts => new()
    {
        { "01", "hand" }, { "01", "pad" },
        { "02", "hand" }, { "02", "pad" },
        { "07", "hand" },
        { "05", "com pad" }, { "Com", "cell" },
    };

    [Theory]
    [MemberData(nameof(MissingParts))]
    public void A_step_whose_hand_pad_or_cell_is_missing_skips_that_part_without_a_fault(string kind, string missing)
    {
        using var game = new StageFixture();
        game.Open("Tutorial01");
        Tutorial.Phases.Clear();
        Tutorial.Phases.Add("Tutorial/Phase" + kind);
        // The part is destroyed before the step starts, so the step meets the gap from its first
        // run. The cell has no case here because it is set on the running phase further down.
        switch (missing)
        {
            case "hand": EngineObject.Destroy(HandBehaviour.This!.GameObject); break;
            case "pad": EngineObject.Destroy(PlayerDrawPanelController.Player!.GameObject); break;
            case "com pad": EngineObject.Destroy(ComDrawPanelController.Com!.GameObject); break;
        }
        game.Game.Step();
        // The computer's step is given an end point off the board, so that no cell is found there;
        // this needs the phase to exist first.
        if (missing == "cell")
        {
            Assert.True(game.Game.Host.StepUntil(() => TutorialStageBehaviour.IsPhaseRunning(), 4));
            ((TutorialPhaseCom)Tutorial.TutorialPhase()!).vFromEnd = new Vector2(20f, 20f);
        }

        // Goes on far beyond the 3.15 s opening, so that the step has time to reach the code that
        // uses the missing part.
        game.Game.Host.StepSeconds(12);

        // The step must still be waiting, neither broken off nor passed over, and must not have
        // produced a block.
        Assert.True(TutorialStageBehaviour.IsPhaseRunning());
        Assert.Empty(game.Game.Host.Faults);
        Assert.Null(DragBlockBehaviour.This);
    }
}
