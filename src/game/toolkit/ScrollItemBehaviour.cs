namespace BrickDuel.Game.Toolkit;

/// <summary>A row of a scroll list; list rows of the game derive from it.</summary>
public class ScrollItemBehaviour : ScrollViewItem
{
}
