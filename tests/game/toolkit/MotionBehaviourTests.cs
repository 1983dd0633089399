/*
 * Covers how a MotionBehaviour starts, waits, eases, ends and is cancelled, using Probe to record
 * the values it is shown at and ScaleBehaviour as a real motion. ON takes the transit time, power,
 * delay and end action in that order, and -1 leaves a setting as it is. Frames last 0.125 s, so a
 * transit of 0.25 s takes two frames and a probe records 0.5 and 1. Tests often step further than
 * the motion needs, to show that nothing happens twice.
 */
using System.Numerics;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Tests.Toolkit;

public class MotionBehaviourTests
{
    private const double Eighth = 0.125;

    /// <summary>A motion that writes down every value it is shown at.</summary>
    private sealed class Probe : MotionBehaviour
    {
        public readonly List<float> Values = [];
        public int Starts, Ends;

        protected override void Refresh(float value) => Values.Add(value);
        protected override void OnStart() => Starts++;
        protected override void OnEnd() => Ends++;
    }

    /// <summary>
    /// With AutoStart off the probe stands still until ON is called, so a test decides when the
    /// motion begins and with which settings.
    /// </summary>
    private static Probe Idle(string name = "Probe")
    {
        var probe = new GameObject(name).AddComponent(new Probe { AutoStart = false });
        return probe;
    }

    [Fact]
    public void A_transit_of_0_shows_the_end_at_once_without_end_action_or_callback()
    {
        using var game = new FrameworkFixture(frameStep: Eighth);
        var log = new CallLog();
        var scale = new GameObject("Scaled").AddComponent(new ScaleBehaviour { AutoStart = false });
        scale.SetCallback(log["end"], null, null);

        // An end action of DESTROY and a callback are both set, so the checks below would notice
        // if the immediate path ran either of them.
        scale.ON(new Vector3(2, 2, 2), 0f, -1f, -1f, END_ACTION.DESTROY);
        Assert.Equal(new Vector3(2, 2, 2), scale.Transform.LocalScale);
        game.Step(10);

        Assert.Empty(log.Calls);
        Assert.True(scale != null);
        Assert.False(scale.IsAction);
    }

