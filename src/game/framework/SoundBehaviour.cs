using BrickDuel.Platform.Audio;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Framework;

/// <summary>A stand-alone sound: its object goes in the first frame its audio source is not playing.</summary>
public class SoundBehaviour : Behaviour
{
    public AudioSource? m_audioSource;

    protected override void Awake() => m_audioSource = GetComponent<AudioSource>();

    protected override void Update()
    {
        if (m_audioSource == null || !m_audioSource.IsPlaying) Destroy(GameObject);
    }

    /// <summary>Starts the clip unless it is playing.</summary>
    public void Play()
    {
        if (m_audioSource != null && !m_audioSource.IsPlaying) m_audioSource.Play();
    }

    /// <summary>Stops the clip: the platform's sources cannot hold a place, and a held sound would go anyway.</summary>
    public void Pause()
    {
        if (m_audioSource != null) m_audioSource.Stop();
    }
}
