using System.Diagnostics;

namespace BrickDuel.Desktop.Tests.Support;

/// <summary>
/// Runs the built game as its own process. The test project references the desktop project, so
/// a build of the tests puts a runnable copy of the game beside them.
/// </summary>
public static class GameProcess
{
    // Only a guard against a hung window; a healthy run takes a few seconds.
    private static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(2);

    public static string GameAssembly => Path.Combine(AppContext.BaseDirectory, "BrickDuel.dll");

    /// <summary>The dotnet host that runs these tests, so that the game runs on the same runtime.</summary>
    private static string DotnetHost =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    /// <summary>
    /// Runs the game with these arguments, optionally through a launcher such as xvfb-run; the
    /// environment changes set (or, with null, remove) variables for the child only.
    /// </summary>
    public static GameRun Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, IEnumerable<string>? launcher = null, string? workingDirectory = null)
    {
        var command = new List<string>(launcher ?? []) { DotnetHost, GameAssembly };
        command.AddRange(args);
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (workingDirectory is not null) start.WorkingDirectory = workingDirectory;
        foreach (var a in command.Skip(1)) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(HangGuard))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit within {HangGuard}: {string.Join(' ', command)}");
        }
        process.WaitForExit();
        return new GameRun(process.ExitCode, stdout.Result, stderr.Result);
    }
}
