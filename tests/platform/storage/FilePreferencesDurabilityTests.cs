using System.Diagnostics;
using System.Text;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Platform.Tests.Storage;

/// <summary>
/// Kills a process that saves every frame (tests/tools/PrefsChurn) and checks that the file it
/// leaves behind still holds every frame it reported as flushed.
/// </summary>
[Collection(StorageCollection.Name)]
public sealed class FilePreferencesDurabilityTests : IDisposable
{
    private const int KeySlots = 200; // as in PrefsChurn
    private const int Runs = 10;

    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public async Task Killed_writer_never_loses_a_flushed_frame()
    {
        string path = _folder.Combine("preferences.json");

        // A kill lands inside a save only now and then, hence several runs, each stopped at another
        // frame. Each run resumes from the file the previous kill left, so loading it is tested too.
        for (int run = 0; run < Runs; run++)
        {
            int lastReported = await RunChurnUntilKilled(path, framesBeforeKill: 200 + 37 * run);

            using var preferences = new FilePreferences(path);

            Assert.Empty(_log.WarningsMentioning(path));
            Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
            int frame = preferences.GetInt("frame");
            Assert.True(frame >= lastReported, $"the file holds frame {frame}, but frame {lastReported} was reported flushed");
            for (int slot = 0; slot < KeySlots; slot++)
            {
                int lastWriteOfSlot = frame - (frame - slot) % KeySlots;
                Assert.Equal("v" + lastWriteOfSlot, preferences.GetString("k" + slot));
            }
        }
    }

    [Fact]
    public async Task A_second_copy_on_the_same_file_writes_nothing_and_says_why()
    {
        string path = _folder.Combine("preferences.json");
        string? secondCopySaid = null;
        int secondCopyExit = 0;

        int lastReported = await RunChurnUntilKilled(path, framesBeforeKill: 100, whileRunning: async () =>
        {
            using var second = Process.Start(ChurnStart(path))!;
            Task<string> said = second.StandardError.ReadToEndAsync();
            await second.WaitForExitAsync(new CancellationTokenSource(TimeSpan.FromSeconds(60)).Token);
            secondCopyExit = second.ExitCode;
            secondCopySaid = await said;
        });

        Assert.Equal(1, secondCopyExit); // the tool stops when its saves would not last
        Assert.Contains("another copy of the game is using", secondCopySaid);
        using var preferences = new FilePreferences(path);
        Assert.True(preferences.GetInt("frame") >= lastReported);
        Assert.Empty(_log.WarningsMentioning(path));
    }

    private static ProcessStartInfo ChurnStart(string path) => new(DotnetHost())
    {
        ArgumentList = { System.IO.Path.Combine(AppContext.BaseDirectory, "PrefsChurn.dll"), path },
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        UseShellExecute = false,
    };

    /// <summary>Returns the last frame the tool reported before it was killed.</summary>
    private static async Task<int> RunChurnUntilKilled(string path, int framesBeforeKill, Func<Task>? whileRunning = null)
    {
        using var process = Process.Start(ChurnStart(path))!;
        var errors = new StringBuilder();
        process.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        process.BeginErrorReadLine();

        // Only guards against a hung child; a healthy run takes a fraction of this.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        try
        {
            int first = -1, last = -1;
            while (first < 0 || last - first + 1 < framesBeforeKill)
            {
                string? line = await process.StandardOutput.ReadLineAsync(timeout.Token);
                if (line is null)
                {
                    await process.WaitForExitAsync(timeout.Token);
                    lock (errors)
                        Assert.Fail($"PrefsChurn stopped on its own (exit code {process.ExitCode}):\n{errors}");
                }
                last = int.Parse(line);
                if (first < 0)
                    first = last;
            }
            if (whileRunning is not null)
                await whileRunning();
            return last;
        }
        finally
        {
            process.Kill(); // SIGKILL on Unix: no finalizers, no flushing, just gone
            await process.WaitForExitAsync();
        }
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
