namespace BrickDuel.Game.Services;

/// <summary>The game's advertisement hook, as the game names it.</summary>
public class Ad : AdBase
{
}
