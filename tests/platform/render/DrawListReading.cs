using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render.Compose;

namespace BrickDuel.Platform.Tests.Render;

/// <summary>Ways to read a draw list back in assertions.</summary>
public static class DrawListReading
{
    /// <summary>
    /// Each command in a line: "clear #RRGGBBAA", "triangles TEXTURE x6", "text 'A' 'B'",
    /// "scissor X,Y WxH" or "scissor end"; a batch drawn with an effect ends in its name.
    /// </summary>
    public static string[] Describe(this DrawList list)
    {
        var lines = new List<string>();
        foreach (var c in list.Commands)
        {
            string line = c.Kind switch
            {
                DrawCommandKind.Clear => "clear " + Hex(c.Color),
                DrawCommandKind.Triangles => $"triangles {c.Texture?.Name ?? "solid"} x{c.Count}",
                DrawCommandKind.ScissorBegin => $"scissor {c.Clip.X},{c.Clip.Y} {c.Clip.Width}x{c.Clip.Height}",
                DrawCommandKind.ScissorEnd => "scissor end",
                _ => "text " + string.Join(" ", list.TextRuns.Slice(c.First, c.Count).ToArray().Select(r => $"'{r.Text}'")),
            };
            lines.Add(c.Effect == DrawEffect.None ? line : line + " " + c.Effect.ToString().ToLowerInvariant());
        }
        return [.. lines];
    }

    /// <summary>The colour of each quad, in drawing order (a quad is six vertices).</summary>
    public static string[] QuadColours(this DrawList list)
    {
        var v = list.Vertices;
        var colours = new List<string>();
        for (int i = 0; i + 5 < v.Length; i += 6) colours.Add(Hex(v[i].Color));
        return [.. colours];
    }

    public static (Vector2 Min, Vector2 Max) Bounds(ReadOnlySpan<DrawVertex> vertices)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        return (min, max);
    }

    /// <summary>The area the triangles cover, in square pixels (they must not overlap).</summary>
    public static float Area(ReadOnlySpan<DrawVertex> vertices)
    {
        float area = 0;
        for (int i = 0; i + 2 < vertices.Length; i += 3)
        {
            var a = vertices[i].Position;
            var b = vertices[i + 1].Position;
            var c = vertices[i + 2].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return area;
    }

    public static string Hex(Color32 c) => $"#{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}";
}
