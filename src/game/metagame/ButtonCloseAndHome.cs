
namespace BrickDuel.Game.Metagame;

/// <summary>Closes its view.</summary>
public class ButtonCloseAndHome : ButtonCloseView
{
}
