using BrickDuel.Game.Drawing;
using BrickDuel.Game.Opponents;

namespace BrickDuel.Game.Turns;

/// <summary>The computer's side of the duel.</summary>
public class ComBehaviour : HostBehaviour
{
    public override DrawPanelController? DrawPanel() => ComDrawPanelController.Com;
}
