namespace BrickDuel.Game.Toolkit;

/// <summary>The close button of a view: a click releases the view.</summary>
public class ButtonClose : ButtonCloseAbstract
{
}
