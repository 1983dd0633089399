using BrickDuel.Game.Content;
using BrickDuel.Platform;
using BrickDuel.Platform.Hosting;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Tests.TestSupport;

/// <summary>
/// The real game in the headless host: the real build list and content, booted from "Startup".
/// Counts the reward initialiser's creations, which happen once per start-up run.
/// </summary>
public sealed class GameFixture : IDisposable
{
    /// <param name="rewards">Keep the real start-up check of the rewards instead of the counting stand-in.</param>
    /// <param name="wallClock">The calendar moment the run starts at.</param>
    public GameFixture(IPreferences? preferences = null, int? publisherReadyFrames = 2, int seed = 1, bool rewards = false, DateTime? wallClock = null)
    {
        Host = new HeadlessHost(GameBoot.CreateScenes(), preferences, seed);
        GameBoot.Install(Host.Engine);
        Host.Engine.Publisher.ReadyDelayFrames = publisherReadyFrames;
        if (wallClock is { } start) Host.WallClock.Set(start);
        if (!rewards)
        {
            Host.Engine.Templates.Register("RewardInitialize", () =>
            {
                RewardInitializations++;
                return new GameObject("RewardInitialize");
            });
        }
        Host.Boot();
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public int RewardInitializations { get; private set; }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Switches autoplay on: the player's side is played through the pointer by the computer's rules.</summary>
    public BrickDuel.Game.Opponents.AutoPlayer Autoplay() => BrickDuel.Game.Opponents.AutoPlayer.Install();

    public bool IsLoaded(string scene) => Engine.Scenes.GetSceneByName(scene).IsLoaded;

    /// <summary>Runs until start-up has settled on the main screen: its map up and the loading look faded away.</summary>
    public void StepToMainScreen()
    {
        if (!Host.StepUntil(() => BrickDuel.Game.Framework.ViewMain.Is() && BrickDuel.Game.Framework.LevelMap.This != null
                && GameObject.Find(BrickDuel.Game.Content.Menu.LoadingFade.NAME) == null, 10))
            throw new InvalidOperationException("The game did not reach the main screen.");
    }

    public void Dispose() => Host.Dispose();
}
