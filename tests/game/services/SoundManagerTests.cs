using BrickDuel.Game.Services;
using BrickDuel.Platform.Audio;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Tests.Services;

public class SoundManagerTests
{
    private static readonly AudioClip Tone = new("Tone", new float[44100]);

    private static ServicesHost Start(MemoryPreferences? prefs = null) => new(root =>
    {
        BrickDuel.Platform.Engine.Current!.Assets.Register<AudioClip>("Sounds/tone", () => Tone);
        root.SetActive(false);
        var sound = root.AddComponent<SoundManager>();
        sound.clipInfos.Add(new AudioClipInfo("tone", "Sounds/tone", AudioClipType.Loop));
        root.SetActive(true);
    }, prefs);

    [Fact]
    public void A_first_run_has_both_volumes_at_half_and_nothing_muted()
    {
        using var services = Start();
        Assert.Equal(0.5f, SoundManager.VolumeOneShot);
        Assert.Equal(0.5f, SoundManager.VolumeLoop);
        Assert.False(SoundManager.MuteOneShot);
        Assert.False(SoundManager.MuteLoop);
        Assert.Same(Tone, SoundManager.GetClip("tone"));
    }

    [Fact]
    public void Unmuting_brings_the_volume_back_and_a_second_mute_forgets_it()
    {
        var prefs = new MemoryPreferences();
        using var services = Start(prefs);
        SoundManager.VolumeLoop = 0.8f;
        var player = SoundManager.PlayLoop("tone", 0);
        Assert.Equal(0.8f, player!.Volume);

        SoundManager.MuteLoop = true;
        Assert.Equal(0f, SoundManager.VolumeLoop);
        Assert.Equal(0f, player.Volume);
        Assert.Equal(1, prefs.GetInt("MuteLoop"));
        SoundManager.MuteLoop = false;
        Assert.Equal(0.8f, SoundManager.VolumeLoop);
        Assert.Equal(0.8f, player.Volume);

        SoundManager.MuteLoop = true;
        SoundManager.MuteLoop = true;
        SoundManager.MuteLoop = false;
        Assert.Equal(0f, SoundManager.VolumeLoop);
    }

    [Fact]
    public void Loops_take_new_players_when_all_play_and_reuse_an_idle_one()
    {
        using var services = Start();
        var first = SoundManager.PlayLoop("tone", 0);
        var second = SoundManager.PlayLoop("tone", 0);
        var third = SoundManager.PlayLoop("tone", 0);
        Assert.Equal(3, SoundManager.AudioSourceSet.LoopList.Count);
        Assert.Same(SoundManager.AudioSourceSet.LoopList[0], first);
        Assert.Equal(3, new[] { first, second, third }.Distinct().Count());

        second!.Stop();
        Assert.Same(second, SoundManager.PlayLoop("tone", 0));
        Assert.Equal(3, SoundManager.AudioSourceSet.LoopList.Count);
        Assert.Equal(4, services.Host.Audio.Played.Count(p => p.Loop));
    }

    [Fact]
    public void A_newer_timed_loop_replaces_the_pending_stop()
    {
        using var services = Start();
        SoundManager.PlayLoop("tone", 5f);
        SoundManager.PlayLoop("tone", 10f);
        services.Host.StepSeconds(9.9);
        Assert.All(SoundManager.AudioSourceSet.LoopList, s => Assert.True(s.IsPlaying));
        services.Host.StepSeconds(0.2);
        Assert.All(SoundManager.AudioSourceSet.LoopList, s => Assert.False(s.IsPlaying));
    }

    [Fact]
    public void A_delayed_loop_waits_and_a_stop_cancels_it()
    {
        using var services = Start();
        SoundManager.PlayLoop(1f, 0f, "tone");
        services.Host.StepSeconds(0.9);
        Assert.Empty(services.Host.Audio.Played);
        services.Host.StepSeconds(0.2);
        Assert.Single(services.Host.Audio.Played);

        SoundManager.StopLoop();
        SoundManager.PlayLoop(1f, 0f, "tone");
        SoundManager.StopLoop();
        services.Host.StepSeconds(2);
        Assert.Single(services.Host.Audio.Played);
    }

    [Fact]
    public void Without_the_service_nothing_is_stored_or_played()
    {
        var prefs = new MemoryPreferences();
        using var services = new ServicesHost(_ => { }, prefs);
        SoundManager.VolumeLoop = 0.1f;
        SoundManager.MuteOneShot = true;
        Assert.Null(SoundManager.PlayLoop("tone", 0));
        Assert.False(prefs.HasKey("VolumeLoop"));
        Assert.False(prefs.HasKey("MuteOneShot"));
        Assert.Equal(0.5f, SoundManager.OneShotScale);
    }
}
