using BrickDuel.Platform.Device;
using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Desktop;

/// <summary>
/// Reports the window's focus and minimising to the engine's device services, and tells the loop
/// whether a frame runs: a minimised window runs none, so no game time passes and no input
/// arrives until it is restored.
/// </summary>
internal sealed class WindowActivity(DeviceServices device)
{
    /// <summary>Takes this frame's window state; true when the engine should run a frame.</summary>
    public bool Update(bool minimised, bool focused)
    {
        // Going down the focus goes before the pause; coming back the game resumes before it has the focus.
        if (minimised) device.SetFocus(false);
        if (minimised != device.IsPaused)
        {
            device.SetPaused(minimised);
            Log.Info(minimised ? "Paused: the window is minimised" : "Resumed: the window is back");
        }
        if (!minimised) device.SetFocus(focused);
        return !minimised;
    }
}