    // The motion raises its progress to fPow and the scale raises that to fPow again; with the
    // default power 0 the scale is at its end from the first step. Progress 0.25 after one frame.
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0.38268343f)]     // sin(0.25 π/2)
    [InlineData(2f, 0.0061358847f)]   // sin(0.25^4 π/2)
    public void A_scale_is_eased_by_its_power_applied_twice(float pow, float weight)
    {
        using var game = new FrameworkFixture(frameStep: Eighth);
        var scale = new GameObject("Scaled").AddComponent<ScaleBehaviour>();

        scale.ON(new Vector3(3, 3, 3), 0.5f, pow, -1f, END_ACTION.NOTHING);
        game.Step();

        // The scale goes from 1 to 3, so it is 1 plus twice the weight: power 1 gives about 1.765
        // and power 2 about 1.012.
        Assert.Equal(1 + 2 * weight, scale.Transform.LocalScale.X, 5);
        // Time decides when the motion ends, not the value: with power 0 the scale is already 3
        // here and the motion still runs.
        Assert.True(scale.IsAction);
        game.Step(3);
        Assert.Equal(new Vector3(3, 3, 3), scale.Transform.LocalScale);
        Assert.False(scale.IsAction);
    }

    [Theory]
    [InlineData(END_ACTION.NOTHING, true, true)]
    [InlineData(END_ACTION.COMPONENT_DESTROY, true, false)]
    [InlineData(END_ACTION.DESTROY, false, false)]
    public void At_the_end_the_motion_applies_its_end_action_and_calls_back_once(END_ACTION endAction, bool objectStays, bool componentStays)
    {
        using var game = new FrameworkFixture(frameStep: Eighth);
        var log = new CallLog();
        var probe = Idle();
        var go = probe.GameObject;
        probe.SetCallback(log["end"], null, null);
        // Null arguments leave the callbacks already set in place, so "end" must still be called.
        probe.SetCallback(null, null, null);

        probe.ON(0.25f, -1f, -1f, endAction);
        game.Step(5);

        Assert.Equal("end@2", log.Timeline);
        Assert.Equal([0.5f, 1f], probe.Values);
        Assert.Equal((1, 1), (probe.Starts, probe.Ends));
        // Both variables keep their references; an object or component that was destroyed compares
        // equal to null.
        Assert.Equal(objectStays, go != null);
        Assert.Equal(componentStays, probe != null);
    }

    [Fact]
    public void A_restart_with_a_delay_waits_that_long_and_other_values_keep_the_settings()
    {
        using var game = new FrameworkFixture(frameStep: Eighth);
        var probe = Idle();
        probe.ON(0.25f, -1f, -1f, END_ACTION.NOTHING);
        game.Step(3);
        // The first run is dropped from the record, so the values below belong to the restart
        // alone.
        probe.Values.Clear();

        // Only the delay is new. The transit stays 0.25 s and END keeps the earlier NOTHING, so
        // two frames of waiting are followed by two frames of motion.
        probe.ON(-1f, -1f, 0.25f, END_ACTION.END);
        game.Step(2);
        Assert.Empty(probe.Values);
        game.Step(3);

        Assert.Equal([0.5f, 1f], probe.Values);
        Assert.Equal(END_ACTION.NOTHING, probe.nEndAction);
    }

    [Fact]
    public void An_automatic_start_waits_the_delay_set_in_its_template()
    {
        using var game = new FrameworkFixture(frameStep: Eighth);
        game.Engine.Templates.Register("Delayed", () =>
        {
            var go = new GameObject("Delayed");
            // AutoStart is left at its default, and speed 4 gives a transit of a quarter of a
            // second: two frames of delay, then two of motion.
            go.AddComponent(new Probe { m_Delay = 0.25f, m_Speed = 4f });
            return go;
        });
        var probe = game.Engine.Templates.Instantiate("Delayed")!.GetComponent<Probe>()!;

        game.Step(2);
        Assert.Empty(probe.Values);
        game.Step(2);

        Assert.Equal([0.5f, 1f], probe.Values);
        Assert.Equal(0.25f, probe.fDefaultDelay);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void Under_time_scale_0_only_a_real_time_motion_moves(bool unscaled, int values)
    {
        using var game = new FrameworkFixture(frameStep: Eighth);
        var probe = Idle();
        probe.unscaleDeltaTime = unscaled;
        GameTime.TimeScale = 0f;

        probe.ON(0.25f, -1f, -1f, END_ACTION.NOTHING);
        game.Step(2);

        // A motion that stands still may be shown at 0, so only values above 0 count as movement.
        Assert.Equal(values, probe.Values.Count(v => v > 0));
    }

    [Fact]
    public void Cencel_switches_the_motion_off_where_it_is()
    {
        using var game = new FrameworkFixture(frameStep: Eighth);
        var probe = Idle();
        // DESTROY is chosen so that a cancelled motion that still reached its end would remove the
        // probe and fail the last check.
        probe.ON(1f, -1f, -1f, END_ACTION.DESTROY);
        game.Step();

        probe.Cencel();
        game.Step(10);

        // One frame of a one-second motion gives 0.125, and the ten frames after the cancel add
        // nothing.
        Assert.Equal([0.125f], probe.Values);
        Assert.False(probe.IsAction);
        Assert.True(probe != null);
    }

    [Fact]
    public void In_grows_from_nothing_to_the_scale_of_creation()
    {
        using var game = new FrameworkFixture(frameStep: Eighth);
        var go = new GameObject("Scaled");
        go.Transform.LocalScale = new Vector3(2, 2, 1);
        var scale = go.AddComponent<ScaleBehaviour>();
        // The behaviour took (2, 2, 1) when it was added; this later change must not alter the
        // scale that In grows to.
        go.Transform.LocalScale = new Vector3(5, 5, 5);

        scale.In(0.5f, 1f, -1f, END_ACTION.NOTHING);
        Assert.Equal(Vector3.Zero, go.Transform.LocalScale);
        game.Step(4);

        Assert.Equal(new Vector3(2, 2, 1), go.Transform.LocalScale);
        Assert.Equal(new Vector3(2, 2, 1), scale.GetScale());
    }
}
