using BrickDuel.Game.Content.Menu;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Tests.Framework.Flow;

/// <summary>
/// The game's loading view sets its wait to nothing: it goes at its first frame, the main screen
/// comes up under its look, and the look fades away once the map is there.
/// </summary>
public class LoadingViewTests
{
    [Fact]
    public void Start_up_reaches_the_main_screen_at_once_and_the_loading_look_fades_over_it()
    {
        using var game = new GameFixture();
        Assert.True(game.Host.StepUntil(ViewLoading.Is, 1));
        Assert.Equal(0f, ViewLoading.This!.fDelay);

        // Well inside half a second of game time, against the 3 s default the view would wait.
        Assert.True(game.Host.StepUntil(() => game.Host.LogSink.Contains(ViewMain.READY), 0.25));
        Assert.False(ViewLoading.Is());
        var cover = GameObject.Find(LoadingFade.NAME);
        Assert.NotNull(cover);
        Assert.All(cover!.GetComponentsInChildren<Graphic>(true), g => Assert.False(g.RaycastTarget));

        Assert.True(game.Host.StepUntil(() => LevelMap.This != null, 1));
        var group = cover.GetComponent<CanvasGroup>()!;
        var content = cover.GetComponent<LoadingFade>()!.m_content!;
        game.Step(2);
        // The title and bricks go first over a sky that stays, so the two titles never show together.
        Assert.InRange(content.Alpha, 0.01f, 0.99f);
        Assert.Equal(1f, group.Alpha);
        Assert.True(game.Host.StepUntil(() => content.Alpha == 0f, LoadingFade.FADE));
        game.Step(2);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        Assert.True(game.Host.StepUntil(() => GameObject.Find(LoadingFade.NAME) == null, LoadingFade.FADE + 0.1));
        Assert.True(ViewMain.Is());
        Assert.Empty(game.Host.Faults);
    }

    [Fact]
    public void A_stage_opened_straight_after_start_up_ends_the_look_as_the_main_screen_would()
    {
        using var game = new GameFixture();
        Assert.True(BrickDuel.Game.Content.Stages.DeveloperStageLoader.Request("Stage04"));
        Assert.True(game.Host.StepUntil(() => GenericStageBehaviour.Generic != null, 10));

        Assert.True(game.Host.StepUntil(() => GameObject.Find(LoadingFade.NAME) == null, LoadingFade.FADE + 0.1));
    }
}
