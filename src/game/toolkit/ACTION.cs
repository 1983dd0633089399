namespace BrickDuel.Game.Toolkit;

/// <summary>Which way a slide or fade is going.</summary>
public enum ACTION
{
    NOTHING = 0,
    IN = 1,
    OUT = 2,
}
