using BrickDuel.Game.Metagame;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Tests.Metagame;

/// <summary>The real game with its real start-up check of the rewards, started at a chosen date on kept preferences.</summary>
internal static class RewardFixture
{
    public static readonly DateTime Start = new(2026, 3, 2, 10, 0, 0);

    public static GameFixture Run(IPreferences preferences, DateTime at)
    {
        var game = new GameFixture(preferences, rewards: true, wallClock: at);
        Assert.True(game.Host.StepUntil(() => game.Host.LogSink.Contains(BrickDuel.Game.Content.MainScreen.READY), 5), "the main screen never came up");
        Assert.True(game.Host.StepUntil(() => game.Host.LogSink.Contains(RewardInitialize.TEMPLATE) && GameObject.Find(RewardInitialize.TEMPLATE) == null, 5),
            "the start-up check never ran");
        return game;
    }

    /// <summary>A running game whose start-up check is done and whose reward views are closed.</summary>
    public static GameFixture Running(IPreferences? preferences = null)
    {
        var game = Run(preferences ?? new MemoryPreferences(), Start);
        OfflineReward.This?.Release();
        WeeklyReward.OFF();
        game.Step();
        return game;
    }
}
