/*
 * Pins down the arithmetic that turns an ever-growing stage index into a stage to load, a scene
 * name and a number to show. With the default table, LevelBase holds thirty names; with an empty
 * one, the count comes from the scenes registered in the build. Both LevelBase and GameBehaviour
 * keep static state, so tests reset it or create a fixture, then fill the table, then set
 * stageIndex before asking for results.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Hosting;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Game.Tests.Framework.Stage;

public class LevelIndexTests
{
    /// <summary>
    /// The reset comes first so that names and indices left by an earlier test cannot mix with the
    /// fresh table.
    /// </summary>
    private static void ThirtyStages()
    {
        GameStatics.Reset();
        LevelBase.Initialize();
    }

    [Fact]
    public void The_default_table_lists_the_tutorial_and_stages_02_to_30()
    {
        ThirtyStages();

        Assert.Equal(30, LevelBase.Count);
        // Position and number differ by one: index 9 holds Stage10.
        Assert.Equal("Tutorial01", LevelBase.Levels[0]);
        Assert.Equal("Stage02", LevelBase.Levels[1]);
        Assert.Equal("Stage10", LevelBase.Levels[9]);
        Assert.Equal("Stage30", LevelBase.Levels[29]);
        Assert.Equal(30, LevelBase.Levels.Distinct().Count());
        Assert.True(LevelBase.IsABTest);
    }

    // index, folded index, stage loaded, scene, level number shown
    [Theory]
    [InlineData(0, 0, 0, "Tutorial01", 1)]
    [InlineData(1, 1, 1, "Stage02", 2)]
    [InlineData(29, 29, 29, "Stage30", 30)]
    [InlineData(30, 0, 10, "Stage11", 31)]
    [InlineData(31, 1, 11, "Stage12", 32)]
    [InlineData(49, 19, 29, "Stage30", 50)]
    [InlineData(50, 20, 10, "Stage11", 51)]
    public void A_level_index_maps_onto_the_thirty_stages(int index, int folded, int loaded, string scene, int number)
    {
        ThirtyStages();
        GameBehaviour.stageIndex = index;

        Assert.Equal(index, GameBehaviour.GetStageIndex());
        // Folding is the remainder by 30, so 49 gives 19.
        Assert.Equal(folded, GameBehaviour.GetStageIndex(true));
        Assert.Equal(folded, GameBehaviour.GetLevelIndex(true));
        Assert.Equal(folded, GameBehaviour.GetCombineLevelIndex(true));
        // Past the end, loading repeats only the last twenty stages: 10 + (index - 30) % 20. Index
        // 49 gives 10 + 19 = 29, and index 50 starts over at 10.
        Assert.Equal(loaded, GameBehaviour.GetLoadLevelIndex(index));
        Assert.Equal(loaded, GameBehaviour.GetStageSceneIndex(true));
        Assert.Equal(index, GameBehaviour.GetStageSceneIndex());
        Assert.Equal(scene, LevelBase.GetSceneName(GameBehaviour.GetStageSceneIndex(true)));
        // The shown number is the unfolded index plus one, so it keeps growing while the stages
        // repeat. Only the folded variant at the end goes back to 1.
        Assert.Equal(number, GameBehaviour.GetStageNumber());
        Assert.Equal(number, GameBehaviour.GetLevelNumber());
        Assert.Equal(number, GameBehaviour.GetCombineLevelNumber());
        Assert.Equal(number, GameBehaviour.GetAnalyLevelNumber());
        Assert.Equal(folded + 1, GameBehaviour.GetStageNumber(true));
    }

    [Fact]
    public void The_end_of_the_table_counts_the_stages()
    {
        ThirtyStages();

        // The end index is the count, one past the last valid index 29, and the end number is one
        // more again.
        Assert.Equal(30, GameBehaviour.GetEndStageIndex());
        Assert.Equal(30, GameBehaviour.GetEndLevelIndex());
        Assert.Equal(31, GameBehaviour.GetEndStageNumber());
        Assert.Equal(31, GameBehaviour.GetEndLevelNumber());
    }

    [Fact]
    public void The_scene_to_load_is_never_below_the_first_stage()
    {
        ThirtyStages();
        GameBehaviour.stageIndex = -1;

        // A negative index is clamped to 0 here, whereas GetSceneName wraps it round to the end of
        // the table.
        Assert.Equal(0, GameBehaviour.GetStageSceneIndex());
        Assert.Equal(0, GameBehaviour.GetStageSceneIndex(true));
    }

    [Theory]
    [InlineData(-1, "Stage30")]
    [InlineData(-30, "Tutorial01")]
    [InlineData(-31, "Stage30")]
    [InlineData(30, "Tutorial01")]
    [InlineData(65, "Stage06")]
    public void A_scene_name_wraps_in_both_directions(int value, string scene)
    {
        ThirtyStages();

        // The remainder is brought back into 0 to 29 for negative values: -31 becomes 29, which is
        // Stage30, and 65 becomes 5, which is Stage06.
        Assert.Equal(scene, LevelBase.GetSceneName(value));
    }

    [Fact]
    public void Names_are_looked_up_and_empty_names_are_not_added()
    {
        using var game = new FrameworkFixture();
        LevelBase.Initialize();
        LevelBase.Set("");
        LevelBase.Set(null);

        // Neither the empty name nor null may take a slot, since one extra entry would shift all
        // the folding.
        Assert.Equal(30, LevelBase.Count);
        Assert.Equal(4, LevelBase.GetLevelFromSceneName("Stage05"));
        // An unknown name and null both give -1, which cannot be confused with the valid index 0.
        Assert.Equal(-1, LevelBase.GetLevelFromSceneName("Stage31"));
        Assert.Equal(-1, LevelBase.GetLevelFromSceneName(null));
        Assert.True(game.Host.LogSink.Contains("Level Stage05 : 4"));
    }

    [Fact]
    public void The_current_level_needs_the_application()
    {
        ThirtyStages();
        GameBehaviour.stageIndex = 34;
        // With no application running the answer is 0, even though stageIndex is 34.
        Assert.Equal(0, LevelBase.GetCurrentLevelIndex());

        using var game = new FrameworkFixture();
        // Table and index are set again under the fixture, so the result does not depend on what
        // was stored before it. Folded, 34 becomes 4.
        LevelBase.Initialize();
        GameBehaviour.stageIndex = 34;
        Assert.Equal(34, LevelBase.GetCurrentLevelIndex());
        Assert.Equal(4, LevelBase.GetCurrentLevelIndex(true));
    }

    // Without a table the stages are the scenes after the four fixed ones.
    // stages in the build, index, folded index, stage loaded
    [Theory]
    [InlineData(14, 3, 3, 3)]
    [InlineData(14, 14, 0, 10)]     // past the end: the stages from index 10 repeat
    [InlineData(14, 17, 3, 13)]
    [InlineData(14, 18, 4, 10)]
    [InlineData(7, 7, 0, 0)]        // too few stages to keep ten out of the repeat: the whole list repeats
    [InlineData(7, 9, 2, 2)]
    [InlineData(10, 12, 2, 2)]
    [InlineData(0, 5, 5, 5)]        // no stages at all: nothing to fold into
    public void An_empty_table_counts_the_stage_scenes_of_the_build(int stages, int index, int folded, int loaded)
    {
        // Reset without Initialize leaves the table empty, which is the case under test.
        GameStatics.Reset();
        var scenes = new SceneRegistry();
        // These four must be registered before the stages, because the stages are counted as the
        // scenes that follow them.
        foreach (var name in new[] { "Startup", "MainUI", "Main", "LevelMap" }) scenes.Register(name, () => { });
        for (int i = 0; i < stages; i++) scenes.Register("Stage" + i, () => { });
        using var host = new HeadlessHost(scenes);
        GameBehaviour.stageIndex = index;

        Assert.False(LevelBase.IsABTest);
        Assert.Null(LevelBase.GetSceneName(index));
        Assert.Equal(stages, GameBehaviour.GetEndStageIndex());
        Assert.Equal(folded, GameBehaviour.GetStageIndex(true));
        // With 14 stages the repeat covers indices 10 to 13: 17 gives 10 + 3 % 4 = 13, and 18
        // gives 10 + 4 % 4 = 10. With ten or fewer nothing is left after index 10, so the plain
        // remainder is used: 9 % 7 = 2.
        Assert.Equal(loaded, GameBehaviour.GetLoadLevelIndex(index));
        Assert.Equal(loaded, GameBehaviour.GetStageSceneIndex(true));
    }
}
