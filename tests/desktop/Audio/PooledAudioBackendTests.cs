/*
 * Plays clips through PooledAudioBackend on top of a FakeSoundOutput that records its calls and
 * lets a test end a sound by hand. xUnit builds the class anew for each test, so device and
 * backend start empty each time. A test then reads the outcome from two sides: the ids and
 * IsPlaying answers of the backend, and the calls, starts, volume and pitch seen by the device.
 * The two sides number things differently: Play returns an id, while the device counts its sounds
 * and aliases from 1 in the order they were made.
 */
using BrickDuel.Desktop.Backend;
using BrickDuel.Desktop.Tests.Support;
using BrickDuel.Platform.Audio;

namespace BrickDuel.Desktop.Tests.Audio;

public class PooledAudioBackendTests
{
    private readonly FakeSoundOutput _device = new();
    private readonly PooledAudioBackend _backend;
    private readonly AudioClip _coin = new("coin", new float[100]);
    private readonly AudioClip _music = new("music", new float[100]);

    public PooledAudioBackendTests() => _backend = new PooledAudioBackend(_device);

    [Fact]
    public void A_clip_becomes_a_sound_once_and_overlapping_plays_get_voices_sharing_it()
    {
        int first = _backend.Play(_coin, 1, 1, false);
        int second = _backend.Play(_coin, 1, 1, false);
        int third = _backend.Play(_coin, 1, 1, false);

        Assert.Equal(1, _device.Loads("coin"));
        // Only the first play loads the samples, as device sound 1; the two overlapping ones are
        // aliases of it.
        Assert.Equal(["load coin", "alias 1", "alias 1"], _device.Calls);
        Assert.Equal(3, new[] { first, second, third }.Distinct().Count());
        Assert.All([first, second, third], v => Assert.True(_backend.IsPlaying(v)));
    }

    [Fact]
    public void A_finished_voice_is_reused_and_its_old_id_no_longer_plays()
    {
        int first = _backend.Play(_coin, 1, 1, false);
        // Takes the device's number, not the id in first. It ends the only voice, so the next play
        // finds an idle one.
        _device.Finish(1);

        int again = _backend.Play(_coin, 0.5f, 1, false);

        Assert.Equal(1, _backend.ChannelCount); // no alias was needed
        // The voice is the same but its id is new, so a caller still holding first cannot reach
        // the sound that took its place.
        Assert.NotEqual(first, again);
        Assert.False(_backend.IsPlaying(first));
        Assert.True(_backend.IsPlaying(again));
        Assert.Equal((2, 0.5f), (_device[1].Starts, _device[1].Volume));
    }

    [Fact]
    public void With_every_voice_busy_the_oldest_that_does_not_loop_gives_way()
    {
        int loop = _backend.Play(_coin, 1, 1, loop: true);
        var others = new List<int>();
        // Counts from 1 because the loop already holds one voice: together they fill the pool
        // exactly.
        for (int i = 1; i < PooledAudioBackend.VoicesPerClip; i++) others.Add(_backend.Play(_coin, 1, 1, false));

        int extra = _backend.Play(_coin, 1, 1, false);

        Assert.Equal(PooledAudioBackend.VoicesPerClip, _backend.ChannelCount);
        // The loop is older than others[0], yet it is passed over because it repeats.
        Assert.False(_backend.IsPlaying(others[0]));
        Assert.True(_backend.IsPlaying(loop));
        Assert.True(_backend.IsPlaying(extra));
        Assert.All(others.Skip(1), v => Assert.True(_backend.IsPlaying(v)));
    }

    [Fact]
    public void A_loop_starts_again_when_it_finishes_until_it_is_stopped()
    {
        int voice = _backend.Play(_music, 1, 1, loop: true);
        int once = _backend.Play(_coin, 1, 1, false);
        // Device sound 1 is the music and 2 the coin, in the order they were first played.
        _device.Finish(1);
        _device.Finish(2);

        Assert.True(_backend.IsPlaying(voice)); // even before it is started again
        _backend.Update(1 / 60f);
        // Two starts: one from Play, one from Update finding the loop finished.
        Assert.Equal((2, true), (_device[1].Starts, _device[1].Playing));
        Assert.Equal(1, _device[2].Starts);       // a sound that does not loop stays finished

        _backend.Stop(voice);
        _backend.Update(1 / 60f);
        Assert.False(_backend.IsPlaying(voice));
        // Starts is still 2, so Update left the stopped loop alone.
        Assert.Equal((2, false), (_device[1].Starts, _device[1].Playing));
        Assert.False(_backend.IsPlaying(once));
    }

    [Fact]
    public void Volume_and_pitch_reach_the_voice_before_it_starts_and_while_it_plays()
    {
        int voice = _backend.Play(_coin, 0.25f, 1.5f, false);
        int other = _backend.Play(_coin, 1, 1, false);
        Assert.Equal((0.25f, 1.5f), (_device[1].Volume, _device[1].Pitch));

        _backend.SetVolume(voice, 0.75f);
        _backend.SetPitch(voice, 0.5f);
        _backend.SetVolume(999, 0); // an unknown voice changes nothing

        Assert.Equal((0.75f, 0.5f), (_device[1].Volume, _device[1].Pitch));
        Assert.Equal((1f, 1f), (_device[2].Volume, _device[2].Pitch));
        Assert.True(_backend.IsPlaying(other));
    }

    [Fact]
    public void A_clip_the_device_refuses_plays_nothing_and_is_not_offered_again()
    {
        _device.Refused.Add("coin");

        Assert.Equal(0, _backend.Play(_coin, 1, 1, false));
        // The refusal is remembered: this play returns 0 without a second load call.
        Assert.Equal(0, _backend.Play(_coin, 1, 1, false));
        Assert.Equal(["load coin"], _device.Calls);
        // 0 is what Play returns when nothing sounds, so it must never count as a playing voice.
        Assert.False(_backend.IsPlaying(0));
    }

    [Fact]
    public void Disposing_unloads_every_alias_before_its_sound_and_then_plays_nothing()
    {
        _backend.Play(_coin, 1, 1, false);
        _backend.Play(_coin, 1, 1, false);
        _backend.Play(_music, 1, 1, true);
        // Drops the load and alias calls, so that only what Dispose does is counted below.
        _device.Calls.Clear();

        _backend.Dispose();

        Assert.All(_device.Voices, v => Assert.True(v.Unloaded));
        // Sound 2 is an alias that shares the samples of sound 1, so it has to go before they are
        // freed.
        Assert.True(_device.Calls.IndexOf("unload 2") < _device.Calls.IndexOf("unload 1"), string.Join(", ", _device.Calls));
        Assert.Equal(0, _backend.Play(_coin, 1, 1, false));
        // Three unloads, for the coin, its alias and the music; the play after Dispose reached the
        // device with nothing.
        Assert.Equal(3, _device.Calls.Count);
    }
}
