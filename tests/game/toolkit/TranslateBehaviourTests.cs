/*
 * Checks a component that moves its object to a target over game time, with optional delay,
 * easing, end callbacks and an end action. Each test makes a fixture with a chosen frame step,
 * starts a move with ON or through the message queue, and then steps frames, since ON only sets
 * the move up. Most use a step of an eighth of a second, so a 0.25 s move takes two frames and a
 * 0.5 s move four. CallLog notes callbacks with their frame, as in "end@2".
 */
using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Tests.Toolkit;

public class TranslateBehaviourTests
{
    // An eighth of a second is exact in binary, so delays and progress land on whole frames.
    private const double Eighth = 0.125;

    /// <summary>
    /// Z is 0 so that the same target also serves the anchored case, whose result is rebuilt from
    /// two coordinates.
    /// </summary>
    private static readonly Vector3 Target = new(3, 4, 0);

    /// <summary>
    /// The object starts at the origin, so a quarter of the way is simply Target * 0.25.
    /// </summary>
    private static TranslateBehaviour Mover(string name = "Mover") => new GameObject(name).AddComponent<TranslateBehaviour>();

    /// <summary>
    /// The steps include some that divide 0.15 s evenly, nominally 9 frames of 1/60 or 3 of 0.05,
    /// and some that overshoot it: 1/30 needs 5 frames, 0.02 needs 8 and 0.016 needs 10.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60.0)]
    [InlineData(1.0 / 30.0)]
    [InlineData(0.05)]
    [InlineData(0.02)]
    [InlineData(0.016)]
    public void A_move_arrives_in_the_first_frame_in_which_game_time_reaches_its_time_and_calls_back_once(double step)
    {
        using var game = new FrameworkFixture(frameStep: step);
        var log = new CallLog();
        var move = Mover();
        move.SetEndCallback(log["end"], null, null, false);
        move.ON(Target.X, Target.Y, Target.Z, 0.15f, 0f, 2f, END_ACTION.NOTHING);

        int due = -1, arrived = -1;
        // Summed in float from the engine's own DeltaTime, so the due frame is measured with the
        // rounding of the run and not worked out in advance.
        float elapsed = 0;
        // Thirty frames of the smallest step make 0.48 s, well past the move's 0.15 s, so a due
        // frame is found for each step.
        for (int i = 0; i < 30; i++)
        {
            game.Step();
            elapsed += game.Engine.Time.DeltaTime;
            if (due < 0 && elapsed >= 0.15f) due = game.Frame;
            if (arrived < 0 && move.Transform.Position == Target) arrived = game.Frame;
        }

        Assert.Equal(due, arrived);
        // The whole timeline is compared, so a second call or a call in another frame would fail
        // as well.
        Assert.Equal($"end@{due}", log.Timeline);
        Assert.False(move.IsAction);
    }

    // Progress 0.25 after the first frame of a 0.5 s move.
    [Theory]
    [InlineData(0f, 0.25f)]
    [InlineData(1f, 0.38268343f)]  // sin(0.25 π/2)
    [InlineData(2f, 0.09801714f)]  // sin(0.0625 π/2)
    public void The_move_is_eased_by_the_sine_of_its_progress_raised_to_the_power(float pow, float weight)
    {
        using var game = new FrameworkFixture(frameStep: Eighth);
        var move = Mover();
        // One frame of 0.125 s out of 0.5 s is a progress of 0.25, and the distance of 4 scales
        // the weight. Power 0 means plain linear movement; put into the formula, 0.25 to the power
        // 0 would be 1 and the object would arrive at once.
        move.ON(4, 0, 0, 0.5f, 0f, pow, END_ACTION.NOTHING);

        game.Step();

        Assert.Equal(4 * weight, move.Transform.Position.X, 5);
    }

    [Fact]
    public void A_delayed_move_stays_put_during_its_delay()
    {
        using var game = new FrameworkFixture(frameStep: Eighth);
        var move = Mover();
        move.ON(Target.X, Target.Y, Target.Z, 0.5f, 0.25f, 0f, END_ACTION.NOTHING);

        // These two frames use up the 0.25 s delay exactly, and the frame that ends it does not
        // move the object yet.
        game.Step(2);
        Assert.Equal(Vector3.Zero, move.Transform.Position);
        game.Step();
        Assert.Equal(Target * 0.25f, move.Transform.Position);
        // Three more frames complete the four that a 0.5 s move needs.
        game.Step(3);
        Assert.Equal(Target, move.Transform.Position);
    }

