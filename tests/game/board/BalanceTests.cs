/*
 * Checks the balance bar, which adds up signed scores and slides a handle left or right of its
 * centre, and checks how points from cleared bricks reach it. One group of tests builds a bar by
 * hand, so that width and length are known, calls Score or Reset, and steps the board before
 * reading the handle. The other creates the bar from its template, scores a brick placed on a
 * small board, and follows the point until the bar has taken it. The bar must exist before the
 * brick is scored, because its presence decides where the point goes.
 */
using System.Numerics;
using BrickDuel.Game.Board;
using BrickDuel.Game.Content.Board;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Tests.Board;

public class BalanceTests
{
    /// <summary>
    /// Seconds stepped to let a point finish its flight; the bar's total is read as delivered only
    /// after this wait.
    /// </summary>
    private const double Arrival = 4.0;

    /// <summary>A bar of the width with its handle, on the interface canvas.</summary>
    private static BalanceBehaviour Bar(float width, int length = 100)
    {
        var root = GameObject.CreateUI("Bar", MainUI.Canvas!.Transform);
        ((RectTransform)root.Transform).SizeDelta = new Vector2(width, 30);
        var handle = GameObject.CreateUI("Handle", root.Transform);
        handle.AddComponent<TranslateBehaviour>().isAnchored = true;
        handle.AddComponent<BalanceHandleBehaviour>();
        // Set before the bar measures itself, as a template would.
        var bar = new BalanceBehaviour { m_Length = length };
        return root.AddComponent(bar);
    }

    private static float HandleX(BalanceBehaviour bar) => ((RectTransform)bar.Handle()!.Transform).AnchoredPosition.X;

    [Theory]
    [InlineData(30f, 60f)]
    [InlineData(-150f, -200f)]
    [InlineData(150f, 200f)]
    [InlineData(-12.5f, -25f)]
    public void The_handle_moves_two_hundred_units_for_a_full_length_on_a_bar_400_wide(float balance, float x)
    {
        // Half the width divided by the length gives the step per score: 400 / 2 / 100 = 2 units.
        // A balance of 30 therefore puts the handle at 60, while -150 would give -300 and is held
        // at the end, -200.
        using var board = new BoardFixture(1, 1);
        var bar = Bar(400f);

        bar.Score(balance);
        board.StepSeconds(0.2);

        Assert.Equal((400f, 2f), (bar.fWidth, bar.fPoint));
        // The total itself is not clamped: -150 is still reported while the handle rests at its
        // limit.
        Assert.Equal(balance, bar.Score());
        Assert.Equal(x, HandleX(bar), 3);
        Assert.Equal(x, bar.Handle()!.GetPosition().X, 3);
    }

    [Fact]
    public void Scores_add_up_and_a_reset_brings_the_handle_home()
    {
        using var board = new BoardFixture(1, 1);
        var bar = Bar(400f);

        bar.Score(20f);
        bar.Score(-5f);
        board.StepSeconds(0.2);
        // 20 - 5 leaves 15, and at 2 units each the handle stands at 30.
        Assert.Equal(30f, HandleX(bar), 3);

        bar.Reset();
        board.StepSeconds(0.2);
        Assert.Equal(0f, bar.Score());
        Assert.Equal(0f, HandleX(bar), 3);
    }

    [Fact]
    public void A_bar_of_no_length_does_not_move_its_handle()
    {
        using var board = new BoardFixture(1, 1);
        var bar = Bar(400f, length: 0);

        bar.Score(50f);
        board.StepSeconds(0.2);

        // A zero length yields a step of 0 rather than the result of dividing by zero, so the
        // score of 50 moves nothing.
        Assert.Equal(0f, bar.fPoint);
        Assert.Equal(0f, HandleX(bar), 3);
    }

    // The stage weights count up to the tenth stage (folded index 9); from index 10 on a brick is worth 1.
    [Theory]
    [InlineData(false, 1, -2f)] // the computer's turn: its weight, against the player
    [InlineData(true, 1, 3f)]
    [InlineData(true, 9, 3f)]
    [InlineData(true, 10, 1f)]
    [InlineData(false, 10, -1f)]
    public void With_a_bar_a_cleared_brick_moves_the_balance_by_the_turns_weight(bool playerTurn, int stageIndex, float balance)
    {
        using var board = new BoardFixture(3, 3);
        GameBehaviour.stageIndex = stageIndex;
        board.Stage.m_PlayerScoreWeight = 3f;
        board.Stage.m_ComScoreWeight = 2f;
        var bar = LibraryBase.Create(BalanceBarTemplate.PATH, MainUI.Canvas!.Transform)!.GetComponent<BalanceBehaviour>()!;
        board.Play(playerTurn ? board.Player : board.Com);

        board.Put(1, 1).Score(board.PlayerMaterial.Color, 1);
        // The point already carries the signed weight on creation, so a change of turn during its
        // flight cannot alter this value.
        Assert.Equal(balance, board.ScorePoints()[0].fScore);
        board.StepSeconds(Arrival);

        Assert.Equal(balance, bar.Score());
        // With a bar on the canvas the score goes there alone, and both participants' own totals
        // stay at zero.
        Assert.Equal(0, board.Player!.Score() + board.Com!.Score());
    }

    [Fact]
    public void Without_a_receiver_a_point_flies_half_way_from_the_handle_to_the_gaining_end()
    {
        using var board = new BoardFixture(3, 3, withTurns: false);
        var bar = LibraryBase.Create(BalanceBarTemplate.PATH, MainUI.Canvas!.Transform)!.GetComponent<BalanceBehaviour>()!;
        var handle = bar.Handle()!.Transform.Position;

        Assert.Equal((handle + bar.m_playerPointPosition!.Position) * 0.5f, bar.GetPointPosition(true));
        Assert.Equal((handle + bar.m_comPointPosition!.Position) * 0.5f, bar.GetPointPosition(false));

        board.Put(2, 2).Score(board.PlayerMaterial.Color, 1);
        Assert.Single(board.ScorePoints());
        board.Step();
        // One step after scoring the point is still in flight, so the bar has not counted it yet.
        Assert.Equal(0f, bar.Score());
        board.StepSeconds(Arrival);

        Assert.Equal(1f, bar.Score());
        Assert.Empty(board.ScorePoints());
    }

    [Fact]
    public void Without_a_receiver_or_a_bar_the_point_is_delivered_at_once()
    {
        using var board = new BoardFixture(3, 3, withTurns: false);

        board.Put(0, 0).Score(board.PlayerMaterial.Color, 1);
        // With neither a bar nor a participant to fly to, a single step is enough for the point to
        // be gone.
        board.Step();

        Assert.Empty(board.ScorePoints());
    }
}
