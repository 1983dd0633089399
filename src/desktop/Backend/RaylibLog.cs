using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BrickDuel.Platform.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrickDuel.Desktop.Backend;

/// <summary>Sends raylib's own messages to the game's log. Its many start-up notes are left out; warnings and errors come through.</summary>
internal static unsafe class RaylibLog
{
    public static void Attach()
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetTraceLogCallback(&Forward);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Forward(int level, sbyte* format, sbyte* args)
    {
        // Nothing may be thrown back into native code.
        try
        {
            string message = Logging.GetLogMessage((nint)format, (nint)args);
            Log.Write(LevelOf((TraceLogLevel)level), "raylib: " + message);
        }
        catch
        {
        }
    }

    private static LogLevel LevelOf(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Warning => LogLevel.Warning,
        TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Error,
        _ => LogLevel.Info,
    };
}
