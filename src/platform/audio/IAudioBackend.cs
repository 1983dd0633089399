namespace BrickDuel.Platform.Audio;

/// <summary>The device side of sound: plays clips on voices. Voice ids are positive; 0 means nothing played.</summary>
public interface IAudioBackend
{
    int Play(AudioClip clip, float volume, float pitch, bool loop);
    void Stop(int voice);
    bool IsPlaying(int voice);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);

    /// <summary>Called once per frame with the real time step, for backends that need to feed or time voices.</summary>
    void Update(float realStep);
}