    [Fact]
    public void Time_scale_0_freezes_both_the_delay_and_the_movement()
    {
        using var game = new FrameworkFixture(frameStep: Eighth);
        var waiting = Mover("Waiting");
        var moving = Mover("Moving");
        waiting.ON(Target.X, Target.Y, Target.Z, 0.5f, 0.25f, 0f, END_ACTION.NOTHING);
        moving.ON(Target.X, Target.Y, Target.Z, 0.5f, 0f, 0f, END_ACTION.NOTHING);
        // After this frame the waiting object has 0.125 s of its delay left and the moving one has
        // gone a quarter of its way.
        game.Step();
        var halted = moving.Transform.Position;

        GameTime.TimeScale = 0f;
        // Frames go on running but carry no game time, so neither the delay nor the progress may
        // change, however many there are.
        game.Step(100);

        Assert.Equal(0.125f, waiting.fDelay);
        Assert.Equal(Vector3.Zero, waiting.Transform.Position);
        Assert.Equal(halted, moving.Transform.Position);
        Assert.True(waiting.IsAction && moving.IsAction);

        GameTime.TimeScale = 1f;
        // The waiting object needs all five frames, one for the rest of its delay and four for the
        // move. The moving one needs only three.
        game.Step(5);
        Assert.Equal(Target, waiting.Transform.Position);
        Assert.Equal(Target, moving.Transform.Position);
    }

    [Fact]
    public void A_move_of_no_time_arrives_with_the_first_step()
    {
        using var game = new FrameworkFixture(frameStep: Eighth);
        var log = new CallLog();
        var move = Mover();
        move.SetEndCallback(log["end"], null, null, false);
        // A time of 0 leaves no progress to measure, so the first frame has to land on the target.
        // The negative power must not prevent that.
        move.ON(Target.X, Target.Y, Target.Z, 0f, 0f, -1f, END_ACTION.NOTHING);

        game.Step();

        Assert.Equal(Target, move.Transform.Position);
        Assert.Equal("end@1", log.Timeline);
    }

    /// <summary>
    /// Names the parameter pair that each of the two registrations passes. Reboxed gives equal
    /// numbers in fresh objects, which tells comparison by reference from comparison by value.
    /// </summary>
    public enum Params { Same, Empty, OnlyW, Reboxed }

    // Two registrations of one function; without repetition the second is refused only when both
    // parameters are the very same non-empty objects.
    [Theory]
    [InlineData(false, Params.Same, 1)]
    [InlineData(false, Params.Empty, 2)]
    [InlineData(false, Params.OnlyW, 2)]
    [InlineData(false, Params.Reboxed, 2)]
    [InlineData(true, Params.Same, 2)]
    public void An_end_callback_registered_twice_runs_once_only_for_the_same_two_parameters(bool allowRepetition, Params parameters, int runs)
    {
        using var game = new FrameworkFixture(frameStep: Eighth);
        var log = new CallLog();
        var move = Mover();
        // Boxed once outside the loop, so Same passes the identical two objects both times.
        object w = "cell", l = 7;
        for (int i = 0; i < 2; i++)
        {
            // Evaluated in each pass, so the last arm boxes 7 and 8 anew. A null on either side,
            // as in OnlyW, is enough for the second registration to be accepted.
            var (wParam, lParam) = parameters switch
            {
                Params.Same => (w, l),
                Params.Empty => (null, null),
                Params.OnlyW => (w, null),
                _ => ((object?)7, (object?)8),
            };
            move.SetEndCallback(log["end"], wParam, lParam, allowRepetition);
        }
        // A null function must not upset the end of the move, even with repetition allowed.
        move.SetEndCallback(null, w, l, true);
        move.ON(Target, 0.25f, END_ACTION.NOTHING);

        game.Step(5);

        Assert.Equal(runs, log.Count("end"));
        // The list is emptied once the move has ended, so a callback serves one completed move.
        Assert.Empty(move.endCallbacks);
    }

    [Fact]
    public void Callbacks_registered_while_a_move_ends_belong_to_the_next_move()
    {
        using var game = new FrameworkFixture(frameStep: Eighth);
        var log = new CallLog();
        var move = Mover();
        move.SetEndCallback((w, l) =>
        {
            log["first"](w, l);
            // Registered while the end is being handled. It must neither run in this same end nor
            // be lost when the finished callbacks are cleared.
            move.SetEndCallback(log["second"], null, null, false);
        }, null, null, false);
        move.ON(Target, 0.25f, END_ACTION.NOTHING);
        // The move ends in frame 2, and the two spare frames show that the new callback does not
        // run without a move.
        game.Step(4);
        Assert.Equal("first@2", log.Timeline);

        move.ON(Vector3.Zero, 0.25f, END_ACTION.NOTHING);
        // The second move starts after frame 4 and takes two frames, which gives frame 6.
        game.Step(4);
        Assert.Equal("first@2 second@6", log.Timeline);
    }

