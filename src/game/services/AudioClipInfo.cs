namespace BrickDuel.Game.Services;

/// <summary>A clip the sound manager loads: its name, where it comes from and its channel.</summary>
public sealed record AudioClipInfo(string Name, string Path, AudioClipType Type);

public enum AudioClipType
{
    OneShot,
    Loop,
}
