using System.Runtime.InteropServices;
using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Desktop;

/// <summary>
/// Gives the game's window the class name desktops match launchers by. The window library names
/// the class after the title, which has a space; this finds the process's own top-level windows
/// (by the process id they carry) and sets the class on them.
/// </summary>
internal static unsafe class X11WindowClass
{
    private const string X11 = "libX11.so.6";

    [StructLayout(LayoutKind.Sequential)]
    private struct XClassHint
    {
        public nint Name;
        public nint Class;
    }

    [DllImport(X11)] private static extern nint XOpenDisplay(nint name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
    [DllImport(X11)] private static extern nuint XDefaultRootWindow(nint display);
    [DllImport(X11)] private static extern nuint XInternAtom(nint display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int onlyIfExists);
    [DllImport(X11)] private static extern int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);
    [DllImport(X11)] private static extern int XGetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length, int delete,
        nuint type, out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out byte* value);
    [DllImport(X11)] private static extern int XSetClassHint(nint display, nuint window, XClassHint* hint);
    [DllImport(X11)] private static extern int XFlush(nint display);
    [DllImport(X11)] private static extern int XFree(void* data);

    /// <summary>Sets the class (and instance) name on this process's windows; how many it set, 0 off X11.</summary>
    public static int Apply(string className)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return 0;
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0) return 0;
            try
            {
                nuint pidAtom = XInternAtom(display, "_NET_WM_PID", 1);
                if (pidAtom == 0) return 0;
                var mine = new List<nuint>();
                Collect(display, XDefaultRootWindow(display), pidAtom, (uint)Environment.ProcessId, mine, depth: 0);
                nint name = Marshal.StringToCoTaskMemUTF8(className.ToLowerInvariant());
                nint cls = Marshal.StringToCoTaskMemUTF8(className);
                try
                {
                    var hint = new XClassHint { Name = name, Class = cls };
                    foreach (var w in mine) XSetClassHint(display, w, &hint);
                    XFlush(display);
                }
                finally
                {
                    Marshal.FreeCoTaskMem(name);
                    Marshal.FreeCoTaskMem(cls);
                }
                return mine.Count;
            }
            finally { XCloseDisplay(display); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"The window class could not be set: {e.Message}");
            return 0;
        }
    }

    // Window managers put each client window inside frames of their own, so the search goes a few levels down.
    private static void Collect(nint display, nuint window, nuint pidAtom, uint pid, List<nuint> found, int depth)
    {
        if (depth > 0 && PidOf(display, window, pidAtom) == pid)
        {
            found.Add(window);
            return;
        }
        if (depth >= 3 || XQueryTree(display, window, out _, out _, out nuint* children, out uint count) == 0) return;
        try
        {
            for (uint i = 0; i < count; i++) Collect(display, children[i], pidAtom, pid, found, depth + 1);
        }
        finally
        {
            if (children != null) XFree(children);
        }
    }

    private static uint? PidOf(nint display, nuint window, nuint pidAtom)
    {
        const nuint cardinal = 6; // XA_CARDINAL
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, 0, cardinal, out _, out int format, out nuint items, out _, out byte* value) != 0)
            return null;
        try
        {
            // Format 32 comes as C longs.
            return format == 32 && items >= 1 && value != null ? (uint)*(nint*)value : null;
        }
        finally
        {
            if (value != null) XFree(value);
        }
    }
}
