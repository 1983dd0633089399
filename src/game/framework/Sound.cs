using BrickDuel.Platform.Audio;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Framework;

/// <summary>Sound shortcuts for game code, played by the application's <see cref="CSound"/>.</summary>
public static class Sound
{
    public const string COIN = "Sounds/progress_sample";

    // Coins come in showers; closer together than this they would only make one louder sound.
    private const float CoinInterval = 0.035f;

    /// <summary>Game time of the last coin sound.</summary>
    public static float LastestCoint = float.NegativeInfinity;

    public static SoundBehaviour? ON(AudioClip? clip, float volume, float delay, bool oneShot)
    {
        if (clip is null) return null;
        var sound = ApplicationBehaviourBase.This?.Sound;
        return sound == null ? null : sound.ON(clip, volume, delay, oneShot);
    }

    /// <summary>Plays the clip at the path as a one-shot.</summary>
    public static void ON(string? path, float volume, float delay) => ON(Resources.Load<AudioClip>(path), volume, delay, true);

    /// <summary>The coin sound, at most once per 0.035 s of game time.</summary>
    public static void Coin()
    {
        float now = GameTime.Time;
        if (now - LastestCoint < CoinInterval) return;
        LastestCoint = now;
        ON(COIN, 1f, 0f);
    }
}
