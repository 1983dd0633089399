using System.Numerics;

namespace BrickDuel.Platform.Render.Compose;

/// <summary>A world renderer that a camera sees this frame, with what it is sorted by.</summary>
internal readonly record struct WorldItem(Renderer Renderer, int SortingOrder, float Depth, int Order, Matrix4x4 LocalToScreen);
