namespace BrickDuel.Platform.Render.Compose;

/// <summary>A line of a <see cref="TextLayout"/>: its text and the top left of its box, in pixels from the rectangle's top left, y down.</summary>
public readonly record struct TextLine(string Text, float X, float Y, float Width);
