using System.Runtime.InteropServices;

namespace BrickDuel.Desktop.Backend;

/// <summary>The GL's error flags, for calls whose success the backend checks before relying on them.</summary>
internal static class GlErrors
{
    [DllImport("libGL.so.1")] private static extern int glGetError();

    /// <summary>Clears what earlier calls left, so that the next check reads only the call after it.</summary>
    public static void Clear()
    {
        for (int i = 0; i < 8 && glGetError() != 0; i++) { }
    }

    /// <summary>Whether no call since the last check or <see cref="Clear"/> failed.</summary>
    public static bool None() => glGetError() == 0;
}
