using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Game.Tests.E2e;

public class AutoplayLevelTests
{
    /// <summary>Game seconds far beyond any level: seven cycles of two 15-second turns and the result.</summary>
    private const double LEVEL_LIMIT = 600;

    [Theory]
    [InlineData("Stage04", 4)] // 8 × 8 with reserved corners, the player opens
    [InlineData("Stage10", 7)] // 10 × 10, the computer opens
    [InlineData("Stage13", 11)]
    public void A_whole_level_played_by_autoplay_ends_with_every_cleared_brick_credited_once(string scene, int seed)
    {
        using var stage = new StageFixture(autoplay: true);
        var ledger = new LevelLedger(stage);
        RandomSource.InitState(seed);
        stage.Open(scene);

        Assert.True(ledger.PlayToResult(LEVEL_LIMIT), "the level never ended");
        Assert.True(ledger.PlayerBricksLanded > 0, "the player's side never landed a block");
        Assert.Equal(ledger.PlayerScoreAtResult >= ledger.ComScoreAtResult, ledger.PlayerWon);

        Assert.True(ledger.PlayToSettled(30), "the result view did not open or score points stayed in flight");
        var turns = stage.Turns;
        // Every brick cleared in play and every brick of the final sweep became one point, and
        // every point reached the one participant it was made for.
        Assert.Equal(ledger.ClearedInPlay, ledger.PointsInPlay);
        Assert.Equal(ledger.ClearedInPlay + ledger.BricksAtResult, ledger.Points.Count);
        Assert.Equal(ledger.PointsFor(turns.Player()), turns.Player()!.Score());
        Assert.Equal(ledger.PointsFor(turns.Com()), turns.Com()!.Score());
        Assert.Equal(ledger.Points.Count, turns.Player()!.Score() + turns.Com()!.Score());
        Assert.Empty(stage.Game.Host.Faults);
    }
}
