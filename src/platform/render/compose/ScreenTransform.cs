using System.Numerics;

namespace BrickDuel.Platform.Render.Compose;

/// <summary>
/// Where a local plane (x right, y up, as in an object's own space) lands on the screen: an affine
/// map into the draw list's pixels. Cameras are orthographic, so this is exact.
/// </summary>
internal readonly record struct ScreenTransform(Vector2 Origin, Vector2 AxisX, Vector2 AxisY)
{
    /// <summary>The plane z = 0 of a local-to-screen matrix (row vectors, as System.Numerics composes).</summary>
    public static ScreenTransform FromMatrix(in Matrix4x4 m) =>
        new(new Vector2(m.M41, m.M42), new Vector2(m.M11, m.M12), new Vector2(m.M21, m.M22));

    public Vector2 Apply(float x, float y) => Origin + AxisX * x + AxisY * y;

    public ScreenTransform Shifted(Vector2 pixels) => this with { Origin = Origin + pixels };
}
