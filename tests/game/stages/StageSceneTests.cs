/*
 * Opens stage scenes in a running game and compares what stands in them with the row of StageTable
 * that has the same name. StageFixture opens and closes a stage directly, while the loader tests
 * use GameFixture and go through DeveloperStageLoader.Request, whose load finishes over later
 * frames. Much of the state read here is static, such as GameBehaviour.currentStage and the This
 * references, so a fixture has to be set up before they are read.
 */
using BrickDuel.Game.Board;
using BrickDuel.Game.Content.Stages;
using BrickDuel.Game.Drawing;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Opponents;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Game.Turns;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Tests.Stages;

public class StageSceneTests
{
    public static TheoryData<string> Scenes() => StageTableTests.Scenes();

    [Fact]
    public void The_stages_follow_the_four_fixed_scenes_in_the_build()
    {
        var scenes = BrickDuel.Game.Content.GameBoot.CreateScenes();

        // Four fixed scenes come first, so row i of the table has build index 4 + i: Stage30 is
        // row 29 and sits at 33, which makes 34 scenes.
        Assert.Equal(34, scenes.Count);
        Assert.Equal("LevelMap", scenes.NameOf(3));
        Assert.Equal("Tutorial01", scenes.NameOf((int)SceneLevel.Stage));
        Assert.Equal("Stage30", scenes.NameOf(33));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_stage_scene_builds_its_row_of_the_table(string scene)
    {
        var row = StageTable.Find(scene)!;
        using var game = new StageFixture();

        game.Open(scene);

        var grid = game.Grid;
        Assert.Equal((row.Cols, row.Rows), (grid.Cols(), grid.Rows()));
        Assert.All(grid.GetGrids(), Assert.NotNull);
        // Both sides are sorted because only the set of reserved cells matters; comparing whole
        // arrays catches missing cells as well as extra ones.
        Assert.Equal(row.ReservedCells().OrderBy(c => c).ToArray(),
            grid.GetGrids().Where(c => c!.IsReserve()).Select(c => (c!.x, c.y)).OrderBy(c => c).ToArray());
        Assert.DoesNotContain(grid.GetGrids(), c => c!.Is(false, false));

        var stage = game.Stage;
        Assert.Equal(row.TurnTime, stage.m_TurnTime);
        Assert.Equal((row.PlayerWeight, row.ComWeight), (stage.m_PlayerScoreWeight, stage.m_ComScoreWeight));
        Assert.Equal(scene == "Tutorial01", stage is BrickDuel.Game.Matching.TutorialStageBehaviour);
        Assert.Equal(GameBehaviour.currentStage, game.Stage.GameObject.Scene);
        Assert.Equal(GameBehaviour.currentStage, game.Game.Engine.Scenes.ActiveScene);

        // A scene without a counter reads as 0, the value the tutorial row holds, so one
        // comparison serves stages with and without a counter.
        Assert.Equal(row.Cycles, TurnCounterController.This?.GetTurnCount() ?? 0);
        Assert.Equal(row.Balance, BalanceBehaviour.This != null);
        Assert.NotNull(BlockController.This);
        Assert.NotNull(SoundController.Drop);

        var turns = game.Turns;
        Assert.NotSame(turns.Player()!.m_block_material, turns.Com()!.m_block_material);
        Assert.NotNull(turns.Player()!.ScoreBoard());
        Assert.NotNull(turns.Com()!.ScoreBoard());
        Assert.Equal(Squares(), Squares(PlayerDrawPanelController.Player));
        Assert.Equal(Squares(), Squares(ComDrawPanelController.Com));

        if (row.Com is { } tuning)
        {
            var ai = Assert.IsType<AIConfigure>(AIConfigure.This);
            Assert.Equal(tuning.Master, ai.m_Master);
            // Rows tuned by the level are compared on m_Master only, because their other three
            // values are not taken from the table.
            if (!tuning.IsLevelTuned)
                Assert.Equal((tuning.ThinkDrop, tuning.DontMissDrop, tuning.ScoreBlance), (ai.m_ThinkDrop, ai.m_DontMissDrop, ai.m_ScoreBlance));
        }
        else Assert.Null(AIConfigure.This);

        game.Game.Step(60);
        Assert.Empty(game.Game.Host.Faults);
    }

    [Fact]
    public void The_stage_frames_the_main_camera_and_gives_it_back()
    {
        using var game = new StageFixture();
        Assert.True(game.Game.Host.StepUntil(() => PlayBehaviour.This != null));
        var camera = PlayBehaviour.This!.mainCamera!;
        // The size is read before the stage opens, so the check after Close compares with what the
        // camera really had.
        float size = camera.OrthographicSize;

        game.Open("Stage10");
        Assert.Equal(StageLayout.CameraSize, camera.OrthographicSize);
        Assert.Equal(StageLayout.DepthCue, camera.DepthCue);

        game.Close();
        Assert.Equal(size, camera.OrthographicSize);
        Assert.Equal(0f, camera.DepthCue);
    }

    [Fact]
    public void The_developer_loader_completes_the_load_as_the_level_flow_does()
    {
        using var game = new GameFixture();
        Assert.True(game.Host.StepUntil(() => game.IsLoaded("LevelMap")));
        // Both are set to the opposite of what is expected below, so the later checks pass only if
        // the load turns the interface on and sets CTime to 1.
        UserInterface.Set(false);
        CTime.Set(0f);

        Assert.True(DeveloperStageLoader.Request("Stage07"));
        Assert.True(game.Host.StepUntil(() => GameBehaviour.currentStage.IsLoaded));

        Assert.Equal("Stage07", GameBehaviour.currentStage.Name);
        Assert.Equal(GameBehaviour.currentStage, game.Engine.Scenes.ActiveScene);
        Assert.True(UserInterface.Is());
        Assert.Equal(1f, CTime.Get());
        // The index counts from 0 with the tutorial first, so Stage07 gives 6.
        Assert.Equal(6, GameBehaviour.stageIndex);
        Assert.True(game.IsLoaded("Main"));
    }

    [Fact]
    public void An_unknown_stage_is_refused()
    {
        using var game = new GameFixture();

        Assert.False(DeveloperStageLoader.Request("Stage31"));
        // Thirty frames give a load that was started in spite of the refusal time to appear before
        // its absence is checked.
        game.Step(30);

        Assert.Null(GenericStageBehaviour.Generic);
        Assert.Contains(game.Host.LogSink.Lines, l => l.Message.StartsWith("No stage \"Stage31\""));
    }

    private static string[] Squares() => Enumerable.Range(0, 9).Select(i => "Square" + i).ToArray();

    // The pad's squares, in the order their names give them.
    private static string[] Squares(DrawPanelController? panel)
    {
        Assert.NotNull(panel);
        var names = new List<string>();
        foreach (var child in panel.Transform.Children)
            if (child.GameObject.GetComponent<Platform.Input.BoxCollider2D>() is not null) names.Add(child.GameObject.Name);
        // Ordinal order equals number order only for single digits, as here with 0 to 8; a
        // Square10 would sort before Square2.
        return names.Order(StringComparer.Ordinal).ToArray();
    }
}
