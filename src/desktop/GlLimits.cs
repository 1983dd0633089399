using System.Runtime.InteropServices;

namespace BrickDuel.Desktop;

/// <summary>What the GL driver can draw into, asked once its context is current (after the window opens).</summary>
internal static unsafe class GlLimits
{
    private const int MaxViewportDims = 0x0D3A;

    /// <summary>The largest viewport the driver takes, or null when it cannot be asked.</summary>
    public static (int Width, int Height)? MaxViewport()
    {
        if (!NativeLibrary.TryLoad(OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1", out var gl)) return null;
        if (!NativeLibrary.TryGetExport(gl, "glGetIntegerv", out var get)) return null;
        int* dims = stackalloc int[2];
        dims[0] = dims[1] = 0;
        ((delegate* unmanaged<int, int*, void>)get)(MaxViewportDims, dims);
        return dims[0] > 0 && dims[1] > 0 ? (dims[0], dims[1]) : null;
    }
}
