namespace BrickDuel.Platform.Audio;

/// <summary>
/// The headless host's audio: remembers every sound played, with its volume and pitch, and keeps
/// each voice "playing" for the clip's length at its pitch so that playing-state checks behave.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    // Sized for many levels of sounds, so that recording them does not show as the game allocating.
    private readonly List<PlayedSound> _played = new(16384);
    // Room for a whole board's sweep sounding at once, for the same reason.
    private readonly Dictionary<int, (float Remaining, bool Loop)> _voices = new(512);
    private readonly List<int> _stepping = new(512);
    private readonly Func<int> _frame;
    private int _nextVoice;

    public RecordingAudioBackend(Func<int> frame) => _frame = frame;

    public IReadOnlyList<PlayedSound> Played => _played;

    public int Count(string clip) => _played.Count(p => p.Clip == clip);

    public void Clear() => _played.Clear();

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        _played.Add(new PlayedSound(clip.Name, volume, pitch, loop, _frame()));
        int voice = ++_nextVoice;
        _voices[voice] = (pitch > 0 ? clip.Length / pitch : float.PositiveInfinity, loop);
        return voice;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    public void SetVolume(int voice, float volume) { }

    public void SetPitch(int voice, float pitch) { }

    public void Update(float realStep)
    {
        if (_voices.Count == 0) return;
        // A kept list, not a copy of the keys each frame: a looping voice is always here.
        _stepping.Clear();
        _stepping.AddRange(_voices.Keys);
        foreach (int voice in _stepping)
        {
            var (remaining, loop) = _voices[voice];
            if (loop) continue;
            remaining -= realStep;
            if (remaining <= 0) _voices.Remove(voice);
            else _voices[voice] = (remaining, loop);
        }
    }
}
