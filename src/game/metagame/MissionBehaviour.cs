namespace BrickDuel.Game.Metagame;

/// <summary>The game's mission row.</summary>
public class MissionBehaviour : MissionBehaviourBase
{
}
