/*
 * Checks the SceneChanger transition from request to last frame. ON accepts a request only when
 * none is live; the captured screen then covers the game while the callback runs, and stays until
 * OFF. After OFF the capture fades over an opaque veil, and once it has gone the veil lifts by
 * itself. SceneChanger.Is turns false at OFF while the objects live on through their fades, so the
 * tests hold their own references to them.
 */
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
        // A refused request returns false and its callback is discarded, not queued: its count is
        // still 0 at the end.
        Assert.False(SceneChanger.ON((w, l) => dropped++, null, null));
        Assert.Same(live, SceneChanger.Current);
        // Lets the callback of the live transition run before it is ended.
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
        var shot = image.Texture;
        Assert.NotNull(shot);
        Assert.Equal(1f, image.Color.A);
        Assert.Equal(1, calls);
        // The component is switched off while it holds the picture, after its callback has run.
        Assert.False(changer.Enabled);

        // No timeout ends the hold: without OFF the capture is still opaque after two seconds.
        game.Host.StepSeconds(2);
        Assert.Equal(1f, image.Color.A);

        SceneChanger.OFF();
        Assert.False(SceneChanger.Is());
        game.Host.StepSeconds(1 / 6f);
        Assert.InRange(image.Color.A, 0.05f, 0.95f);
        Assert.True(changer.IsAlive);
        // The texture must survive as long as the image is still drawing it.
        Assert.False(shot.IsDiscarded);
        // Completes 1/6 + 1/6 = 1/3 s and adds one frame of 1/60 s for the removal.
        game.Host.StepSeconds(1 / 6f + 1 / 60f);
        Assert.False(changer.IsAlive);
        Assert.Equal(0f, image.Color.A);
        // The capture was the transition's alone and goes with it.
        Assert.True(shot.IsDiscarded);
    }

    [Fact]
    public void The_old_screen_fades_into_a_plain_veil_that_then_lifts_so_the_two_never_show_through_each_other()
    {
        using var game = Flow.MainScreen();
        SceneChanger.ON((w, l) => { }, null, null);
        var changer = Assert.IsType<CaptureSceneChanger>(SceneChanger.Current);
        var veil = changer.m_veil!;
        var image = veil.m_image!;
        // Clear until the capture, which must not catch the veil itself.
        Assert.Equal(0f, image.Color.A);
        // A lower sibling index is drawn earlier, hence underneath.
        Assert.True(veil.Transform.GetSiblingIndex() < changer.m_image!.Transform.GetSiblingIndex(), "the veil lies under the captured screen");

        game.Step(2);
        Assert.NotNull(changer.m_image!.Texture);
        // Opaque as soon as the capture exists, so the new screen is hidden before the old one
        // begins to fade.
        Assert.Equal(1f, image.Color.A);

        SceneChanger.OFF();
        int fading = 0;
        while (changer.IsAlive)
        {
            game.Step();
            // The step may have ended the transition, after which the veil is free to lift and the
            // opaque check no longer applies.
            if (!changer.IsAlive) break;
            if (changer.m_image!.Color.A is > 0f and < 1f) fading++;
            Assert.Equal(1f, image.Color.A);
        }
        // Rules out a hard cut, in which hardly any frame would show a half-faded capture.
        Assert.True(fading > 5);

        // The transition has gone; the veil is on the fore canvas, lets clicks through, and lifts in 0.2 s.
        Assert.True(veil.IsAlive);
        Assert.Same(MainUI.Fore, veil.GetComponentInParent<Canvas>());
        Assert.False(image.RaycastTarget);
        // Half of the 0.2 s lift; the second wait adds the other half and 1/30 s of margin.
        game.Host.StepSeconds(0.1);
        Assert.InRange(image.Color.A, 0.05f, 0.95f);
        game.Host.StepSeconds(0.1 + 1 / 30.0);
        Assert.False(veil.IsAlive);
    }

    [Fact]
    public void A_transition_that_ends_during_its_own_start_still_fades()
    {
        using var game = Flow.MainScreen();
        // OFF arrives from inside the callback, before the hold has begun. Current is still set
        // when ON returns, so the callback has not ended the transition by then.
        SceneChanger.ON((w, l) => SceneChanger.OFF(), null, null);
        var changer = SceneChanger.Current!;

        // Longer than the fade of a third of a second; the 0.25 s below likewise outlasts the
        // veil's 0.2 s.
        game.Host.StepSeconds(0.5);

        Assert.False(changer.IsAlive);
        Assert.False(SceneChanger.Is());
        var veil = ((CaptureSceneChanger)changer).m_veil!;
        game.Host.StepSeconds(0.25);
        Assert.False(veil.IsAlive);
    }

    [Fact]
    public void The_build_index_form_loads_the_scene_and_passes_it_on()
    {
        using var game = Flow.MainScreen();
        object? loaded = null;
        // The callback's first argument is the loaded scene.
        SceneChanger.ON(6, (w, l) => loaded = w, null, null);

        Assert.True(game.Host.StepUntil(() => loaded is not null, 2));
        // Build index 6 is the third stage, because four framework scenes precede the stages.
        Assert.Equal("Stage03", ((BrickDuel.Platform.Scenes.Scene)loaded!).Name);
    }
}
