using System.Runtime.InteropServices;

namespace BrickDuel.Desktop.Backend;

/// <summary>
/// Gives the C heap's free pages back to the system after native code has let a large working
/// set go: glibc keeps freed small blocks in place, resident, until something asks it not to.
/// </summary>
internal static class NativeHeap
{
    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);

    // Another C library has no such call: there is nothing to give back through it.
    private static bool s_unavailable;

    public static void Trim()
    {
        if (s_unavailable || !OperatingSystem.IsLinux()) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            s_unavailable = true;
        }
    }
}
