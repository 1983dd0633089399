using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using BrickDuel.Desktop.Backend;
using BrickDuel.Desktop.Tests.Support;

namespace BrickDuel.Desktop.Tests;

/// <summary>The built-in scenes in a real window, where only the real backend can show what is wrong.</summary>
public class BenchSceneWindowTests
{
    [SkippableFact]
    public void The_busy_screen_allocates_nothing_once_warmed_up()
    {
        using var folder = new TempFolder();

        var run = Run(folder, "--bench-scene", "busy", "--frames", "150");

        Assert.Contains("frames: 150", run.StandardOutput);
        Assert.Contains("allocated    mean       0 B/frame   max 0 B", run.StandardOutput);
    }

    // The window at the screen's own shape, whose frames are drawn straight into it and captured
    // from it, and a wider one, letterboxed, whose frames are drawn into a target and captured there.
    [SkippableTheory]
    [InlineData("540"), InlineData("640")]
    public void A_captured_screen_drawn_over_the_whole_screen_looks_exactly_like_the_frame(string windowWidth)
    {
        using var folder = new TempFolder();
        // The cover shows a capture from the fifth frame and captures of captures after it.
        string[] window = ["--width", windowWidth, "--height", "1080"];
        Run(folder, ["--bench-scene", "capture", "--frames", "4", "--screenshot", folder.File("before.png"), .. window], []);
        Run(folder, ["--bench-scene", "capture", "--frames", "30", "--screenshot", folder.File("after.png"), .. window], []);

        var before = PngFile.Read(folder.File("before.png"));
        var after = PngFile.Read(folder.File("after.png"));

        Assert.True(before.DistinctColours > 100, "the still picture should have many colours");
        Assert.Equal((before.Width, before.Height), (after.Width, after.Height));
        // The capture is read from the window, the screenshots from an off-screen target: the two
        // may round a blended edge by one level. A mix-up of channels, rows or offsets moves far more.
        int rounded = before.Pixels.Zip(after.Pixels).Count(p => p.First != p.Second && Nearly(p.First, p.Second));
        int differing = before.Pixels.Zip(after.Pixels).Count(p => !Nearly(p.First, p.Second));
        Assert.True(differing == 0, $"{differing} pixels changed once the screen showed its own capture");
        Assert.True(rounded <= before.Pixels.Length / 10000, $"{rounded} pixels were rounded differently");
    }

    [SkippableFact]
    public void The_effects_scene_draws_with_every_effect_shader_and_no_warning_of_its_own()
    {
        using var folder = new TempFolder();

        var run = Run(folder, "--bench-scene", "effects", "--frames", "90", "--screenshot", folder.File("effects.png"));

        // Audio warnings are the machine's; anything else would be the drawing's.
        var warnings = run.StandardError.Split('\n').Where(l => l.Contains("WARN") || l.Contains("ERROR")).Where(l => !l.Contains("AUDIO"));
        Assert.Empty(warnings);
        Assert.True(PngFile.Read(folder.File("effects.png")).DistinctColours > 100);
    }

    [SkippableFact]
    public void With_a_sound_device_the_effects_scene_plays_its_clips_on_shared_voices_and_closes_cleanly()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out _), "The stand-in sound device is ALSA's.");
        using var folder = new TempFolder();
        // ALSA's null device takes the samples and throws them away: a sound card for any machine.
        File.WriteAllText(folder.File("asound.conf"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");

        var run = Run(folder, ["--bench-scene", "effects", "--frames", "200"], new() { ["ALSA_CONFIG_PATH"] = folder.File("asound.conf") });

        Assert.DoesNotContain("No audio device", run.StandardError);
        Assert.DoesNotContain("WARN", run.StandardError);
        // The hum, and the two bursts' blips at once: one clip on two voices.
        var sound = Regex.Match(run.StandardError, @"Sound: (\d+) clips played on (\d+) voices");
        Assert.True(sound.Success, run.ToString());
        Assert.Equal("2", sound.Groups[1].Value);
        Assert.InRange(int.Parse(sound.Groups[2].Value), 3, 1 + PooledAudioBackend.VoicesPerClip);
    }

    // Every channel of the packed 0xRRGGBBAA pixels within one level.
    private static bool Nearly(uint a, uint b)
    {
        for (int shift = 0; shift < 32; shift += 8)
            if (Math.Abs((int)((a >> shift) & 0xFF) - (int)((b >> shift) & 0xFF)) > 1) return false;
        return true;
    }

    private static GameRun Run(TempFolder folder, params string[] args) => Run(folder, args, []);

    private static GameRun Run(TempFolder folder, string[] args, Dictionary<string, string?> environment)
    {
        var launcher = DisplayLauncher.Find();
        Skip.If(launcher is null, DisplayLauncher.Missing);
        environment["XDG_DATA_HOME"] = folder.Path;
        var run = GameProcess.Run(args, environment, launcher);
        Assert.True(run.ExitCode == 0, run.ToString());
        return run;
    }
}
