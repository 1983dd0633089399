using System.Numerics;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Platform.Render.Compose;

/// <summary>
/// One laid-out line of text. <see cref="Position"/> is the top left of the line's box in screen
/// pixels; <see cref="Size"/> is the font's pixel size; <see cref="Rotation"/> is in degrees,
/// clockwise on the screen, about <see cref="Position"/>.
/// </summary>
public readonly record struct TextRun(string Text, Vector2 Position, float Size, float Rotation, Color32 Color);
