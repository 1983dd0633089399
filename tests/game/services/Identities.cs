using BrickDuel.Game.Services;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Tests.Services;

/// <summary>The game booted up to its application object, which holds the opponent identities.</summary>
public static class Identities
{
    public static GameFixture Boot(IPreferences? preferences = null, int seed = 1)
    {
        var game = new GameFixture(preferences, seed: seed);
        Assert.True(game.Host.StepUntil(() => IoGameManager.Instance != null), "the identities never came up");
        return game;
    }
}
