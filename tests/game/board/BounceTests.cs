/*
 * Checks the bounce component, which enlarges an object by a power above its resting scale and
 * brings it back. ON starts a bounce at once or after a delay, funcON is the deferred start, and
 * IsAction tells whether one is running; the phase in time runs from 0 to pi. The tests step the
 * board a known number of frames or seconds and compare scale, phase and power with the request.
 * Two powers matter throughout: the one of the running bounce, read with Power(), and the default
 * in m_Power.
 */
using System.Numerics;
using BrickDuel.Game.Board;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Tests.Board;

public class BounceTests
{
    /// <summary>
    /// Returns a bounce that has been through one step without being asked to move, so a test's own
    /// ON call is the first start.
    /// </summary>
    private static ChubbyBehaviour Idle(BoardFixture board, string name = "Bouncy")
    {
        var bounce = new GameObject(name).AddComponent<ChubbyBehaviour>();
        board.Step();
        return bounce;
    }

    [Fact]
    public void A_bounce_jumps_to_rest_plus_power_and_ends_exactly_at_rest()
    {
        using var board = new BoardFixture(1, 1);
        var bounce = Idle(board);
        Assert.False(bounce.IsAction());
        bool called = false;

        bounce.ON(0.065f, 0f, false, (_, _) => called = true, null, null);
        // The first step shows the full power at once: 1 + 0.065 = 1.065. Z stays at 1 because
        // is3D is not set here.
        board.Step();
        Assert.Equal(1.065f, bounce.Transform.LocalScale.X, 4);
        Assert.Equal(1f, bounce.Transform.LocalScale.Z);
        board.Host.StepUntil(() => !bounce.IsAction(), 1);

        Assert.Equal(Vector3.One, bounce.Transform.LocalScale);
        Assert.True(called);
        // The phase stops on pi exactly instead of overshooting by part of a frame, which goes
        // with the scale ending at exactly one.
        Assert.Equal(MathF.PI, bounce.time);
    }

    [Fact]
    public void A_bounce_lasts_pi_over_twenty_times_its_speed()
    {
        using var board = new BoardFixture(1, 1);
        var bounce = Idle(board);
        bounce.fSpeed = 2f;

        // A power of 0 asks for the default, as the last assertion shows.
        bounce.ON(0f, 0f, false);
        // At speed 2 the bounce lasts pi / 40, about 0.079 seconds. The checks fall 0.02 seconds
        // before and after that moment, so a frame's rounding does not decide them.
        board.StepSeconds(MathF.PI / 40f - 0.02f);
        Assert.True(bounce.IsAction());
        board.StepSeconds(0.04);

        Assert.False(bounce.IsAction());
        Assert.Equal(bounce.m_Power, bounce.Power());
    }

    [Fact]
    public void A_second_request_is_ignored_and_a_compulsory_one_restarts()
    {
        using var board = new BoardFixture(1, 1);
        var bounce = Idle(board);
        bounce.ON(0.1f, 0f, false);
        board.Step(3);
        float phase = bounce.time;

        // Without the compulsory flag, a request made while a bounce runs changes neither its
        // power nor its phase.
        bounce.ON(0.3f, 0f, false);
        Assert.Equal(0.1f, bounce.Power());
        Assert.Equal(phase, bounce.time);

        // The compulsory flag sets the phase back to 0 and takes the new power, so the next step
        // shows 1 + 0.3.
        bounce.ON(0.3f, 0f, true);
        Assert.Equal(0f, bounce.time);
        board.Step();
        Assert.Equal(1.3f, bounce.Transform.LocalScale.X, 4);
        board.StepSeconds(0.5);
        Assert.Equal(Vector3.One, bounce.Transform.LocalScale);
    }