    [Fact]
    public void OFF_stops_where_the_object_is_and_keeps_the_end_callbacks_for_the_next_move()
    {
        using var game = new FrameworkFixture(frameStep: Eighth);
        var log = new CallLog();
        var move = Mover();
        move.SetEndCallback(log["end"], null, null, false);
        move.ON(Target.X, Target.Y, Target.Z, 0.5f, 0f, 0f, END_ACTION.NOTHING);
        game.Step();

        move.OFF();
        // Only three frames of the move were left, so eight would have finished it had OFF not
        // stopped it.
        game.Step(8);
        Assert.Equal(Target * 0.25f, move.Transform.Position);
        Assert.Empty(log.Calls);

        // Starts from the quarter point where OFF left the object. The callback registered before
        // the first move runs at this end, once.
        move.ON(Target, 0.25f, END_ACTION.NOTHING);
        game.Step(2);
        Assert.Equal(Target, move.Transform.Position);
        Assert.Equal(1, log.Count("end"));
    }

    /// <summary>
    /// The columns are allowDestroy, the end action, and whether the object and the component
    /// survive. With allowDestroy the object goes whatever the end action says, and its component
    /// with it.
    /// </summary>
    [Theory]
    [InlineData(false, END_ACTION.NOTHING, true, true)]
    [InlineData(false, END_ACTION.COMPONENT_DESTROY, true, false)]
    [InlineData(false, END_ACTION.DESTROY, false, false)]
    [InlineData(true, END_ACTION.NOTHING, false, false)]
    [InlineData(true, END_ACTION.COMPONENT_DESTROY, false, false)]
    public void At_the_end_the_object_or_the_component_goes_as_told_and_the_callbacks_still_run(bool allowDestroy, END_ACTION endAction, bool objectStays, bool componentStays)
    {
        using var game = new FrameworkFixture(frameStep: Eighth);
        var log = new CallLog();
        var move = Mover();
        // Kept separately because the component may be destroyed by the time the object is
        // checked.
        var go = move.GameObject;
        move.allowDestroy = allowDestroy;
        move.SetEndCallback(log["end"], null, null, false);
        move.ON(Target, 0.25f, endAction);

        // Two frames finish the move and the third lets a destruction take effect.
        game.Step(3);

        Assert.Equal(objectStays, go != null);
        Assert.Equal(componentStays, move != null);
        Assert.Equal(1, log.Count("end"));
    }

    public enum Space { World, Local, Anchored }

    [Theory]
    [InlineData(Space.World)]
    [InlineData(Space.Local)]
    [InlineData(Space.Anchored)]
    public void Positions_are_read_and_written_in_the_configured_space(Space space)
    {
        using var game = new FrameworkFixture(frameStep: Eighth);
        var parent = GameObject.CreateUI("Parent");
        // Sets world and local space apart: a local x of 3 under this parent is a world x of 103.
        parent.Transform.Position = new Vector3(100, 0, 0);
        var go = GameObject.CreateUI("Mover", parent.Transform);
        var rect = (RectTransform)go.Transform;
        rect.SetAnchors(Vector2.Zero, Vector2.Zero); // the anchored position is then offset from the local one
        var move = go.AddComponent<TranslateBehaviour>();
        // Both flags stay false for world space.
        move.isLocal = space == Space.Local;
        move.isAnchored = space == Space.Anchored;

        move.ON(Target, 0.25f, END_ACTION.NOTHING);
        game.Step(2);

        var reached = space switch
        {
            Space.World => go.Transform.Position,
            Space.Local => go.Transform.LocalPosition,
            _ => new Vector3(rect.AnchoredPosition, 0),
        };
        Assert.Equal(Target, reached);
        // GetPosition has to read in the same configured space that the move wrote to.
        Assert.Equal(Target, move.GetPosition());
    }

    [Fact]
    public void The_queued_form_takes_a_boxed_target_and_optionally_a_boxed_time()
    {
        using var game = new FrameworkFixture(frameStep: Eighth);
        var move = Mover();
        move.fSpeed = 4f;
        MessageQueue.ON(move.funcON, Target, 0.5f, 0f, 0);
        // Neither a usable target nor a time: this message must leave the move started by the one
        // above alone.
        MessageQueue.ON(move.funcON, "not a position", null, 0f, 0);

        game.Step();
        // fSpeed is the inverse of the time, 1 / 0.5 = 2, and has replaced the 4 set above.
        Assert.Equal(2f, move.fSpeed);
        // Makes five frames in all, of which the 0.5 s move needs four.
        game.Step(4);
        Assert.Equal(Target, move.Transform.Position);
    }

    [Fact]
    public void A_new_translate_is_off_until_started()
    {
        using var game = new FrameworkFixture(frameStep: Eighth);
        var move = Mover();
        game.Step(3);
        Assert.False(move.IsAction);
        Assert.Equal(Vector3.Zero, move.Transform.Position);
    }
}
