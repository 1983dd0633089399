/*
 * Checks that WallTime follows the headless host, moving by Clock.Step seconds per frame, and that
 * a test can shift or set it through WallClock.
 */
using BrickDuel.Platform.Hosting;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.Time;

namespace BrickDuel.Platform.Tests.Time;

public class WallClockTests
{
    [Fact]
    public void Headless_frames_move_the_calendar_by_their_real_step_and_tests_can_jump_it()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        DateTime start = WallTime.Now;

        host.Clock.Step = 0.5;
        host.Step(4);
        Assert.Equal(2.0, (WallTime.Now - start).TotalSeconds, 6);

        host.WallClock.Advance(TimeSpan.FromDays(1));
        // The 2 s from the frames survive the jump. UtcNow is measured against a start taken from
        // Now, so the two must not differ by a time zone offset here.
        Assert.Equal(TimeSpan.FromDays(1).TotalSeconds + 2.0, (WallTime.UtcNow - start).TotalSeconds, 6);

        host.WallClock.Set(start.AddHours(-3));
        Assert.True(WallTime.Now < start);
    }
}
