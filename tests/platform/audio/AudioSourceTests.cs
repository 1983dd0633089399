/*
 * Checks audio sources against the host's recording of played sounds, and against a backend that
 * throws. Time passes only through stepped frames, so delays and clip lengths are tested by
 * stepping just short of a moment and then just past it.
 */
using BrickDuel.Platform.Audio;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Tests.Support;

namespace BrickDuel.Platform.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Samples are silent zeros; only their number matters, since it sets the clip's length at
    /// 44100 a second.
    /// </summary>
    private static AudioClip Clip(string name, float seconds = 0.1f) => new(name, new float[(int)(44100 * seconds)]);

    [Fact]
    public void Play_one_shot_and_delayed_play_are_recorded_with_volume_and_pitch()
    {
        using var f = new EngineFixture();
        var source = new GameObject("s").AddComponent<AudioSource>();
        source.Volume = 0.5f;
        source.Pitch = 1.25f;
        source.Clip = Clip("drop");
        source.Play();
        source.PlayOneShot(Clip("coin"), 0.5f);
        source.PlayDelayed(0.5f);
        // 29 frames at 60 a second stop just short of the 0.5 s delay; two more pass it and the
        // second drop is recorded.
        f.Step(29);
        Assert.Equal(["drop", "coin"], f.Host.Audio.Played.Select(p => p.Clip));
        // The source's volume multiplies the shot's own: 0.5 x 0.5.
        Assert.Equal(0.25f, f.Host.Audio.Played[1].Volume);
        Assert.Equal(1.25f, f.Host.Audio.Played[0].Pitch);
        f.Step(2);
        Assert.Equal(2, f.Host.Audio.Count("drop"));
    }

    [Fact]
    public void Playing_state_follows_the_clip_length_at_its_pitch_and_stops_with_the_object()
    {
        using var f = new EngineFixture();
        var source = new GameObject("s").AddComponent<AudioSource>();
        source.Clip = Clip("tone", 0.5f);
        source.Pitch = 2f; // a quarter of a second
        source.Play();
        // 10 frames are about 0.17 s and 20 about 0.33 s, either side of the 0.25 s length.
        f.Step(10);
        Assert.True(source.IsPlaying);
        f.Step(10);
        Assert.False(source.IsPlaying);

        // A looping clip has no end of its own, so only deactivating the object can stop it here.
        source.Loop = true;
        source.Play();
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_failing_device_falls_silent_with_one_warning()
    {
        using var f = new EngineFixture();
        f.Engine.Audio.Backend = new Broken();
        var source = new GameObject("s").AddComponent<AudioSource>();
        source.Clip = Clip("x");
        source.Play();
        // The second play must not add another warning.
        source.Play();
        f.Step();
        Assert.Single(f.Host.LogSink.Lines, l => l.Message.StartsWith("Sound is off"));
    }

    private sealed class Broken : IAudioBackend
    {
        public int Play(AudioClip clip, float volume, float pitch, bool loop) => throw new InvalidOperationException("no device");
        public void Stop(int voice) { }
        public bool IsPlaying(int voice) => false;
        public void SetVolume(int voice, float volume) { }
        public void SetPitch(int voice, float pitch) { }
        public void Update(float realStep) { }
    }
}
