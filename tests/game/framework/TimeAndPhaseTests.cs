/*
 * Tests two parts of the application object: the timer that slows game time for requesters, and
 * the holder that keeps one phase behaviour active. The timer remembers who asked for a slow-down,
 * eases the scale towards the target and back to 1 after the last release, then disables itself.
 * The holder closes and destroys the old phase when a new one is put on.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Tests.Framework;

public class TimeAndPhaseTests
{
    private static CTime Timer(FrameworkFixture f) => f.App!.Time!;

    [Fact]
    public void The_scale_returns_to_one_only_when_the_last_requester_lets_go()
    {
        using var f = new FrameworkFixture();
        // The timer needs its first run before the check below, since it switches itself off only
        // then.
        f.Step(2);
        var timer = Timer(f);
        Assert.False(timer.Enabled); // off after its first run
        // Requesters are told apart by object identity, so two bare objects stand for two
        // independent parties.
        object a = new(), b = new();

        timer.ON(a, 0.2f, 0.5f);
        timer.ON(b, 0.2f, 0.5f);
        f.Host.StepSeconds(6); // the scale slows its own easing down as it falls
        Assert.InRange(GameTime.TimeScale, 0.19f, 0.21f);

        // b still holds its request, so the scale must stay near 0.2 a second later.
        timer.OFF(a);
        f.Host.StepSeconds(1);
        Assert.InRange(GameTime.TimeScale, 0.19f, 0.21f);

        timer.OFF(b);
        f.Host.StepSeconds(4);
        Assert.Equal(1f, GameTime.TimeScale, 3);
        Assert.False(timer.Enabled);
    }

    // A full stop, or a slow-down asked for at once, must not keep the game frozen once it is let go.
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(0.3f, 0f)]
    [InlineData(0f, 0f)]
    public void Letting_go_of_any_slow_down_eases_the_scale_back_to_one(float scale, float duration)
    {
        using var f = new FrameworkFixture();
        f.Step(2);
        var timer = Timer(f);
        object a = new();
        timer.ON(a, scale, duration);
        f.Host.StepSeconds(2);
        // The range reaches further above the target than below it, because the scale eases down
        // from 1 and may not have quite arrived.
        Assert.InRange(GameTime.TimeScale, scale - 0.01f, scale + 0.05f);

        timer.OFF(a);
        f.Host.StepSeconds(3);
        Assert.Equal(1f, GameTime.TimeScale, 3);
        Assert.False(timer.Enabled);
    }

    [Fact]
    public void A_requester_already_holding_a_slow_down_is_ignored_even_with_another_target()
    {
        using var f = new FrameworkFixture();
        f.Step(2);
        var timer = Timer(f);
        object a = new();
        timer.ON(a, 0.5f, 0.25f);
        timer.ON(a, 0f, 0.25f);
        // A null requester is ignored too, so the list below holds a alone, and its first target
        // of 0.5 stands.
        timer.ON(null, 0f, 0.25f);
        f.Host.StepSeconds(3);
        Assert.InRange(GameTime.TimeScale, 0.49f, 0.51f);
        Assert.Single(timer.GetList());

        // Unlike OFF, which eases back over several frames, Reset empties the list and sets the
        // scale to 1 at once; no frame is stepped before the checks.
        timer.Reset();
        Assert.Empty(timer.GetList());
        Assert.Equal(1f, GameTime.TimeScale);
    }

    private sealed class Probe : PhaseBehaviour
    {
        public int Closed;
        public override void Close() => Closed++;
    }

    [Fact]
    public void One_phase_at_a_time_and_the_old_one_is_closed_and_destroyed()
    {
        using var f = new FrameworkFixture();
        f.Step();
        var holder = f.App!.Phase!;
        var first = holder.ON<Probe>()!;
        var second = holder.ON<Probe>()!;
        Assert.Equal(1, first.Closed);
        Assert.Same(second, holder.m_behaviour);
        // A null type and a type that is not a phase both give null and not an exception.
        Assert.Null(holder.ON(null));
        Assert.Null(holder.ON(typeof(string)));
        f.Step();
        Assert.True(first == null);
        holder.Reset();
        // Read only after Reset, so the count covers the two refused calls as well: together they
        // close the second phase exactly once.
        Assert.Equal(1, second.Closed);
        Assert.Null(holder.m_behaviour);
    }
}
