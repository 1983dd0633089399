using System.Diagnostics;
using System.Text;

namespace BrickDuel.Desktop.Tests.Support;

/// <summary>The built game started in the background, so that a test can act on its window while it runs.</summary>
public sealed class RunningGame : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _stdout = new(), _stderr = new();

    private RunningGame(Process process) => _process = process;

    public static RunningGame Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?> environment)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h ? h : "dotnet";
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(GameProcess.GameAssembly);
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        var game = new RunningGame(Process.Start(start)!);
        game._process.OutputDataReceived += (_, e) => { lock (game._stdout) game._stdout.AppendLine(e.Data); };
        game._process.ErrorDataReceived += (_, e) => { lock (game._stderr) game._stderr.AppendLine(e.Data); };
        game._process.BeginOutputReadLine();
        game._process.BeginErrorReadLine();
        return game;
    }

    public bool HasExited => _process.HasExited;

    /// <summary>Sends a POSIX signal to the game, as a logout, Ctrl+C or <c>kill</c> would.</summary>
    public void Signal(int signal)
    {
        if (kill(_process.Id, signal) != 0) throw new InvalidOperationException($"kill({_process.Id}, {signal}) failed");
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    /// <summary>Polls until the condition holds; false when the time ran out or the game ended first.</summary>
    public bool WaitUntil(Func<bool> condition, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            if (condition()) return true;
            if (_process.HasExited) return condition();
            Thread.Sleep(50);
        }
        return false;
    }

    /// <summary>Waits for the game to end by itself and returns how it went.</summary>
    public GameRun WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not exit within " + timeout + "\n" + Output());
        }
        _process.WaitForExit(); // drains the output readers
        return new GameRun(_process.ExitCode, Text(_stdout), Text(_stderr));
    }

    public string Output() => $"--- stdout\n{Text(_stdout)}\n--- stderr\n{Text(_stderr)}";

    private static string Text(StringBuilder b)
    {
        lock (b) return b.ToString();
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException) { }
        _process.Dispose();
    }
}
