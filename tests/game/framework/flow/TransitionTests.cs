using BrickDuel.Game.Framework;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Tests.Framework.Flow;

public class TransitionTests
{
    [Fact]
    public void A_request_while_a_transition_is_live_is_dropped()
    {
        using var game = Flow.MainScreen();
        int first = 0, dropped = 0, later = 0;

        Assert.True(SceneChanger.ON((w, l) => first++, null, null));
        var live = SceneChanger.Current;
        Assert.False(SceneChanger.ON((w, l) => dropped++, null, null));
        Assert.Same(live, SceneChanger.Current);
        game.Step(3);
        SceneChanger.OFF();
        game.Host.StepSeconds(1);

        // Once the live one has ended, the next request is taken.
        Assert.True(SceneChanger.ON((w, l) => later++, null, null));
        game.Host.StepSeconds(1);

        Assert.Equal(1, first);
        Assert.Equal(0, dropped);
        Assert.Equal(1, later);
    }

    [Fact]
    public void The_captured_screen_is_held_until_the_end_then_fades_out_in_a_third_of_a_second()
    {
        using var game = Flow.MainScreen();
        int calls = 0;
        SceneChanger.ON((w, l) => calls++, null, null);
        var changer = Assert.IsType<CaptureSceneChanger>(SceneChanger.Current);
        Assert.Same(MainUI.Fore, changer.GetComponentInParent<Canvas>());

        game.Step(2);
        var image = changer.m_image!;
        Assert.NotNull(image.Texture);
        Assert.Equal(1f, image.Color.A);
        Assert.Equal(1, calls);
        Assert.False(changer.Enabled);

        game.Host.StepSeconds(2);
        Assert.Equal(1f, image.Color.A);

        SceneChanger.OFF();
        Assert.False(SceneChanger.Is());
        game.Host.StepSeconds(1 / 6f);
        Assert.InRange(image.Color.A, 0.05f, 0.95f);
        Assert.True(changer.IsAlive);
        game.Host.StepSeconds(1 / 6f + 1 / 60f);
        Assert.False(changer.IsAlive);
        Assert.Equal(0f, image.Color.A);
    }

    [Fact]
    public void A_transition_that_ends_during_its_own_start_still_fades()
    {
        using var game = Flow.MainScreen();
        SceneChanger.ON((w, l) => SceneChanger.OFF(), null, null);
        var changer = SceneChanger.Current!;

        game.Host.StepSeconds(0.5);

        Assert.False(changer.IsAlive);
        Assert.False(SceneChanger.Is());
    }

    [Fact]
    public void The_build_index_form_loads_the_scene_and_passes_it_on()
    {
        using var game = Flow.MainScreen();
        object? loaded = null;
        SceneChanger.ON(6, (w, l) => loaded = w, null, null);

        Assert.True(game.Host.StepUntil(() => loaded is not null, 2));
        Assert.Equal("Stage03", ((BrickDuel.Platform.Scenes.Scene)loaded!).Name);
    }
}
