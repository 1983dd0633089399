using BrickDuel.Platform.Maths;

namespace BrickDuel.Platform.Render.Compose;

/// <summary>
/// One step of a <see cref="DrawList"/>: a clear, a batch of triangles sampled from one texture
/// (none: solid colour), a batch of text runs, or a change of the clipping rectangle.
/// <see cref="First"/> and <see cref="Count"/> index the list's vertices or text runs;
/// <see cref="Effect"/> says how a batch's colours are drawn; <see cref="Clip"/> is a scissor's
/// rectangle in the list's pixels (y down), in whole pixels.
/// </summary>
public readonly record struct DrawCommand(DrawCommandKind Kind, Texture2D? Texture, int First, int Count, Color32 Color,
    DrawEffect Effect = DrawEffect.None, Rect Clip = default);
