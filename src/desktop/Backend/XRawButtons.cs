/*
 * Counts mouse clicks by pairing raw press and release events read over a private X connection.
 * Open checks the platform and session, connects, and has Select subscribe to the events; a
 * failure there ends in Without, which logs the reason and hands back the no-op reader. TakeClicks
 * then drains the queued events and passes button events to Note, which keeps the held state
 * between calls and counts a click on release. The connection belongs to the reader until Dispose,
 * after which TakeClicks does nothing.
 */
using System.Runtime.InteropServices;
using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Desktop.Backend;

/// <summary>
/// The X server's raw button presses and releases (XInput 2), on a display connection of our own,
/// since raylib's window library lets a press and release read in one poll cancel out. Raw events
/// selected on the root window come for every button of the master pointer, whichever window has it.
/// </summary>
internal sealed unsafe class XRawButtons : IRawButtons
{
    private const string X11 = "libX11.so.6", Xi = "libXi.so.6";
    private const int GenericEvent = 35, XIAllMasterDevices = 1, XIRawButtonPress = 15, XIRawButtonRelease = 16;

    /// <summary>
    /// The native library reads this struct directly, so field order and widths must match the C
    /// declaration; the same holds for the two structs below.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    // XGenericEventCookie, the part read here.
    [StructLayout(LayoutKind.Sequential)]
    private struct Cookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public uint CookieId;
        /// <summary>
        /// Filled in by XGetEventData and valid only until XFreeEventData.
        /// </summary>
        public void* Data;
    }

    // XIRawEvent up to the button.
    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        /// <summary>
        /// For raw button events this is the X button number.
        /// </summary>
        public int Detail;
        public int Flags;
    }

    /// <summary>
    /// Imports are bound on first call, so a missing library or entry point throws inside the try
    /// block in Open.
    /// </summary>
    [DllImport(X11)] private static extern nint XOpenDisplay(nint name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
    [DllImport(X11)] private static extern nuint XDefaultRootWindow(nint display);
    [DllImport(X11)] private static extern int XQueryExtension(nint display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(X11)] private static extern int XPending(nint display);
    [DllImport(X11)] private static extern int XNextEvent(nint display, void* xevent);
    [DllImport(X11)] private static extern int XGetEventData(nint display, Cookie* cookie);
    [DllImport(X11)] private static extern void XFreeEventData(nint display, Cookie* cookie);
    [DllImport(X11)] private static extern int XFlush(nint display);
    [DllImport(Xi)] private static extern int XIQueryVersion(nint display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(nint display, nuint window, XIEventMask* masks, int count);

    /// <summary>
    /// Zero once closed, which TakeClicks and Dispose both test.
    /// </summary>
    private nint _display;
    /// <summary>
    /// Assigned by the server to the extension, so it has to be queried for the connection.
    /// </summary>
    private readonly int _opcode;
    // A press seen, its release not yet: X buttons 1, 2, 3.
    private readonly bool[] _pressed = new bool[4];

    private XRawButtons(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>The reader, or the no-op one (with one log line saying why) where raw buttons cannot be read.</summary>
    public static IRawButtons Open(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return NoRawButtons.Instance;
        if (!string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")) || environment("XDG_SESSION_TYPE") == "wayland")
            return Without("a Wayland session");
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0) return Without("the display did not open a second connection");
            // Null means success. On a problem no reader takes over the connection, so it must be
            // closed here.
            string? problem = Select(display, out int opcode);
            if (problem is null)
            {
                Log.Info("Short clicks: read from the X server's raw button events");
                return new XRawButtons(display, opcode);
            }
            XCloseDisplay(display);
            return Without(problem);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return Without($"{e.GetType().Name}: {e.Message}");
        }
    }

    private static IRawButtons Without(string why)
    {
        Log.Info($"Short clicks: no raw button events ({why}); a press and release within one frame may be missed");
        return NoRawButtons.Instance;
    }

    /// <summary>
    /// Gives null on success, otherwise the reason for the log; the opcode is of use only on
    /// success.
    /// </summary>
    private static string? Select(nint display, out int opcode)
    {
        if (XQueryExtension(display, "XInputExtension", out opcode, out _, out _) == 0) return "the X server has no XInputExtension";
        int major = 2, minor = 2;
        // The call takes the version we ask for and writes back the one the server offers: 2.0 is
        // turned down, 2.1 passes.
        if (XIQueryVersion(display, ref major, ref minor) != 0 || major < 2 || (major == 2 && minor < 1))
            return $"the X server's XInput is {major}.{minor}, raw events need 2.1";
        // One bit per event type: 15 is bit 7 of byte 1 and 16 is bit 0 of byte 2, hence three
        // bytes.
        byte* mask = stackalloc byte[3];
        // The language does not promise zeroed stackalloc memory, and stray bits would select
        // other events.
        mask[0] = mask[1] = mask[2] = 0;
        mask[XIRawButtonPress >> 3] |= (byte)(1 << (XIRawButtonPress & 7));
        mask[XIRawButtonRelease >> 3] |= (byte)(1 << (XIRawButtonRelease & 7));
        var masks = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 3, Mask = mask };
        if (XISelectEvents(display, XDefaultRootWindow(display), &masks, 1) != 0) return "the X server refused the raw button events";
        // Sends the buffered request now instead of leaving it until a later call flushes it.
        XFlush(display);
        return null;
    }

    /// <summary>
    /// Adds to the counts already in the span without clearing them. A click counts in the call
    /// that reads its release, even if the press came in an earlier one.
    /// </summary>
    public void TakeClicks(Span<int> clicks)
    {
        if (_display == 0) return;
        // XEvent is a union of 24 longs.
        byte* xevent = stackalloc byte[24 * sizeof(long)];
        try
        {
            // XNextEvent blocks on an empty queue, so it is called only while something is
            // pending.
            while (XPending(_display) > 0)
            {
                XNextEvent(_display, xevent);
                // The generic event shares its leading fields with the union, so the same memory
                // is read as a cookie.
                var cookie = (Cookie*)xevent;
                // Other extensions use the generic type too; the opcode tells them apart.
                if (cookie->Type != GenericEvent || cookie->Extension != _opcode) continue;
                // Zero means no data was fetched, so there is nothing to free.
                if (XGetEventData(_display, cookie) == 0) continue;
                try
                {
                    if (cookie->EventType is XIRawButtonPress or XIRawButtonRelease && cookie->Data != null)
                        Note(cookie->EventType == XIRawButtonPress, ((RawEvent*)cookie->Data)->Detail, clicks);
                }
                finally
                {
                    XFreeEventData(_display, cookie);
                }
            }
        }
        catch (Exception e)
        {
            // Closing the connection makes later calls return at once; clicks already counted stay
            // in the span.
            Log.Warning($"Short clicks: the raw button reader stopped ({e.GetType().Name}: {e.Message})");
            Dispose();
        }
    }

    // X buttons 1, 2, 3 are left, middle, right; the engine's order is left, right, middle. The wheel's 4 to 7 are no clicks.
    private void Note(bool press, int button, Span<int> clicks)
    {
        int engine = button switch { 1 => 0, 3 => 1, 2 => 2, _ => -1 };
        // Drops wheel buttons, and buttons the caller's span has no slot for, before the held
        // state is touched.
        if (engine < 0 || engine >= clicks.Length) return;
        // A release counts only after a press seen here, so one whose press came before the reader
        // opened is ignored.
        if (press) _pressed[button] = true;
        else if (_pressed[button])
        {
            _pressed[button] = false;
            clicks[engine]++;
        }
    }

    public void Dispose()
    {
        if (_display == 0) return;
        XCloseDisplay(_display);
        _display = 0;
    }
}
