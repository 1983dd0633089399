namespace BrickDuel.Game.Framework;

/// <summary>Game modes; this game stays in <see cref="NOTHING"/>.</summary>
public enum MODE
{
    NOTHING = 0,
    CHALLENGE = 1,
    END = 2,
}