    [Fact]
    public void A_delayed_bounce_starts_later_and_drops_its_callback()
    {
        using var board = new BoardFixture(1, 1);
        var bounce = Idle(board);
        bool called = false;

        bounce.ON(0.2f, 0.1f, false, (_, _) => called = true, null, null);
        board.StepSeconds(0.05);
        Assert.False(bounce.IsAction());
        board.StepSeconds(0.1);
        Assert.True(bounce.IsAction());
        // The delayed start runs with the default m_Power; like the callback, the power passed to
        // ON is not used.
        Assert.Equal(bounce.m_Power, bounce.Power());
        board.StepSeconds(0.5);

        Assert.False(bounce.IsAction());
        Assert.False(called);
    }

    [Fact]
    public void The_deferred_start_restarts_a_running_bounce_only_when_told_it_is_compulsory()
    {
        using var board = new BoardFixture(1, 1);
        var bounce = Idle(board);
        bounce.ON(0.1f, 0f, false);
        board.Step(2);
        float phase = bounce.time;

        // Only a true in the second argument forces a restart. Null and false both leave the
        // running phase alone, whatever the first argument holds.
        bounce.funcON(null, null);
        bounce.funcON("not a flag", false);
        Assert.Equal(phase, bounce.time);

        bounce.funcON(null, true);
        Assert.Equal(0f, bounce.time);
        Assert.Equal(bounce.m_Power, bounce.Power());
    }

    [Fact]
    public void A_bounce_rests_at_the_default_scale_when_the_object_has_one()
    {
        using var board = new BoardFixture(1, 1);
        var go = new GameObject("Sized");
        // The scale is set before the default scale component is added, and changed to 0.5 only
        // after the step, so the default is 2 and differs from the scale at the start of the
        // bounce.
        go.Transform.LocalScale = new Vector3(2, 2, 2);
        go.AddComponent<DefaultScaleBehaviour>();
        var bounce = go.AddComponent<ChubbyBehaviour>();
        bounce.is3D = true;
        board.Step();
        go.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);

        bounce.ON(0.1f, 0f, false);
        board.Step();
        // The power is added to the default, 2 + 0.1, and not to the current 0.5; with is3D set, Z
        // follows too.
        Assert.Equal(new Vector3(2.1f, 2.1f, 2.1f), bounce.Transform.LocalScale);
        board.StepSeconds(0.5);

        Assert.Equal(new Vector3(2, 2, 2), bounce.Transform.LocalScale);
        // Scale still reports the 0.5 the object had when the bounce was requested, although the
        // object now rests at 2.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), bounce.Scale);
    }

    [Fact]
    public void An_automatic_bounce_grows_from_nothing_and_hides_its_image_through_the_delay()
    {
        using var board = new BoardFixture(1, 1);
        var go = GameObject.CreateUI("Icon", BrickDuel.Game.Framework.MainUI.Canvas!.Transform);
        var image = go.AddComponent<Image>();
        var bounce = go.AddComponent<ChubbyBehaviour>();
        bounce.AutoStart = true;
        bounce.delay = 0.2f;
        bounce.fPower = 0.05f;

        // Two steps are far short of the 0.2 second delay, so the image is still off and the
        // object has no size.
        board.Step(2);
        Assert.False(image.Enabled);
        Assert.Equal(Vector3.Zero, go.Transform.LocalScale);
        board.StepSeconds(0.25);
        Assert.True(image.Enabled);
        board.StepSeconds(0.5);

        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        Assert.False(bounce.IsAction());
    }

    [Fact]
    public void Power_sets_the_running_or_the_default_power()
    {
        using var board = new BoardFixture(1, 1);
        var bounce = Idle(board);

        // The flag chooses the target: true sets the running power, false the default in m_Power.
        bounce.Power(0.4f, true);
        bounce.Power(0.2f, false);

        Assert.Equal((0.4f, 0.2f), (bounce.Power(), bounce.m_Power));
        // A click starts a bounce with the default, which replaces the running 0.4 with 0.2.
        bounce.OnClick();
        Assert.Equal(0.2f, bounce.Power());
        bounce.OFF();
        Assert.False(bounce.IsAction());
    }
}
