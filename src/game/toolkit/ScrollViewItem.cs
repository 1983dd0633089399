namespace BrickDuel.Game.Toolkit;

/// <summary>Marks a row of a <see cref="ScrollViewBehaviour"/>.</summary>
public class ScrollViewItem : UiRectBehaviour
{
}
