using BrickDuel.Platform.Maths;

namespace BrickDuel.Platform.Render.Compose;

/// <summary>
/// One step of a <see cref="DrawList"/>: a clear, a batch of triangles sampled from one texture
/// (none: solid colour), or a batch of text runs. <see cref="First"/> and <see cref="Count"/> index
/// the list's vertices or text runs.
/// </summary>
public readonly record struct DrawCommand(DrawCommandKind Kind, Texture2D? Texture, int First, int Count, Color32 Color);
