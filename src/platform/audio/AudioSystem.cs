namespace BrickDuel.Platform.Audio;

/// <summary>
/// Plays clips through the host's backend, with a master volume and delayed starts counted in
/// real time. A failing backend is switched to silence with one log line; the game goes on.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<(AudioSource Source, double At)> _delayed = [];
    private IAudioBackend _backend = new SilentAudioBackend();
    private bool _failed;

    public IAudioBackend Backend
    {
        get => _backend;
        set
        {
            _backend = value ?? new SilentAudioBackend();
            _failed = false;
        }
    }

    /// <summary>Scales every voice; 0 silences the game.</summary>
    public float MasterVolume { get; set; } = 1f;

    internal int Play(AudioClip clip, float volume, float pitch, bool loop) =>
        Guard((clip, Math.Clamp(volume * MasterVolume, 0f, 1f), pitch, loop), static (b, a) => b.Play(a.clip, a.Item2, a.pitch, a.loop), 0);

    internal void Stop(int voice) => Guard(voice, static (b, v) => { b.Stop(v); return 0; }, 0);

    internal bool IsPlaying(int voice) => voice > 0 && Guard(voice, static (b, v) => b.IsPlaying(v), false);

    internal void SetVolume(int voice, float volume) =>
        Guard((voice, Math.Clamp(volume * MasterVolume, 0f, 1f)), static (b, a) => { b.SetVolume(a.voice, a.Item2); return 0; }, 0);

    internal void SetPitch(int voice, float pitch) => Guard((voice, pitch), static (b, a) => { b.SetPitch(a.voice, a.pitch); return 0; }, 0);

    internal void Schedule(AudioSource source, double at)
    {
        Cancel(source);
        _delayed.Add((source, at));
    }

    internal void Cancel(AudioSource source)
    {
        // A plain walk: a predicate would capture the source and be made anew at every play.
        for (int i = _delayed.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_delayed[i].Source, source)) _delayed.RemoveAt(i);
    }

    internal void Update(double now, float realStep)
    {
        for (int i = 0; i < _delayed.Count;)
        {
            var (source, at) = _delayed[i];
            if (now + 1e-6 < at) { i++; continue; }
            _delayed.RemoveAt(i);
            if (source.IsAlive) source.PlayNow();
        }
        if (_failed) return;
        try
        {
            _backend.Update(realStep);
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    // The call's arguments travel as a value and the call is static, so the voices that are
    // polled and adjusted every frame allocate nothing.
    private T Guard<TArgs, T>(TArgs args, Func<IAudioBackend, TArgs, T> call, T fallback)
    {
        if (_failed) return fallback;
        try
        {
            return call(_backend, args);
        }
        catch (Exception e)
        {
            Fail(e);
            return fallback;
        }
    }

    private void Fail(Exception e)
    {
        _failed = true;
        _backend = new SilentAudioBackend();
        Diagnostics.Log.Warning("Sound is off: the audio device failed (" + e.Message + ")");
    }
}
