using System.Numerics;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Platform.Render;

/// <summary>Triangles in local space with texture coordinates and vertex colours.</summary>
public sealed class Mesh(string name, Vector3[] vertices, Vector2[] uv, int[] triangles, Color[]? colors = null)
{
    public string Name { get; } = name;
    public Vector3[] Vertices { get; } = vertices;
    public Vector2[] Uv { get; } = uv;
    public int[] Triangles { get; } = triangles;
    public Color[]? Colors { get; } = colors;

    /// <summary>A square of the given size centred on the origin, facing the camera.</summary>
    public static Mesh Quad(float size = 1f, string name = "Quad")
    {
        float h = size / 2f;
        return new Mesh(name,
            [new(-h, -h, 0), new(-h, h, 0), new(h, h, 0), new(h, -h, 0)],
            [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            [0, 1, 2, 0, 2, 3]);
    }
}
