namespace BrickDuel.Platform.Render.Compose;

/// <summary>
/// A line of a <see cref="TextLayout"/>: its text and the top left of its box, in pixels from the
/// rectangle's top left, y down; <see cref="Reach"/> is how far its glyphs may reach past the box.
/// </summary>
public readonly record struct TextLine(string Text, float X, float Y, float Width, float Reach = 0);
