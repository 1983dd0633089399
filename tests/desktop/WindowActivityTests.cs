using BrickDuel.Platform.Device;

namespace BrickDuel.Desktop.Tests;

public class WindowActivityTests
{
    [Fact]
    public void Minimising_stops_the_frames_and_restoring_resumes_them_with_each_change_reported_once()
    {
        var device = new DeviceServices();
        var activity = new WindowActivity(device);
        var events = new List<string>();
        device.PauseChanged += p => events.Add(p ? "paused" : "resumed");
        device.FocusChanged += f => events.Add(f ? "focus" : "no focus");

        // (minimised, focused) frame by frame, and whether the engine runs that frame
        (bool, bool, bool)[] frames =
        [
            (false, true, true),
            (false, false, true),  // another window took the focus: the game still runs
            (true, false, false),
            (true, false, false),
            (false, true, true),
        ];
        foreach (var (minimised, focused, runs) in frames) Assert.Equal(runs, activity.Update(minimised, focused));

        Assert.Equal(["no focus", "paused", "resumed", "focus"], events);
        Assert.False(device.IsPaused);
    }
}
