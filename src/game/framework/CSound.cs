using BrickDuel.Platform.Audio;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Framework;

/// <summary>
/// The sound shortcut service on the application object: plays clips as one-shots on its own
/// audio source, or on short-lived audio objects, and nothing while the player has sound off.
/// </summary>
public class CSound : FrameworkBehaviour
{
    public AudioSource? m_audioSource;
    public float fMasterVolume = 1f;

    protected override void Awake()
    {
        base.Awake();
        m_audioSource = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
    }

    /// <summary>
    /// Plays the clip: after a positive delay as a one-shot; otherwise as a one-shot at the
    /// services' one-shot volume (half by default), or on a new audio object, which is returned.
    /// </summary>
    public SoundBehaviour? ON(AudioClip? clip, float volume, float delay, bool oneShot)
    {
        if (clip is null || !IsSound()) return null;
        if (delay > 0)
        {
            MessageQueue.ON(funcON, clip, volume, delay, 0);
            return null;
        }
        if (oneShot)
        {
            if (m_audioSource != null) m_audioSource.PlayOneShot(clip, volume * Services.SoundManager.OneShotScale);
            return null;
        }
        var go = new GameObject(clip.Name);
        go.AddComponent(new AudioSource { Clip = clip, PlayOnAwake = true });
        return go.AddComponent<SoundBehaviour>();
    }

    /// <summary>Deferred form: a clip and a boxed volume, played as a one-shot.</summary>
    public void funcON(object? wParam, object? lParam)
    {
        if (wParam is AudioClip clip) ON(clip, lParam is float volume ? volume : 1f, 0f, true);
    }

    // The game's switch and the services' one-shot mute both silence the effects.
    internal static bool IsSound() => Config.IsSound && !Services.SoundManager.MuteOneShot;
}
