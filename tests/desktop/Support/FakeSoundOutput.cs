using BrickDuel.Desktop.Backend;
using BrickDuel.Platform.Audio;

namespace BrickDuel.Desktop.Tests.Support;

/// <summary>A sound device in memory: voices play until <see cref="Finish"/> says they are done, and every call is kept.</summary>
internal sealed class FakeSoundOutput : ISoundOutput
{
    private readonly List<FakeVoice> _voices = [];

    /// <summary>Clips the device refuses, by name.</summary>
    public HashSet<string> Refused { get; } = [];

    public List<string> Calls { get; } = [];

    public IReadOnlyList<FakeVoice> Voices => _voices;

    public FakeVoice this[int handle] => _voices[handle - 1];

    public int Loads(string clip) => _voices.Count(v => v.Clip == clip && v.AliasOf == 0);

    public int Load(AudioClip clip)
    {
        Calls.Add("load " + clip.Name);
        if (Refused.Contains(clip.Name)) return 0;
        _voices.Add(new FakeVoice(clip.Name, 0));
        return _voices.Count;
    }

    public int Alias(int sound)
    {
        Calls.Add("alias " + sound);
        _voices.Add(new FakeVoice(this[sound].Clip, sound));
        return _voices.Count;
    }

    public void Play(int voice)
    {
        this[voice].Playing = true;
        this[voice].Starts++;
    }

    public void Stop(int voice) => this[voice].Playing = false;

    public bool IsPlaying(int voice) => this[voice].Playing;

    public void SetVolume(int voice, float volume) => this[voice].Volume = volume;

    public void SetPitch(int voice, float pitch) => this[voice].Pitch = pitch;

    public void Unload(int voice)
    {
        Calls.Add("unload " + voice);
        this[voice].Unloaded = true;
    }

    /// <summary>The device voice reaches the end of its samples.</summary>
    public void Finish(int voice) => this[voice].Playing = false;
}
