/*
 * Follows the game between main screen, level map, match search and stages. A tap on start queues
 * a delayed load, which then runs behind a SceneChanger transition and puts the stage chosen by
 * GameBehaviour.stageIndex in place of the map. Tests that are not about the tap call StageLoad
 * directly and then wait with Flow.UntilStage. Where a stored level matters, the same preferences
 * object is handed to the fixture, which reads it while booting.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Framework.Module._Main;
using BrickDuel.Game.Tests.Framework.Interface;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Tests.Framework.Flow;

public class SceneFlowTests
{
    [Fact]
    public void Tapping_start_loads_the_stored_level_behind_the_transition_and_the_map_goes()
    {
        var prefs = new MemoryPreferences();
        // Written before the boot so that the game starts with it; index 3 stands for level 4 and
        // loads "Stage04".
        prefs.SetInt(GameBehaviour.STAGE_INDEX, 3);
        using var game = Flow.MainScreen(prefs);
        Assert.Equal(3, GameBehaviour.stageIndex);

        game.Host.Click(Ui.Centre(ButtonStart.This));
        // The tap disables the button at once, but the transition begins only after LOAD_DELAY.
        Assert.False(ButtonStart.This!.Enabled);
        Assert.False(SceneChanger.Is());
        game.Host.StepSeconds(ButtonStart.LOAD_DELAY);
        Assert.True(SceneChanger.Is());
        Flow.UntilStage(game);

        Assert.Equal("Stage04", GameBehaviour.currentStage.Name);
        Assert.Equal(GameBehaviour.currentStage, game.Engine.Scenes.ActiveScene);
        Assert.Equal("Stage04", ApplicationBehaviourBase.This!.Game!.m_currentStageName);
        Assert.False(game.IsLoaded("LevelMap"));
        Assert.False(ViewMain.Is());
        Assert.True(UserInterface.Is());
    }

    [Fact]
    public void The_match_search_opens_under_the_captured_map_so_the_two_never_show_together()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(GameBehaviour.STAGE_INDEX, 3);
        using var game = Flow.MainScreen(prefs);
        // Shows that the wallet is visible beforehand, so that its absence at the end is a real
        // change.
        Assert.True(BrickDuel.Game.Metagame.Wallet.This!.GameObject.ActiveInHierarchy);
        game.Host.Click(Ui.Centre(ButtonStart.This));
        game.Host.StepSeconds(ButtonStart.LOAD_DELAY);
        // Kept in a local so that the checks below concern this very transition, whatever Current
        // holds by then.
        var changer = SceneChanger.Current;
        Assert.NotNull(changer);

        Assert.True(game.Host.StepUntil(() => BrickDuel.Game.Matching.ViewMatching.This != null, 5), "the search never opened");
        var search = BrickDuel.Game.Matching.ViewMatching.This!.Transform;
        Assert.True(changer!.GameObject.IsAlive, "the transition ended before the search opened");
        // Sibling indexes can be compared only under one parent; the higher index is drawn later
        // and so covers the search.
        Assert.Same(changer.Transform.Parent, search.Parent);
        Assert.True(changer.Transform.GetSiblingIndex() > search.GetSiblingIndex(), "the search is drawn over the captured map");
        // The wallet is the menus': it would sit on the stage's cards behind the search.
        Assert.False(BrickDuel.Game.Metagame.Wallet.This!.GameObject.ActiveInHierarchy, "the wallet shows over the search");
    }

    [Fact]
    public void A_second_tap_on_start_loads_nothing_more()
    {
        using var game = Flow.MainScreen();
        var start = Ui.Centre(ButtonStart.This);

        game.Host.Click(start);
        game.Host.Click(start);
        // The first click has already disabled the button, so just one load message may be waiting
        // in the queue.
        Assert.Single(ApplicationBehaviourBase.This!.MessageQueue!.Messages, m => m.CallBack == ButtonStart.funcStageLoad);
        Flow.UntilStage(game);
        // Leaves time for a second load to show itself before the stages are counted.
        game.Host.StepSeconds(1);

        // Index 0 loads the tutorial, not a scene named "Stage01".
        Assert.Equal("Tutorial01", GameBehaviour.currentStage.Name);
        Assert.Equal(1, Flow.LoadedStages(game));
    }

    [Fact]
    public void Start_waits_while_the_map_is_still_scrolling()
    {
        using var game = Flow.MainScreen();
        // Starts a scroll without any cleared level, which is enough to make LevelMap.IsAction
        // true.
        LevelMap.LevelClearTranslate();

        game.Host.Click(Ui.Centre(ButtonStart.This));

        // The refused tap must leave the button usable for a later one, and no load may be queued.
        Assert.True(ButtonStart.This!.Enabled);
        Assert.False(MessageQueue.Is(ButtonStart.funcStageLoad, null, null));
    }

    [Fact]
    public void A_restart_reloads_the_same_stage()
    {
        using var game = Flow.MainScreen();
        GameBehaviour.stageIndex = 4;
        ApplicationBehaviourBase.This!.Game!.StageLoad();
        Flow.UntilStage(game);
        // A restart brings back a scene of the same name, so only a different behaviour instance
        // proves that it was reloaded.
        var first = GenericStageBehaviour.Generic;
        Assert.Equal("Stage05", GameBehaviour.currentStage.Name);

        GameBehaviour.StageRestart(true);
        Assert.True(game.Host.StepUntil(() => GenericStageBehaviour.Generic != null && GenericStageBehaviour.Generic != first, 5));
        // Gives the old copy time to unload and the transition time to end; both are checked
        // below.
        game.Host.StepSeconds(0.5);

        Assert.Equal("Stage05", GameBehaviour.currentStage.Name);
        Assert.True(GameBehaviour.currentStage.IsLoaded);
        Assert.Equal(1, Flow.LoadedStages(game));
        Assert.False(SceneChanger.Is());
    }

    [Fact]
    public void The_next_level_is_stored_at_once_and_resumed_by_the_next_run()
    {
        var prefs = new MemoryPreferences();
        using (var game = Flow.MainScreen(prefs))
        {
            GameBehaviour.stageIndex = 29;
            GameBehaviour.NextStageIndex();
            // Read while the first game is still running, so the value cannot come from a save at
            // shutdown.
            Assert.Equal(30, prefs.GetInt(GameBehaviour.STAGE_INDEX));
        }

        using var again = Flow.MainScreen(prefs);
        Assert.Equal(30, GameBehaviour.stageIndex);
        again.Host.Click(Ui.Centre(ButtonStart.This));
        Flow.UntilStage(again);
        // Stage names stop following the level number further on: index 30 is level 31, yet it
        // loads "Stage11".
        Assert.Equal("Stage11", GameBehaviour.currentStage.Name);
    }

    [Fact]
    public void Without_a_level_table_the_stage_is_loaded_by_build_index()
    {
        using var game = Flow.MainScreen();
        // An empty table forces the fallback to build indexes.
        LevelBase.Levels.Clear();
        GameBehaviour.stageIndex = 3;

        ApplicationBehaviourBase.This!.Game!.StageLoad();
        Flow.UntilStage(game);

        // The four framework scenes come first in the build order, so index 3 becomes build index
        // 3 + 4 = 7.
        Assert.Equal(7, GameBehaviour.currentStage.BuildIndex);
    }

    [Fact]
    public void The_main_view_unloads_the_stage_that_was_played()
    {
        using var game = Flow.MainScreen();
        ApplicationBehaviourBase.This!.Game!.StageLoad();
        Flow.UntilStage(game);

        ViewMain.ON();
        // The unload and the map's return both take frames, and currentStage still refers to the
        // played scene, so both are awaited.
        Assert.True(game.Host.StepUntil(() => !GameBehaviour.currentStage.IsLoaded && LevelMap.This != null, 5));
        game.Step();
        Assert.Equal(0, Flow.LoadedStages(game));
        Assert.True(ViewMain.Is());
    }
}
