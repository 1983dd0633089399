using BrickDuel.Platform.Audio;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Framework;

/// <summary>
/// A sound attached to an object. It plays through the application's sound shortcuts, or, when
/// <see cref="independence"/> is set, on an audio source of its own made on first use.
/// </summary>
public class SoundComponent : Behaviour
{
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool PlayOnAwake;
    public bool independence;
    public AudioSource? m_audiosource;

    protected override void Start()
    {
        if (PlayOnAwake && clip is not null) ON(0f);
    }

    /// <summary>Makes the own source now rather than at the first play; a bank does this when its scene opens.</summary>
    public AudioSource? PrepareSource()
    {
        if (m_audiosource == null && independence && clip is not null)
            m_audiosource = GameObject.AddComponent(new AudioSource { Clip = clip, Volume = volume, Pitch = pitch, PlayOnAwake = PlayOnAwake });
        return m_audiosource;
    }

    public virtual void ON(float delay)
    {
        if (this == null) return;
        if (m_audiosource == null && !independence)
        {
            Sound.ON(clip, volume, delay, true);
            return;
        }
        // An own source plays past the application's shortcuts, so it asks the sound switch itself.
        if (clip is null || !CSound.IsSound()) return;
        var source = PrepareSource()!;
        if (delay > 0) source.PlayDelayed(delay);
        else if (!source.IsPlaying) source.Play();
    }
}
