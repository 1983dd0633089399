using System.Runtime.InteropServices;
using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Desktop;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP (a logout, Ctrl+C, a closed terminal) end the run the way closing
/// the window does: the frame loop stops and the normal shutdown flushes the preferences and the
/// log. Without this the runtime would end the process on the spot, mid-write.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile string? _received;

    private QuitSignals()
    {
        if (OperatingSystem.IsWindows()) return;
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true; // the loop ends the run itself
                _received ??= context.Signal.ToString();
            }));
        }
    }

    public static QuitSignals Listen() => new();

    /// <summary>The signal that asked the game to quit, or null.</summary>
    public string? Received => _received;

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
