using BrickDuel.Platform.Audio;

namespace BrickDuel.Game.Services;

/// <summary>The sound manager's players: one for one-shots and the growing list of loop players.</summary>
public sealed class AudioSourceSet
{
    public AudioSource? OneShot;
    public readonly List<AudioSource> LoopList = [];
}
