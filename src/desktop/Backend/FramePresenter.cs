using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrickDuel.Desktop.Backend;

/// <summary>
/// Ends a frame in raylib's stead: sends what its batch still holds, shows the window's back
/// buffer, paces and polls input.
/// <para>
/// With Mesa's software rasteriser on X, a swap marks the window as changed, and the first GL
/// call of the next frame then asks the X server for the window's size and waits for its answer
/// (about a third of a millisecond a frame). Where the driver has GLX_MESA_copy_sub_buffer, the
/// back buffer is shown by copying it to the window instead, which marks nothing; a frame whose
/// window size has changed still swaps, so the driver learns the new size.
/// </para>
/// <para>
/// The frame's work is the same either way; the pacing is raylib's (the wait counts from the end
/// of the frame before), without its F12 screenshot, which the game has as --screenshot.
/// </para>
/// </summary>
internal sealed unsafe class FramePresenter
{
    private const string Gl = "libGL.so.1", X11 = "libX11.so.6";
    private const int GlRenderer = 0x1F01;
    private const byte ShmPutImage = 3;

    [DllImport(Gl)] private static extern nint glXGetCurrentDisplay();
    [DllImport(Gl)] private static extern nuint glXGetCurrentDrawable();
    [DllImport(Gl)] private static extern byte* glXQueryExtensionsString(nint display, int screen);
    [DllImport(Gl)] private static extern nint glXGetProcAddressARB(byte* name);
    [DllImport(Gl)] private static extern byte* glGetString(int name);
    [DllImport(X11)] private static extern int XDefaultScreen(nint display);
    [DllImport(X11)] private static extern int XQueryExtension(nint display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(X11)] private static extern nint XSetErrorHandler(nint handler);

    // The server's number for MIT-SHM requests, and whether it refused the last copy; read by the error handler.
    private static int s_shmOpcode = -1;
    private static bool s_refused;
    private static nint s_previousHandler;

    private readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> _copy;
    private readonly nint _display;
    private readonly nuint _drawable;
    private int _width, _height;
    private bool _mustSwap;

    public FramePacer Pacer { get; } = new();

    /// <summary>Whether frames are shown by copying (see the class); false means raylib's swap.</summary>
    public bool Copies => _copy is not null;

    /// <summary>Whether the last frame was shown by a copy, which leaves it in the back buffer; a swap does not.</summary>
    public bool LastFrameInBackBuffer { get; private set; }

    private FramePresenter(nint display, nuint drawable, nint copy)
    {
        _display = display;
        _drawable = drawable;
        _copy = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)copy;
    }

    /// <summary>Asked once the window's context is current.</summary>
    public static FramePresenter Open()
    {
        if (!OperatingSystem.IsLinux()) return Swapping();
        try
        {
            nint display = glXGetCurrentDisplay();
            nuint drawable = glXGetCurrentDrawable();
            if (display == 0 || drawable == 0 || !IsSoftwareRasteriser()) return Swapping();
            string extensions = Marshal.PtrToStringUTF8((nint)glXQueryExtensionsString(display, XDefaultScreen(display))) ?? "";
            if (!extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer")) return Swapping();
            // Without shared memory the driver would read a refused copy's rows from outside its buffer.
            if (XQueryExtension(display, "MIT-SHM", out s_shmOpcode, out _, out _) == 0) return Swapping();
            nint copy;
            fixed (byte* name = "glXCopySubBufferMESA\0"u8) copy = glXGetProcAddressARB(name);
            return new FramePresenter(display, drawable, copy);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not GLX (Wayland without XWayland, another GL): raylib's swap it is.
            return Swapping();
        }
    }

    private static FramePresenter Swapping() => new(0, 0, 0);

    // A GPU driver swaps by flipping buffers, which a copy would only slow down.
    private static bool IsSoftwareRasteriser()
    {
        string renderer = Marshal.PtrToStringUTF8((nint)glGetString(GlRenderer)) ?? "";
        return renderer.Contains("llvmpipe", StringComparison.Ordinal) || renderer.Contains("softpipe", StringComparison.Ordinal);
    }

    /// <summary>Shows the frame, waits for the next one's time and reads input; in place of EndDrawing.</summary>
    public void EndFrame()
    {
        Rlgl.DrawRenderBatchActive();
        Show();
        Pacer.Wait();
        PollInputEvents();
    }

    private void Show()
    {
        int width = GetRenderWidth(), height = GetRenderHeight();
        if (_copy is null || _mustSwap || width != _width || height != _height)
        {
            _width = width;
            _height = height;
            _mustSwap = false;
            LastFrameInBackBuffer = false;
            SwapScreenBuffer();
            return;
        }
        // The driver learns the window's size at the first draw after a swap. A window shrunk in
        // the moment between our last look at its size and that draw leaves the driver's buffer
        // smaller than the copy, which the server refuses, by default by ending the process.
        // Such a frame is dropped instead, and the next one swaps.
        s_previousHandler = XSetErrorHandler((nint)(delegate* unmanaged<nint, XErrorEvent*, int>)&OnXError);
        _copy(_display, _drawable, 0, 0, width, height);
        XSetErrorHandler(s_previousHandler);
        LastFrameInBackBuffer = !s_refused;
        if (s_refused)
        {
            s_refused = false;
            _mustSwap = true;
        }
    }

    [UnmanagedCallersOnly]
    private static int OnXError(nint display, XErrorEvent* error)
    {
        if (error->RequestCode == s_shmOpcode && error->MinorCode == ShmPutImage)
        {
            s_refused = true;
            return 0;
        }
        return s_previousHandler == 0 ? 0 : ((delegate* unmanaged<nint, XErrorEvent*, int>)s_previousHandler)(display, error);
    }

    // Xlib's XErrorEvent, as far as the handler reads it.
    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
