/*
 * Boots the whole game through GameFixture and checks what start-up leaves behind: scenes, views,
 * saved indexes and remembered values. Building the fixture already loads the stored indexes, so a
 * test about saved values writes its preferences first and can assert before any frame. Scenes and
 * views need frames, which the tests step by count or until a condition holds. Results are read
 * from static members such as GameBehaviour.stageIndex and ApplicationBehaviourBase.This, so a
 * fixture is disposed before the next one is built.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Services;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Tests.Framework;

public class StartupTests
{
    [Fact]
    public void First_run_reaches_the_main_screen_with_every_interface_scene()
    {
        var prefs = new MemoryPreferences();
        using var game = new GameFixture(prefs);
        Assert.Equal(0, GameBehaviour.stageIndex);
        // The stored value is the number of registered scenes less 4. The fallback of -99 makes a
        // missing key fail here and not pass as a plausible number.
        Assert.Equal(game.Engine.Scenes.Registry.Count - 4, prefs.GetInt("EndStage", -99));
        Assert.Equal(1, prefs.GetInt("EndChallenge"));

        // The loading view comes first; the main view that follows it brings the level map.
        Assert.True(game.Host.StepUntil(ViewLoading.Is, 1));
        Assert.NotNull(ApplicationBehaviourBase.This);
        Assert.NotNull(ApplicationBehaviourBase.This!.MessageQueue);
        Assert.True(ApplicationBehaviourBase.This.isStartup);
        foreach (var scene in new[] { "Startup", "MainUI", "Main" })
            Assert.True(game.IsLoaded(scene), scene + " should be loaded");
        // The loading view is up at this point, so the main view and its level map must both still
        // be absent; this pins the order and not just the end state.
        Assert.False(ViewMain.Is());
        Assert.False(game.IsLoaded("LevelMap"));
        // The level map is waited for and the main view is checked right after it, with no frame
        // between, so the two must arrive together.
        Assert.True(game.Host.StepUntil(() => game.IsLoaded("LevelMap"), 5));
        Assert.True(ViewMain.Is());
        Assert.NotNull(PlayBehaviour.This!.uiCanvas);
        Assert.NotNull(PlayBehaviour.This.foreCanvas);
        Assert.NotSame(PlayBehaviour.This.uiCanvas, PlayBehaviour.This.foreCanvas);
        Assert.NotNull(PlayBehaviour.This.layerScene);
        // The logo has to be gone by the time the main view shows.
        Assert.Null(LogoScreen.Instance);
        Assert.True(game.Engine.Device.NeverSleep);
        Assert.Equal(1, game.RewardInitializations);
    }

    // A long frame early on (a debugger, a suspend, a slow first frame) lets the logo's 2 s wait
    // end while start-up is still going; the logo then hides itself from inside its own routine.
    [Theory]
    [InlineData(1.9, 0)]
    [InlineData(1.9, 1)]
    [InlineData(1.9, 2)]
    [InlineData(2.05, 0)]
    [InlineData(2.05, 1)]
    [InlineData(2.05, 2)]
    [InlineData(2.5, 0)]
    [InlineData(2.5, 1)]
    [InlineData(2.5, 2)]
    public void A_stall_early_in_start_up_still_reaches_the_main_screen(double stallSeconds, int atFrame)
    {
        using var game = new GameFixture();
        // The frames before the stall have normal length, so the long one is frame atFrame + 1:
        // with atFrame 2 the third frame takes the 1.9, 2.05 or 2.5 seconds.
        game.Step(atFrame);
        game.Host.Clock.SetNextStep(stallSeconds);
        game.Step();
        // Both conditions must hold in the same frame, within 10 s; the empty fault list then
        // shows that no callback failed on the way.
        Assert.True(game.Host.StepUntil(() => game.IsLoaded("LevelMap") && ViewMain.Is(), 10));
        Assert.Empty(game.Host.Faults);
    }

    // The start-up work runs once whichever comes first: the publisher's ready notification or the interface scenes.
    [Theory]
    [InlineData(1)]     // ready before the interface scenes have loaded
    [InlineData(30)]    // ready well after
    [InlineData(null)]  // never ready
    public void Startup_runs_exactly_once_whichever_trigger_comes_first(int? readyAfterFrames)
    {
        using var game = new GameFixture(publisherReadyFrames: readyAfterFrames);
        // 60 frames leave room for the latest notification, at 30, to arrive after the interface
        // scenes and try to start the work a second time.
        game.Step(60);
        Assert.Equal(1, game.RewardInitializations);
        Assert.Equal(readyAfterFrames is not null, PublisherEventListener.IsConnect);
        // The level start reaches the publisher only if it became ready, and then once, even where
        // readiness came before the scenes.
        Assert.Equal(readyAfterFrames is null ? 0 : 1, game.Host.LogSink.Count("Publisher: level 1 started"));
    }

    [Fact]
    public void Saved_stage_index_is_loaded_at_start()
    {
        var prefs = new MemoryPreferences();
        // The index must be stored before the fixture is built, because it is read during
        // construction and asserted without a step.
        prefs.SetInt("StageIndex", 7);
        using var game = new GameFixture(prefs);
        Assert.Equal(7, GameBehaviour.stageIndex);
    }

    // Damaged or edited files: an index that would wrap after one clear, or never climb out of the tutorial.
    [Theory]
    [InlineData("StageIndex", 2_147_483_647, 999_999)]
    [InlineData("StageIndex", 1_000_000, 999_999)]
    [InlineData("StageIndex", -1, 0)]
    [InlineData("StageIndex", -2_147_483_648, 0)]
    [InlineData("ChallengeIndex", 2_147_483_647, 999_999)]
    [InlineData("ChallengeIndex", -5, 0)]
    public void Stored_indexes_outside_the_playable_range_are_brought_into_it_and_logged(string key, int stored, int played)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(key, stored);
        using var game = new GameFixture(prefs);

        Assert.Equal(played, key == "StageIndex" ? GameBehaviour.stageIndex : GameBehaviour.challengeIndex);
        // The message must appear exactly once and name the stored value as well as the one
        // played, for example -5 and 0.
        Assert.Equal(1, game.Host.LogSink.Count($"\"{key}\" holds {stored}, outside the playable 0 to 999999; playing {played}."));
        // The challenge rows end here, since the steps below advance the stage index only.
        if (key != "StageIndex") return;

        // Advancing is not held to the loading limit: 999,999 becomes 1,000,000 and is saved so,
        // which the next start would bring back to 999,999 as in the second row. From a stored -1
        // the index goes 0, then 1.
        GameBehaviour.NextStageIndex();
        Assert.Equal(played + 1, GameBehaviour.stageIndex);
        Assert.Equal(played + 1, prefs.GetInt("StageIndex"));
        Assert.True(GameBehaviour.GetStageSceneIndex(true) > 0, "a cleared level never sends the player back to the tutorial");
    }

    [Fact]
    public void The_last_playable_stage_index_loads_as_it_is()
    {
        var prefs = new MemoryPreferences();
        // The upper limit is inclusive, so this value must load unchanged and without the message;
        // 1,000,000 is the first one to be brought down.
        prefs.SetInt("StageIndex", 999_999);
        using var game = new GameFixture(prefs);
        Assert.Equal(999_999, GameBehaviour.stageIndex);
        Assert.DoesNotContain(game.Host.LogSink.Lines, l => l.Message.Contains("outside the playable"));
    }

    [Fact]
    public void A_loader_in_a_scene_opened_after_start_up_removes_itself()
    {
        using var game = new GameFixture();
        game.Step(6);
        var app = ApplicationBehaviourBase.This;
        // Six frames have passed, so the application object already exists when this second loader
        // appears.
        var loader = new BrickDuel.Platform.Objects.GameObject("Late").AddComponent<Loader>();
        game.Step(2);
        // The variable still holds a reference, so the comparison has to go through the engine's
        // own equality, which treats a destroyed object as null. Assert.Null would look at the
        // reference alone.
        Assert.True(loader == null);
        Assert.Same(app, ApplicationBehaviourBase.This);
        Assert.Equal(1, game.RewardInitializations);
    }

    [Fact]
    public void Remembered_values_survive_a_restart_only_when_persisted()
    {
        // Declared before both games, so the folder is deleted only after each of them has been
        // disposed.
        using var folder = new TempDirectory();
        var path = Path.Combine(folder.Path, "prefs.json");
        // The braces end the first session and dispose its fixture before the second one opens the
        // same preferences file.
        using (var game = new GameFixture(new FilePreferences(path)))
        {
            game.Step(6);
            // The last argument decides persistence: this entry lives in memory for the session,
            // while FirstTurn below is written to the preferences.
            Memorize.Set("LevelClear", null, false);
            Memorize.Set("FirstTurn", "4", true);
            Assert.True(Memorize.Is("LevelClear"));
            game.Step();
        }
        using (var game = new GameFixture(new FilePreferences(path)))
        {
            game.Step(6);
            Assert.False(Memorize.Is("LevelClear"));
            // The value was stored as the text "4", yet it matches the number 4; Get returns it as
            // text.
            Assert.True(Memorize.Is("FirstTurn", 4));
            Assert.Equal("4", Memorize.Get("FirstTurn"));
        }
    }
}
