using System.Runtime.InteropServices;

namespace BrickDuel.Desktop;

/// <summary>Loads the libraries for real and opens (then closes) the X display through libX11.</summary>
internal sealed unsafe class NativeWindowSystem : IWindowSystem
{
    // A remote display that drops packets would otherwise hold the start for the TCP timeout.
    private static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(5);

    public bool CanLoad(string library)
    {
        if (!NativeLibrary.TryLoad(library, out var handle)) return false;
        NativeLibrary.Free(handle);
        return true;
    }

    public (int Width, int Height)? ScreenSize { get; private set; }

    public DisplayAnswer OpenDisplay(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return DisplayAnswer.No;
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) ||
            !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close) ||
            !NativeLibrary.TryGetExport(x11, "XDefaultScreen", out var defaultScreen) ||
            !NativeLibrary.TryGetExport(x11, "XDisplayWidth", out var width) ||
            !NativeLibrary.TryGetExport(x11, "XDisplayHeight", out var height))
            return DisplayAnswer.No;
        // The library stays loaded: a probe left waiting on a silent server may still call it.
        var probe = Task.Factory.StartNew(() =>
        {
            nint name = Marshal.StringToCoTaskMemUTF8(display);
            try
            {
                nint connection = ((delegate* unmanaged<nint, nint>)open)(name);
                if (connection == 0) return false;
                int screen = ((delegate* unmanaged<nint, int>)defaultScreen)(connection);
                ScreenSize = (((delegate* unmanaged<nint, int, int>)width)(connection, screen),
                              ((delegate* unmanaged<nint, int, int>)height)(connection, screen));
                ((delegate* unmanaged<nint, int>)close)(connection);
                return true;
            }
            finally { Marshal.FreeCoTaskMem(name); }
        }, TaskCreationOptions.LongRunning);
        if (!probe.Wait(AnswerTimeout)) return DisplayAnswer.Silent;
        return probe.Result ? DisplayAnswer.Yes : DisplayAnswer.No;
    }
}
