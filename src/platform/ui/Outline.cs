namespace BrickDuel.Platform.UI;

/// <summary>Draws the graphic four more times around itself, which outlines text.</summary>
public sealed class Outline : Shadow
{
}
