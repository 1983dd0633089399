/*
 * Runs a sound server, and on request a recorder, as child processes that share one temporary
 * folder. Start launches the server on a socket in that folder and polls it until it answers. The
 * game is then started with GameEnvironment, and Record and StopRecording go around the part to be
 * heard. Dispose ends the processes and removes the folder, so it comes after the samples are read
 * if the recording is kept there.
 */
using System.Diagnostics;

namespace BrickDuel.Desktop.Tests.Support;

/// <summary>
/// A private sound server for one test: a null sink named "rec" that plays into nothing, and a
/// recorder on its monitor writing 44.1 kHz mono 16-bit samples, so a test hears what a game played.
/// </summary>
public sealed class SoundServer : IDisposable
{
    private readonly Process _server;
    private readonly string _runtime;
    private Process? _recorder;
    private string? _recording;

    private SoundServer(Process server, string runtime, string address)
    {
        _server = server;
        _runtime = runtime;
        Address = address;
    }

    /// <summary>The server's address, for the game's environment.</summary>
    public string Address { get; }

    public string Runtime => _runtime;

    /// <summary>Starts the server, or answers why it cannot.</summary>
    public static SoundServer? Start(string pulseaudio, string pactl, TimeSpan timeout, out string why)
    {
        why = "";
        string runtime = Directory.CreateTempSubdirectory("brickduel-sound-").FullName;
        string socket = Path.Combine(runtime, "native");
        var start = new ProcessStartInfo(pulseaudio) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        // -n skips the default startup script, so the server starts with just the two modules
        // named here. --daemonize=no keeps it in the process started below, which lets Stop reach
        // it, and the idle time of -1 keeps it alive while no client is connected.
        foreach (var a in new[]
                 {
                     "-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=false",
                     "-L", "module-null-sink sink_name=rec",
                     "-L", $"module-native-protocol-unix socket={socket} auth-anonymous=1",
                 })
            start.ArgumentList.Add(a);
        start.Environment["XDG_RUNTIME_DIR"] = runtime;
        var server = Process.Start(start)!;
        // The output is read and dropped, since a full pipe would block the server.
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        var sound = new SoundServer(server, runtime, "unix:" + socket);
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            if (server.HasExited) break;
            // Ready means both that the server answers and that rec is the default sink, so that a
            // game which names no device plays into it. A failure of either is tried again until
            // the time runs out.
            if (sound.Run(pactl, "info").ExitCode == 0 && sound.Run(pactl, "set-default-sink", "rec").ExitCode == 0) return sound;
            Thread.Sleep(100);
        }
        // Worked out before Dispose, which kills the server and would make a timeout look like an
        // early exit.
        why = server.HasExited ? "the sound server exited at once (code " + server.ExitCode + ")" : "the sound server did not answer in time";
        sound.Dispose();
        return null;
    }

    /// <summary>Starts recording the sink's monitor into a raw file.</summary>
    public void Record(string parec, string file)
    {
        _recording = file;
        var start = new ProcessStartInfo(parec) { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var a in new[] { "-d", "rec.monitor", "--format=s16le", "--channels=1", "--rate=44100", "--raw" }) start.ArgumentList.Add(a);
        Environment(start);
        _recorder = Process.Start(start)!;
        var output = File.Create(file);
        // Copies the raw bytes in the background, past the text decoding of StandardOutput. The
        // copy ends, and the file is closed, when the recorder's end of the pipe closes.
        _ = Task.Run(async () =>
        {
            await using (output) await _recorder.StandardOutput.BaseStream.CopyToAsync(output);
        });
    }

    /// <summary>Stops recording and returns the samples from −1 to 1.</summary>
    public float[] StopRecording()
    {
        // Nothing was recorded, or it was already collected: the recorder is cleared below, so a
        // second call gets an empty array.
        if (_recorder is null || _recording is null) return [];
        Stop(_recorder);
        _recorder.WaitForExit(5000);
        // The recorder's exit closes the pipe, but the copying task still needs a moment to write
        // the rest and close the file.
        Thread.Sleep(200);
        var bytes = File.ReadAllBytes(_recording);
        // Two bytes make a sample, so one second is 88200 bytes and 44100 samples. An odd last
        // byte is dropped by the division.
        var samples = new float[bytes.Length / 2];
        // Dividing by 32768 maps -32768 to exactly -1, while the largest value, 32767, stays just
        // below 1.
        for (int i = 0; i < samples.Length; i++) samples[i] = BitConverter.ToInt16(bytes, i * 2) / 32768f;
        _recorder = null;
        return samples;
    }

    /// <summary>What the game's process needs to play through this server.</summary>
    public Dictionary<string, string?> GameEnvironment() => new() { ["PULSE_SERVER"] = Address, ["XDG_RUNTIME_DIR"] = _runtime };

    private (int ExitCode, string Output) Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        Environment(start);
        using var p = Process.Start(start)!;
        string text = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        if (!p.WaitForExit(5000)) Stop(p);
        // Kill does not wait, so the program may still be running here. The -1 then reads as a
        // failure to Start, which accepts only 0.
        return (p.HasExited ? p.ExitCode : -1, text);
    }

    /// <summary>
    /// Points a sound tool at this server; without it, pactl and the recorder would look for the
    /// user's own. Within this class the name hides System.Environment.
    /// </summary>
    private void Environment(ProcessStartInfo start)
    {
        start.Environment["PULSE_SERVER"] = Address;
        start.Environment["XDG_RUNTIME_DIR"] = _runtime;
    }

    private static void Stop(Process p)
    {
        try
        {
            if (!p.HasExited) p.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
        }
    }

    /// <summary>
    /// The server is given up to five seconds to end before its folder is deleted. If the deletion
    /// still fails with an IOException, the folder is left behind rather than failing the test.
    /// </summary>
    public void Dispose()
    {
        if (_recorder is not null) Stop(_recorder);
        Stop(_server);
        _server.WaitForExit(5000);
        try
        {
            Directory.Delete(_runtime, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
