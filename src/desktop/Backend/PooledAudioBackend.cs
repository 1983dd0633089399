using BrickDuel.Platform.Audio;

namespace BrickDuel.Desktop.Backend;

/// <summary>
/// The game's voices on a sound device. Each clip becomes a sound once, on its first play; the
/// same clip played over itself gets more voices on the same samples, up to
/// <see cref="VoicesPerClip"/>, and a voice that has finished is reused. With every voice of a
/// clip busy, the one started longest ago gives way, looping voices last. A looping voice starts
/// again in <see cref="Update"/> each time it finishes. Disposing releases every sound, which must
/// happen before the device closes.
/// </summary>
internal sealed class PooledAudioBackend(ISoundOutput output) : IAudioBackend, IDisposable
{
    public const int VoicesPerClip = 6;

    // By clip id; null for a clip the device could not take, so it is not tried again.
    private readonly Dictionary<int, List<SoundChannel>?> _clips = [];
    private readonly Dictionary<int, SoundChannel> _voices = [];
    private readonly List<SoundChannel> _channels = [];
    private int _lastVoice;
    private long _plays;
    private bool _disposed;

    /// <summary>Device voices made so far, over all clips.</summary>
    public int ChannelCount => _channels.Count;

    /// <summary>Clips made into sounds so far.</summary>
    public int SoundCount { get; private set; }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (_disposed || SoundChannelsOf(clip) is not { } channels || FreeSoundChannel(channels) is not { } channel) return 0;
        if (channel.Voice != 0)
        {
            _voices.Remove(channel.Voice);
            output.Stop(channel.Handle);
        }
        channel.Voice = ++_lastVoice;
        channel.Loop = loop;
        channel.Started = ++_plays;
        _voices.Add(channel.Voice, channel);
        output.SetVolume(channel.Handle, volume);
        output.SetPitch(channel.Handle, pitch);
        output.Play(channel.Handle);
        return channel.Voice;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var channel)) return;
        output.Stop(channel.Handle);
        channel.Voice = 0;
        channel.Loop = false;
    }

    // A loop counts as playing in the moment between finishing and starting again.
    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var c) && (c.Loop || output.IsPlaying(c.Handle));

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var c)) output.SetVolume(c.Handle, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var c)) output.SetPitch(c.Handle, pitch);
    }

    public void Update(float realStep)
    {
        foreach (var c in _channels)
            if (c.Loop && !output.IsPlaying(c.Handle)) output.Play(c.Handle);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var channels in _clips.Values)
        {
            if (channels is null) continue;
            // Aliases before the sound whose samples they share.
            for (int i = channels.Count - 1; i >= 0; i--) output.Unload(channels[i].Handle);
        }
        _clips.Clear();
        _voices.Clear();
        _channels.Clear();
    }

    private List<SoundChannel>? SoundChannelsOf(AudioClip clip)
    {
        if (_clips.TryGetValue(clip.Id, out var channels)) return channels;
        int sound = output.Load(clip);
        channels = sound == 0 ? null : [Add(sound)];
        if (sound != 0) SoundCount++;
        _clips.Add(clip.Id, channels);
        return channels;
    }

    private SoundChannel? FreeSoundChannel(List<SoundChannel> channels)
    {
        foreach (var c in channels)
            if (c.Voice == 0 || (!c.Loop && !output.IsPlaying(c.Handle))) return c;
        if (channels.Count < VoicesPerClip)
        {
            int alias = output.Alias(channels[0].Handle);
            if (alias != 0)
            {
                var channel = Add(alias);
                channels.Add(channel);
                return channel;
            }
        }
        SoundChannel? oldest = null;
        foreach (var c in channels)
            if (oldest is null || (oldest.Loop && !c.Loop) || (oldest.Loop == c.Loop && c.Started < oldest.Started)) oldest = c;
        return oldest;
    }

    private SoundChannel Add(int handle)
    {
        var channel = new SoundChannel(handle);
        _channels.Add(channel);
        return channel;
    }
}
