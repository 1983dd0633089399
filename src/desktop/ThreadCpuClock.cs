using System.Runtime.InteropServices;

namespace BrickDuel.Desktop;

/// <summary>
/// The CPU time the calling thread has used, in milliseconds. Next to wall time it tells work from
/// waiting: a frame that waits (for the software rasteriser's threads, for the X server) uses less CPU than it takes.
/// </summary>
internal static unsafe partial class ThreadCpuClock
{
    private const int ClockThreadCpuTime = 3; // CLOCK_THREAD_CPUTIME_ID

    /// <summary>False where the clock cannot be read (off Linux); <see cref="Now"/> is then 0.</summary>
    public static bool IsAvailable { get; } = OperatingSystem.IsLinux() && TryRead(out _);

    public static double Now => IsAvailable && TryRead(out double ms) ? ms : 0;

    private static bool TryRead(out double milliseconds)
    {
        Timespec time;
        bool read = clock_gettime(ClockThreadCpuTime, &time) == 0;
        milliseconds = read ? time.Seconds * 1000.0 + time.Nanoseconds / 1e6 : 0;
        return read;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial int clock_gettime(int clock, Timespec* time);
}
