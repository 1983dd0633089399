using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render.Compose;

namespace BrickDuel.Desktop.Backend;

/// <summary>
/// One step of a frame as the renderer carries it out: a clear, a range of the frame's vertex
/// buffer drawn with one GPU texture and effect (text among them, as glyph quads), or a clip
/// begun or ended. Two frames with the same steps differ only in their vertices.
/// </summary>
internal readonly record struct DrawStep(DrawCommandKind Kind, uint Texture, int First, int Count, DrawEffect Effect, Color32 Color, PixelBox Clip);
