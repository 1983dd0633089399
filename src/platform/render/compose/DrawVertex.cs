using System.Numerics;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Platform.Render.Compose;

/// <summary>A triangle corner: screen position, texture coordinate and colour (see <see cref="DrawList"/> for the conventions).</summary>
public readonly record struct DrawVertex(Vector2 Position, Vector2 Uv, Color32 Color);
