/*
 * Covers DelayBehaviour through Timer, a subclass that writes down the frame number of each
 * OnDelay call. Made builds the timer from a registered template, so the delay is part of the
 * object that gets instantiated. The tests then step frames or switch the component and its object
 * off and on, and compare the recorded frames.
 */
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Tests.Toolkit;

public class DelayBehaviourTests
{
    private const double Eighth = 0.125;

    private sealed class Timer : DelayBehaviour
    {
        public readonly List<int> Frames = [];

        protected override void OnDelay() => Frames.Add(GameTime.FrameCount);
    }

    private static Timer Made(FrameworkFixture game, float delay)
    {
        game.Engine.Templates.Register("Timer", () =>
        {
            var go = new GameObject("Timer");
            go.AddComponent(new Timer { m_Delay = delay });
            return go;
        });
        return game.Engine.Templates.Instantiate("Timer")!.GetComponent<Timer>()!;
    }

    [Fact]
    public void The_delay_set_in_the_template_counts_down_once_and_each_reactivation_counts_it_again()
    {
        using var game = new FrameworkFixture(frameStep: Eighth);
        var timer = Made(game, 0.25f);

        game.Step(5);
        // A delay of 0.25 s takes two frames of 0.125 s; the three further steps show that the
        // call does not repeat.
        Assert.Equal([2], timer.Frames);

        timer.GameObject.SetActive(false);
        game.Step();
        timer.GameObject.SetActive(true);
        game.Step(5);
        // Six frames have passed when the object is switched on again, so a full new countdown of
        // two frames ends at 8.
        Assert.Equal([2, 8], timer.Frames);
        Assert.Equal(0.25f, timer.fDefaultDelay);
    }

    [Fact]
    public void Without_a_delay_a_reactivation_calls_at_once()
    {
        using var game = new FrameworkFixture(frameStep: Eighth);
        var timer = Made(game, 0f);
        game.Step(2);
        // Only the difference is checked, so the number of calls made at the start does not
        // matter.
        int before = timer.Frames.Count;

        timer.Enabled = false;
        timer.Enabled = true;

        // No frame is stepped in between: the call comes from setting Enabled itself.
        Assert.Equal(before + 1, timer.Frames.Count);
    }

    [Fact]
    public void Active_hooks_follow_each_change_once()
    {
        using var game = new FrameworkFixture(frameStep: Eighth);
        var timer = Made(game, 5f);
        Assert.True(timer.isActive);

        timer.Enabled = false;
        timer.GameObject.SetActive(false);
        Assert.False(timer.isActive);
        timer.GameObject.SetActive(true);
        // The object is active again but the component is still disabled, and isActive needs both.
        Assert.False(timer.isActive);
        timer.Enabled = true;
        Assert.True(timer.isActive);
    }
}
