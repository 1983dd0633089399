using BrickDuel.Platform.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrickDuel.Desktop.Backend;

/// <summary>raylib's sounds: a clip becomes a wave of its float samples, then a sound; aliases share it.</summary>
internal sealed unsafe class RaylibSoundOutput : ISoundOutput
{
    private readonly List<(Sound Sound, bool IsAlias)> _sounds = [];

    public int Load(AudioClip clip)
    {
        if (clip.Samples.Length == 0) return 0;
        Sound sound;
        fixed (float* samples = clip.Samples)
        {
            // Converted to the device's format and copied, so the samples need not outlive the call.
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length, // frames: the clip is mono
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            sound = LoadSoundFromWave(wave);
        }
        return IsSoundValid(sound) ? Add(sound, isAlias: false) : 0;
    }

    public int Alias(int sound)
    {
        var alias = LoadSoundAlias(_sounds[sound - 1].Sound);
        return IsSoundValid(alias) ? Add(alias, isAlias: true) : 0;
    }

    public void Play(int voice) => PlaySound(Get(voice));

    public void Stop(int voice) => StopSound(Get(voice));

    public bool IsPlaying(int voice) => IsSoundPlaying(Get(voice));

    public void SetVolume(int voice, float volume) => SetSoundVolume(Get(voice), volume);

    public void SetPitch(int voice, float pitch) => SetSoundPitch(Get(voice), pitch);

    public void Unload(int voice)
    {
        var (sound, isAlias) = _sounds[voice - 1];
        if (isAlias) UnloadSoundAlias(sound);
        else UnloadSound(sound);
        _sounds[voice - 1] = default;
    }

    private Sound Get(int voice) => _sounds[voice - 1].Sound;

    private int Add(Sound sound, bool isAlias)
    {
        _sounds.Add((sound, isAlias));
        return _sounds.Count;
    }
}
