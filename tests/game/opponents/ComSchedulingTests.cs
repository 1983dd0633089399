/*
 * Checks when the computer's move is queued, when it is decided and what holds it back. Each test
 * starts from ComTurn, which leaves the computer on turn with a cleared grid and no schedule, so a
 * GetFairCount above zero afterwards means a move was decided. The schedule is reached through
 * static members of ComInterface, which is why the helper clears it before handing the board over.
 */
using BrickDuel.Game.Content.Opponents;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Opponents;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Tests.Opponents;

public class ComSchedulingTests
{
    private static BoardFixture ComTurn()
    {
        var board = new BoardFixture();
        GameBehaviour.stageIndex = 12;
        // Past the stage's opening hand-over and its obstacle drop, with nothing of it left queued or marked.
        // The hand decides nothing itself, but without one no move is made.
        LibraryBase.Create(HandTemplate.COM_PATH);
        board.StepSeconds(3);
        // Both clears come after the wait, because whatever those three seconds queue or mark
        // would otherwise carry over into the test.
        ComInterface.Clear();
        board.Grid.FairClear();
        board.Play(board.Com);
        return board;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_move_is_decided_two_to_five_seconds_after_it_is_scheduled(int seed)
    {
        using var board = ComTurn();
        // Seeded after the set-up, so random draws made there cannot shift the sequence this case
        // sees.
        RandomSource.InitState(seed);
        ComInterface.ON();
        Assert.True(ComInterface.IsScheduled());
        // 1.95 seconds is just short of the two second minimum. The 3.1 added below makes 5.05,
        // just past the five second maximum, so a delay inside the range is pending at the first
        // check and over at the second.
        board.StepSeconds(1.95);
        Assert.True(ComInterface.IsScheduled());
        Assert.Equal(0, board.Grid.GetFairCount());
        board.StepSeconds(3.1);
        Assert.False(ComInterface.IsScheduled());
        Assert.True(board.Grid.GetFairCount() > 0);
    }

    [Fact]
    public void A_second_schedule_while_one_is_queued_adds_none()
    {
        using var board = ComTurn();
        ComInterface.ON();
        ComInterface.ON();
        // One Clear has to undo both calls; a surplus entry would show as a remaining schedule or
        // as a move within the six seconds below.
        ComInterface.Clear();
        Assert.False(ComInterface.IsScheduled());
        board.StepSeconds(6);
        Assert.Equal(0, board.Grid.GetFairCount());
    }

    [Fact]
    public void Nothing_is_scheduled_on_the_players_turn_or_while_the_stage_is_not_playing()
    {
        using var board = ComTurn();
        board.Play(board.Player);
        ComInterface.ON();
        Assert.False(ComInterface.IsScheduled());
        board.Play(board.Com);
        // The turn is the computer's again, so only the stopped stage can block this second call.
        board.Stage.isPlay = false;
        ComInterface.ON();
        Assert.False(ComInterface.IsScheduled());
    }

    [Fact]
    public void A_move_scheduled_before_the_turn_passed_to_the_player_is_ignored()
    {
        using var board = ComTurn();
        ComInterface.ON();
        board.Play(board.Player);
        // Six seconds outlast the longest delay, so an empty grid means the move was dropped, not
        // that it is still waiting.
        board.StepSeconds(6);
        Assert.Equal(0, board.Grid.GetFairCount());
    }

    [Fact]
    public void Giving_the_computer_the_turn_schedules_its_move()
    {
        using var board = ComTurn();
        board.Play(board.Player);
        board.Turns!.NextTurn(board.Com, true);
        Assert.True(ComInterface.IsScheduled());
    }

    public static TheoryData<string> BusyHands => ["missing", "shown"];

    [Theory]
    [MemberData(nameof(BusyHands))]
    public void No_move_is_decided_without_a_hand_or_while_the_hand_is_under_way(string hand)
    {
        using var board = ComTurn();
        var com = ComHandBehaviour.Com!;
        if (hand == "missing") EngineObject.Destroy(com.GameObject);
        else com.ON(0f, 0f, 0f, 0f, 0f, null, null, null);
        board.Step();

        // Asks for the decision directly, without the queue, so that the state of the hand is what
        // the result depends on.
        ComInterface.funcBrickCreate(null, null);

        Assert.Equal(0, board.Grid.GetFairCount());
    }
}
