namespace BrickDuel.Game.Framework;

/// <summary>A screen or dialog created by its own static <c>ON</c> and released by <c>OFF</c>.</summary>
public class ViewBehaviour : InterfaceBehaviour
{
    public override bool IsPopup => true;
}
