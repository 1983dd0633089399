namespace BrickDuel.Game.Framework;

/// <summary>A view that stays where its scene put it.</summary>
public class StaticViewBehaviour : InterfaceBehaviour
{
}
