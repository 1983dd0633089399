namespace BrickDuel.Game.Framework;

/// <summary>The game's loader; the base does all the work.</summary>
public sealed class Loader : LoaderBase
{
}
