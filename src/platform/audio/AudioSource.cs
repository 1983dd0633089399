/*
 * Starts clips through the engine's audio system and keeps the number of one voice, which later
 * volume, pitch and stop calls act on. Play drops a pending delayed start and goes on to PlayNow,
 * which the audio system also calls when a scheduled start falls due. Disabling the component
 * stops that voice and cancels the wait.
 */
using BrickDuel.Platform.Objects;

namespace BrickDuel.Platform.Audio;

/// <summary>Plays a clip, or one-shot clips, with its own volume and pitch.</summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;
    private float _pitch = 1f;
    /// <summary>
    /// Stays positive after a clip ends by itself, so IsPlaying must also ask the backend.
    /// </summary>
    private int _voice;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice > 0) Audio?.SetVolume(_voice, Mute ? 0 : _volume);
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            if (_voice > 0) Audio?.SetPitch(_voice, _pitch);
        }
    }

    public bool IsPlaying => _voice > 0 && (Audio?.IsPlaying(_voice) ?? false);

    private static AudioSystem? Audio => Engine.Current?.Audio;

    public void Play()
    {
        Audio?.Cancel(this);
        PlayNow();
    }

    /// <summary>Starts the clip after this many seconds of real time.</summary>
    public void PlayDelayed(float seconds)
    {
        if (Engine.Current is not { } engine) return;
        if (seconds <= 0) { Play(); return; }
        engine.Audio.Schedule(this, engine.Time.RealtimeSinceStartup + seconds);
    }

    /// <summary>Plays a clip over whatever this source plays, scaled by <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || Mute || !IsActiveAndEnabled) return;
        // The voice is not kept, so Stop and later Volume changes do not reach it; volume 0.5 with
        // scale 0.5 asks for 0.25.
        Audio?.Play(clip, _volume * volumeScale, _pitch, false);
    }

    public void Stop()
    {
        Audio?.Cancel(this);
        if (_voice > 0) Audio?.Stop(_voice);
        _voice = 0;
    }

    internal void PlayNow()
    {
        if (Clip is null || !IsActiveAndEnabled) return;
        // Must come before the number is overwritten, or a looping voice could no longer be
        // stopped from here.
        if (_voice > 0) Audio?.Stop(_voice);
        _voice = Mute ? 0 : Audio?.Play(Clip, _volume, _pitch, Loop) ?? 0;
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable() => Stop();
}
