namespace BrickDuel.Platform.Audio;

/// <summary>One sound the recording backend was asked to play.</summary>
public readonly record struct PlayedSound(string Clip, float Volume, float Pitch, bool Loop, int Frame);
