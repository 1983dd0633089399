/*
 * Checks the computer's tuning component: how its first run adjusts the chances and balance by
 * level, how a chance becomes a percentage rate and a random draw, and what the static queries
 * answer when no component exists.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Opponents;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Tests.Opponents;

public class AIConfigureTests
{
    [Theory]
    // level, expected chance, expected balance
    [InlineData(15, 0.9f, 7)]
    [InlineData(16, 0.5f, 2)]
    [InlineData(20, 0.35f, 1)]
    [InlineData(24, 0.7f, 5)]
    [InlineData(45, 0.45f, 1)]
    [InlineData(100, 0.7f, 1)]
    [InlineData(103, 0.85f, 4)]
    [InlineData(199, 1.0f, 5)]
    public void From_level_sixteen_the_first_run_retunes_the_chances_and_balance(int level, float chance, int balance)
    {
        using var board = new BoardFixture();
        GameBehaviour.stageIndex = level;
        var ai = new GameObject("AIConfigure").AddComponent<AIConfigure>();
        // These starting values are what the level 15 row expects back unchanged. From 16 on, the
        // first step replaces them.
        ai.m_ThinkDrop = 0.9f;
        ai.m_DontMissDrop = 0.9f;
        ai.m_ScoreBlance = 7;
        board.Step();
        Assert.Equal(chance, ai.m_ThinkDrop, 4);
        Assert.Equal(chance, ai.m_DontMissDrop, 4);
        Assert.Equal(balance, ai.m_ScoreBlance);
    }

    [Theory]
    [InlineData(1f, 0.35f, 35)]
    [InlineData(0.5f, 0.35f, 17)]
    [InlineData(0.3f, 0.5f, 15)]
    [InlineData(1f, 0f, 0)]
    public void A_rate_is_the_chance_in_percent_truncated(float master, float chance, int rate)
    {
        using var board = new BoardFixture();
        var ai = new GameObject("AIConfigure").AddComponent<AIConfigure>();
        ai.m_Master = master;
        // The master value scales the chance before truncation: 0.5 × 0.35 is 17.5 percent, which
        // becomes 17.
        Assert.Equal(rate, AIConfigure.GetRate(chance));
        for (int i = 0; i < 200; i++)
        {
            bool drawn = AIConfigure.Random(chance);
            Assert.InRange(AIConfigure.m_random, 0, 99);
            // The draw is left in m_random and succeeds when strictly below the rate, so rate 35
            // accepts 0 to 34 and rate 0 accepts nothing.
            Assert.Equal(AIConfigure.m_random < rate, drawn);
        }
    }

    [Fact]
    public void Without_a_component_every_query_answers_no()
    {
        using var board = new BoardFixture();
        Assert.False(AIConfigure.Random(1f));
        Assert.False(AIConfigure.IsThinkDrop());
        Assert.False(AIConfigure.IsDontMissDrop());
        Assert.Equal(0, AIConfigure.GetScoreBlance());
        // Even a certain chance gives rate 0 here, although the master value falls back to 1.
        Assert.Equal(0, AIConfigure.GetRate(1f));
        Assert.Equal(1f, AIConfigure.GetMasterValue());
    }
}
