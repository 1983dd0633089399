using BrickDuel.Platform.Audio;

namespace BrickDuel.Desktop.Backend;

/// <summary>
/// The sound device as <see cref="PooledAudioBackend"/> uses it: sounds made from clips, and more
/// voices sharing a sound's samples. Handles are positive; 0 means nothing was made.
/// </summary>
internal interface ISoundOutput
{
    /// <summary>The clip's samples as a sound, itself a voice.</summary>
    int Load(AudioClip clip);

    /// <summary>Another voice playing the samples of a loaded sound.</summary>
    int Alias(int sound);

    /// <summary>Starts the voice from the beginning.</summary>
    void Play(int voice);

    void Stop(int voice);

    bool IsPlaying(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    /// <summary>Releases an alias, or a sound once its aliases are released.</summary>
    void Unload(int voice);
}
