/*
 * Covers FadeBehaviour, which moves the alpha of the Image on its object, and the colour, alpha
 * and visibility operations of GraphicBehaviour. Made instantiates a template with an image and a
 * fade, which then starts by itself or through In and Out. A fade runs between 0 and 1 as a share
 * of the authored alpha, so a full fade in ends at 0.8 and not at 1.
 */
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Tests.Toolkit;

public class FadeBehaviourTests
{
    private const double Eighth = 0.125;
    /// <summary>
    /// A value below 1 lets the tests tell a return to the authored alpha from a fade to fully
    /// opaque.
    /// </summary>
    private const float Authored = 0.8f;

    private static FadeBehaviour Made(FrameworkFixture game, bool autoStart)
    {
        game.Engine.Templates.Register("Faded", () =>
        {
            var go = GameObject.CreateUI("Faded");
            go.AddComponent(new Image { Color = Color.White.WithAlpha(Authored) });
            go.AddComponent(new FadeBehaviour { AutoStart = autoStart });
            return go;
        });
        return game.Engine.Templates.Instantiate("Faded")!.GetComponent<FadeBehaviour>()!;
    }

    private static float AlphaOf(FadeBehaviour fade) => fade.GetComponent<Image>()!.Color.A;

    [Fact]
    public void By_default_the_graphic_fades_in_to_its_authored_alpha_when_it_first_runs()
    {
        using var game = new FrameworkFixture(frameStep: Eighth);
        var fade = Made(game, autoStart: true);
        Assert.Equal(Authored, fade.defaultAlpha);

        game.Step();
        Assert.True(AlphaOf(fade) > 0 && AlphaOf(fade) < Authored);
        Assert.Equal(ACTION.IN, fade.GetAction());
        game.Step(8);

        Assert.Equal(Authored, AlphaOf(fade));
        Assert.False(fade.IsAction);
    }

    [Fact]
    public void Out_with_a_transit_of_0_clears_the_alpha_at_once_and_destroys_nothing()
    {
        using var game = new FrameworkFixture(frameStep: Eighth);
        var fade = Made(game, autoStart: false);

        // A transit of 0 sets the alpha inside the call and skips the end of the motion, so the
        // object stays although destroying it is allowed; the ten frames rule out a late
        // destruction.
        fade.Out(0f, true);
        Assert.Equal(0f, AlphaOf(fade));
        game.Step(10);

        Assert.True(fade.GameObject != null);
        Assert.Equal(0f, AlphaOf(fade));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fade_out_calls_back_once_at_its_end_and_destroys_its_object_when_allowed(bool allowDestroy)
    {
        using var game = new FrameworkFixture(frameStep: Eighth);
        var log = new CallLog();
        var fade = Made(game, autoStart: false);
        // The object and image are fetched now because the fade may be destroyed before the last
        // checks read them.
        var go = fade.GameObject;
        var image = go.GetComponent<Image>()!;
        fade.SetCallback(log["faded"], null, null);

        fade.Out(0.25f, 1f, allowDestroy);
        game.Step();
        // One of two frames gives progress 0.5, and sin(0.5 π/2) is about 0.707, so about 0.234 of
        // the authored 0.8 is left.
        Assert.Equal(Authored * (1 - MathF.Sin(0.5f * MathF.PI / 2)), image.Color.A, 5);
        game.Step(4);

        Assert.Equal("faded@2", log.Timeline);
        Assert.Equal(0f, image.Color.A);
        // The variable still holds its reference; a destroyed object compares equal to null.
        Assert.Equal(!allowDestroy, go != null);
    }

    [Fact]
    public void A_fade_in_starts_from_the_current_alpha()
    {
        using var game = new FrameworkFixture(frameStep: Eighth);
        var fade = Made(game, autoStart: false);
        fade.Alpha(0.4f);

        fade.In(0.5f);

        // The start is the current alpha as a share of the authored one: 0.4 / 0.8 = 0.5.
        Assert.Equal(0.5f, fade.fStart);
        Assert.Equal(1f, fade.fEnd);
        game.Step(4);
        Assert.Equal(Authored, AlphaOf(fade));
    }

    [Fact]
    public void Graphic_operations_keep_the_colour_and_do_nothing_without_a_graphic()
    {
        using var game = new FrameworkFixture(frameStep: Eighth);
        var go = GameObject.CreateUI("Tinted");
        var image = go.AddComponent(new Image { Color = new Color(1, 0, 0) });
        var graphic = go.AddComponent<GraphicBehaviour>();

        // A negative alpha is clamped to 0 and leaves red, green and blue alone.
        graphic.Alpha(-2f);
        Assert.Equal(new Color(1, 0, 0, 0), image.Color);
        graphic.Invisible();
        Assert.False(image.Enabled);
        Assert.True(go.ActiveSelf);

        var bare = GameObject.CreateUI("Bare").AddComponent<GraphicBehaviour>();
        bare.Set(Color.Red);
        bare.Alpha(0.5f);
        // Without a graphic there is nowhere to keep the 0.5, so the alpha reads 0.
        Assert.Equal(0f, bare.Alpha());
    }
}
