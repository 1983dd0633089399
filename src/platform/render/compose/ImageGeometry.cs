using System.Numerics;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Platform.Render.Compose;

/// <summary>
/// Triangles for rectangles of a local plane: plain, nine-sliced and partly filled. Rectangles and
/// texture rectangles are y-up; each vertex's texture coordinate follows its local position.
/// </summary>
internal static class ImageGeometry
{
    private const float QuarterTurn = MathF.PI / 2f;

    public static void AddQuad(DrawList list, Texture2D? texture, in ScreenTransform to, Rect rect, Rect uv, Color32 color)
    {
        if (rect.Width == 0 || rect.Height == 0) return;
        list.AddQuad(texture,
            Vertex(to, rect.XMin, rect.YMin, uv.XMin, uv.YMin, color),
            Vertex(to, rect.XMin, rect.YMax, uv.XMin, uv.YMax, color),
            Vertex(to, rect.XMax, rect.YMax, uv.XMax, uv.YMax, color),
            Vertex(to, rect.XMax, rect.YMin, uv.XMax, uv.YMin, color));
    }

    /// <summary>
    /// Nine patches: corners keep their size, edges stretch one way, the centre both ways.
    /// <paramref name="border"/> and <paramref name="uvBorder"/> are (left, bottom, right, top);
    /// borders wider than the rectangle shrink in proportion.
    /// </summary>
    public static void AddSliced(DrawList list, Texture2D? texture, in ScreenTransform to, Rect rect, Rect uv,
        Vector4 border, Vector4 uvBorder, Color32 color)
    {
        float horizontal = border.X + border.Z, vertical = border.Y + border.W;
        if (horizontal > rect.Width && horizontal > 0)
        {
            float f = rect.Width / horizontal;
            border.X *= f;
            border.Z *= f;
        }
        if (vertical > rect.Height && vertical > 0)
        {
            float f = rect.Height / vertical;
            border.Y *= f;
            border.W *= f;
        }
        Span<float> xs = [rect.XMin, rect.XMin + border.X, rect.XMax - border.Z, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + border.Y, rect.YMax - border.W, rect.YMax];
        Span<float> us = [uv.XMin, uv.XMin + uvBorder.X, uv.XMax - uvBorder.Z, uv.XMax];
        Span<float> vs = [uv.YMin, uv.YMin + uvBorder.Y, uv.YMax - uvBorder.W, uv.YMax];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                var cell = Rect.FromMinMax(new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1], ys[row + 1]));
                var cellUv = Rect.FromMinMax(new Vector2(us[col], vs[row]), new Vector2(us[col + 1], vs[row + 1]));
                if (cell.Width > 0 && cell.Height > 0) AddQuad(list, texture, to, cell, cellUv, color);
            }
        }
    }

    /// <summary>The share <paramref name="amount"/> of the rectangle from one side: origin 0 is the left (bottom), 1 the right (top).</summary>
    public static void AddLinearFill(DrawList list, Texture2D? texture, in ScreenTransform to, Rect rect, Rect uv,
        bool vertical, int origin, float amount, Color32 color)
    {
        if (amount <= 0) return;
        bool fromEnd = origin == 1;
        var (r, u) = vertical
            ? (CropY(rect, amount, fromEnd), CropY(uv, amount, fromEnd))
            : (CropX(rect, amount, fromEnd), CropX(uv, amount, fromEnd));
        AddQuad(list, texture, to, r, u, color);
    }

    /// <summary>
    /// A pie from the centre sweeping <paramref name="amount"/> of a turn from the middle of one
    /// edge: origin 0 is the top, then 1 right, 2 bottom, 3 left. Angles are measured as if the
    /// rectangle were square, so whatever its shape each quarter turn ends at the middle of an edge
    /// and each odd eighth at a corner.
    /// </summary>
    public static void AddRadialFill(DrawList list, Texture2D? texture, in ScreenTransform to, Rect rect, Rect uv,
        int origin, bool clockwise, float amount, Color32 color)
    {
        if (amount <= 0) return;
        float start = QuarterTurn * (1 - (origin & 3));
        float direction = clockwise ? -1f : 1f;
        float end = 4f * Math.Min(amount, 1f); // in quarter turns from the start

        // The start is an edge midpoint, so the corners come at every odd eighth of a turn.
        Span<float> stops = stackalloc float[6];
        int count = 0;
        stops[count++] = 0f;
        for (float corner = 0.5f; corner < end; corner += 1f) stops[count++] = corner;
        stops[count++] = end;

        var centre = Vertex(to, rect.Center.X, rect.Center.Y, uv.Center.X, uv.Center.Y, color);
        var previous = EdgeVertex(to, rect, uv, start, color);
        for (int i = 1; i < count; i++)
        {
            var next = EdgeVertex(to, rect, uv, start + direction * stops[i] * QuarterTurn, color);
            list.AddTriangle(texture, centre, previous, next);
            previous = next;
        }
    }

    private static DrawVertex EdgeVertex(in ScreenTransform to, Rect rect, Rect uv, float angle, Color32 color)
    {
        // Where the ray from the centre leaves the square [-1, 1]², scaled out to the rectangle.
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        float reach = Math.Max(MathF.Abs(c), MathF.Abs(s));
        float qx = c / reach, qy = s / reach;
        return Vertex(to,
            rect.Center.X + qx * rect.Width / 2, rect.Center.Y + qy * rect.Height / 2,
            uv.Center.X + qx * uv.Width / 2, uv.Center.Y + qy * uv.Height / 2, color);
    }

    private static Rect CropX(Rect r, float amount, bool fromEnd) =>
        fromEnd ? new Rect(r.XMax - r.Width * amount, r.Y, r.Width * amount, r.Height) : r with { Width = r.Width * amount };

    private static Rect CropY(Rect r, float amount, bool fromEnd) =>
        fromEnd ? new Rect(r.X, r.YMax - r.Height * amount, r.Width, r.Height * amount) : r with { Height = r.Height * amount };

    private static DrawVertex Vertex(in ScreenTransform to, float x, float y, float u, float v, Color32 color) =>
        new(to.Apply(x, y), new Vector2(u, v), color);
}
