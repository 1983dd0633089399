using System.Text.Json;
using BrickDuel.Desktop.Tests.Support;
using BrickDuel.Game.Framework;

namespace BrickDuel.Desktop.Tests;

/// <summary>
/// A level played in the real window into a private sound server, recorded from the sink's
/// monitor: what a player hears, with the switches as stored.
/// </summary>
public class SoundWindowTests
{
    private const int Rate = 44100;

    [SkippableFact]
    public void A_level_sounds_at_its_moments_never_clips_and_obeys_the_sound_switches()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The sound test runs on Linux only.");
        string? xvfb = VirtualDisplay.Find("Xvfb"), pulseaudio = VirtualDisplay.Find("pulseaudio"),
            pactl = VirtualDisplay.Find("pactl"), parec = VirtualDisplay.Find("parec");
        Skip.If(xvfb is null || pulseaudio is null || pactl is null || parec is null,
            "The sound test needs Xvfb, pulseaudio, pactl and parec on PATH (apt-get install xvfb pulseaudio pulseaudio-utils).");

        var all = Record(xvfb!, pulseaudio!, pactl!, parec!, notSound: 0, notBgsound: 0, frames: 1500);
        var noMusic = Record(xvfb!, pulseaudio!, pactl!, parec!, notSound: 0, notBgsound: 1, frames: 1200);
        var none = Record(xvfb!, pulseaudio!, pactl!, parec!, notSound: 1, notBgsound: 1, frames: 900);

        foreach (var (what, samples) in new[] { ("everything on", all), ("music off", noMusic), ("everything off", none) })
        {
            Assert.True(samples.Length > 8 * Rate, $"{what}: only {samples.Length / (float)Rate:0.0} s were recorded");
            Assert.Equal(0, samples.Count(s => MathF.Abs(s) >= 32767f / 32768f));
        }

        // Effects: loud moments well above the rest, with headroom under full scale.
        Assert.InRange(Peak(all), 0.2f, 0.95f);
        Assert.InRange(Peak(noMusic), 0.2f, 0.95f);

        // The music is a bed under everything: no second after the start is silent while it is on,
        // while without it the gaps between effects are.
        var seconds = Seconds(all).Skip(3).SkipLast(2).ToArray();
        Assert.All(seconds, db => Assert.True(db > -60, $"a second at {db:0} dB with the music on"));
        Assert.Contains(Seconds(noMusic).Skip(3), db => db < -80);

        // Both switches off: nothing at all.
        Assert.True(Peak(none) < 0.001f, $"sound with every switch off, peaking at {Peak(none):0.0000}");
    }

    private static float[] Record(string xvfb, string pulseaudio, string pactl, string parec, int notSound, int notBgsound, int frames)
    {
        using var sound = SoundServer.Start(pulseaudio, pactl, TimeSpan.FromSeconds(20), out string why);
        Skip.If(sound is null, "The sound server could not start here: " + why);
        using var folder = new TempFolder();
        string prefs = folder.File("preferences.json");
        File.WriteAllText(prefs, JsonSerializer.Serialize(new
        {
            version = 1,
            values = new Dictionary<string, object>
            {
                [CONFIG.NotSound] = new { t = "int", v = notSound },
                [CONFIG.NotBgsound] = new { t = "int", v = notBgsound },
            },
        }));
        using var display = VirtualDisplay.Start(xvfb, TimeSpan.FromSeconds(20));
        var environment = sound!.GameEnvironment();
        environment["DISPLAY"] = display.Display;
        environment["WAYLAND_DISPLAY"] = null;
        environment["XDG_DATA_HOME"] = folder.Path;
        sound.Record(parec, folder.File("sound.raw"));
        using var game = RunningGame.Start(["--stage", "Stage04", "--autoplay", "--seed", "4", "--frames", $"{frames}", "--prefs", prefs], environment);
        var run = game.WaitForExit(TimeSpan.FromMinutes(4));
        Assert.True(run.ExitCode == 0, run.ToString());
        return sound.StopRecording();
    }

    private static float Peak(float[] samples)
    {
        float max = 0;
        foreach (float s in samples) max = MathF.Max(max, MathF.Abs(s));
        return max;
    }

    // The level of every whole second, in dB of full scale.
    private static IEnumerable<double> Seconds(float[] samples)
    {
        for (int i = 0; i + Rate <= samples.Length; i += Rate)
        {
            double sum = 0;
            for (int j = i; j < i + Rate; j++) sum += samples[j] * (double)samples[j];
            yield return 10 * Math.Log10(sum / Rate + 1e-12);
        }
    }
}
