namespace BrickDuel.Game.Framework;

/// <summary>The game's play holder.</summary>
public class PlayBehaviour : PlayBehaviourBase
{
}
