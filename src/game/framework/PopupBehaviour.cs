namespace BrickDuel.Game.Framework;

/// <summary>A view that pops up over the others.</summary>
public class PopupBehaviour : InterfaceBehaviour
{
    public override bool IsPopup => true;
}
