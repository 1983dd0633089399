/*
 * Checks how a view slides in from a side of the screen, slides out again and is destroyed at the
 * end of the way out. Stage owns the fixture, the canvas whose width gives the off-screen
 * distance, and the "Slide" template. A test picks a direction, calls Open, steps frames and reads
 * the anchored position through At. Frames must be stepped between the calls, since the slide
 * advances only with them.
 */
using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Tests.Toolkit;

public class SlideViewBehaviourTests
{
    /// <summary>
    /// The height is not zero, so a slide that disturbed the vertical position would show.
    /// </summary>
    private static readonly Vector2 Rest = new(0, 100);

    private sealed class Stage : IDisposable
    {
        public Stage()
        {
            // Comes first because the lines below use PlayBehaviourBase.This and the engine's
            // templates.
            Game = new FrameworkFixture();
            var canvas = GameObject.CreateUI("UI Canvas").AddComponent<Canvas>();
            PlayBehaviourBase.This!.uiCanvas = canvas;
            Width = canvas.RectTransform.Size.X;
            Game.Engine.Templates.Register("Slide", () =>
            {
                var go = GameObject.CreateUI("Slide");
                ((RectTransform)go.Transform).AnchoredPosition = Rest;
                // Direction is read when Open instantiates the template, not when it is
                // registered. A direction given in an object initializer, which runs after this
                // constructor, therefore still counts.
                go.AddComponent(new SlideViewBehaviour { nDirection = Direction });
                return go;
            });
        }

        public FrameworkFixture Game { get; }
        public float Width { get; }
        public SLIDE_DIRECTION Direction { get; set; } = SLIDE_DIRECTION.LEFT;

        public SlideViewBehaviour Open() => MainUI.Create("Slide")!.GetComponent<SlideViewBehaviour>()!;

        public void Dispose() => Game.Dispose();
    }

    private static Vector2 At(SlideViewBehaviour view) => ((RectTransform)view.Transform).AnchoredPosition;

    [Theory]
    [InlineData(SLIDE_DIRECTION.LEFT, -1)]
    [InlineData(SLIDE_DIRECTION.RIGHT, 1)]
    public void At_its_first_run_a_view_slides_in_from_its_side_of_the_screen_in_a_third_of_a_second(SLIDE_DIRECTION direction, int side)
    {
        using var stage = new Stage { Direction = direction };
        var view = stage.Open();

        stage.Game.Step();
        Assert.Equal(ACTION.IN, view.nAction);
        // Multiplying by the side turns both directions into one positive check. With a width of
        // 1000, a view at -950 on the left gives 950, which exceeds 900; the spare tenth allows
        // for movement in the first frame.
        Assert.True(At(view).X * side > stage.Width * 0.9f);
        Assert.Equal(Rest.Y, At(view).Y);
        stage.Game.Host.StepSeconds(1.0 / 3.0);

        Assert.Equal(Rest, At(view));
        Assert.True(stage.Width > 0);
    }

    [Fact]
    public void Sliding_out_and_in_again_within_a_third_of_a_second_leaves_the_view_on_screen_and_alive()
    {
        using var stage = new Stage();
        var view = stage.Open();
        // Half a second outlasts the slide in, so the view rests before it is sent out.
        stage.Game.Host.StepSeconds(0.5);

        view.Out(SLIDE_DIRECTION.NOTHING);
        // Ten frames catch the view on its way, as a slide out is still running after nineteen in
        // the test below.
        stage.Game.Step(10);
        Assert.True(At(view).X < Rest.X);
        view.In();
        // Long enough for a destruction left over from the interrupted slide out to strike, which
        // must not happen.
        stage.Game.Host.StepSeconds(1);

        Assert.True(view != null);
        Assert.Equal(Rest, At(view));
        Assert.Equal(ACTION.IN, view.nAction);
    }

    [Theory]
    [InlineData(SLIDE_DIRECTION.NOTHING, -1)]
    [InlineData(SLIDE_DIRECTION.RIGHT, 1)]
    public void A_slide_out_that_completes_destroys_the_view_off_screen(SLIDE_DIRECTION direction, int side)
    {
        using var stage = new Stage();
        var view = stage.Open();
        // Taken now because the final position is read after the view has been destroyed.
        var rect = (RectTransform)view.Transform;
        stage.Game.Host.StepSeconds(0.5);

        view.Out(direction);
        // A second call during the slide changes nothing: the row that asked for RIGHT still ends
        // on the right, and at the same time.
        view.Out(SLIDE_DIRECTION.LEFT);
        // The end is bracketed: the view still exists after 19 frames and is gone after 21.
        stage.Game.Step(19);
        Assert.True(view != null);
        stage.Game.Step(2);

        Assert.True(view == null);
        // With NOTHING the view leaves by its own side, LEFT, so it ends one canvas width to the
        // left.
        Assert.Equal(side * stage.Width, rect.AnchoredPosition.X);
    }

    [Fact]
    public void A_view_without_a_direction_stays_where_it_was_made()
    {
        using var stage = new Stage { Direction = SLIDE_DIRECTION.NOTHING };
        var view = stage.Open();
        stage.Game.Step(30);

        // In has no side to start from here, so position and action must be unchanged right after
        // the call.
        view.In();
        Assert.Equal(Rest, At(view));
        Assert.Equal(ACTION.NOTHING, view.nAction);
    }
}
