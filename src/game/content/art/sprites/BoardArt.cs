using System.Numerics;
using BrickDuel.Game.Content.Art.Raster;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;
using static BrickDuel.Game.Content.Art.Palette;

namespace BrickDuel.Game.Content.Art.Sprites;

/// <summary>
/// The board and the drawing pad, in neutral greys for tinting. One brick is 128 pixels drawn
/// at 128 per unit, so it fills exactly one board cell; the margins hold its shadow and the gap.
/// </summary>
internal static class BoardArt
{
    private const int Size = 128;
    private const float Ppu = 128f;

    private static PixelCanvas NewCanvas() => PixelCanvas.Square(Size, Size);

    public static Sprite Brick()
    {
        var c = NewCanvas();
        var body = Sdf.RoundedRect(new Vector2(0, 1.5f), new Vector2(58, 58), 20);
        c.Shadow(body, new Vector2(0, -2.5f), 3.5f, Grey(0, 0.35f));
        c.Fill(body, Grey(0.6f));
        var face = Sdf.RoundedRect(new Vector2(0, 5.5f), new Vector2(52, 52), 16);
        c.Fill(face, Paint.Vertical(57, -47, Grey(0.93f), Grey(0.8f)), feather: 2.5f);
        c.Bevel(body, 7, 0.6f, 0.3f);
        // Tinting can only darken, so the face sits below white and the gloss carries the light.
        var upperHalf = Sdf.RoundedRect(new Vector2(0, 40), new Vector2(60, 22), 0);
        c.FillAtop(face.Inflate(-3).Intersect(upperHalf), Paint.Vertical(55, 18, Grey(1, 0.7f), Grey(1, 0)), feather: 1.5f);
        var glint = Sdf.Arc(new Vector2(-34, 39.5f), 8.5f, 95, 175, 6.5f)
            .Union(Sdf.Capsule(-33, 48, -16, 48, 3.25f))
            .Union(Sdf.Capsule(-42.5f, 38, -42.5f, 26, 3.25f));
        c.FillAtop(glint, Grey(1, 0.9f), feather: 1.5f);
        return c.ToSprite("Brick", Ppu);
    }

    public static Sprite Cell()
    {
        var c = NewCanvas();
        var well = Sdf.RoundedRect(Vector2.Zero, new Vector2(58, 58), 18);
        c.Fill(well, Grey(0.94f));
        c.InnerShadow(well, new Vector2(3, -6), 6, Grey(0, 0.4f));
        c.Bevel(well, 5, 1f, 0, -PixelCanvas.TopLeft);
        return c.ToSprite("Cell", Ppu);
    }

    public static Sprite CellHighlight()
    {
        var c = NewCanvas();
        var cell = Sdf.RoundedRect(Vector2.Zero, new Vector2(57, 57), 18);
        c.Fill(cell, Paint.Radial(Vector2.Zero, 80, Gradient.Between(Grey(1, 0.25f), Grey(1, 0.6f))));
        c.Fill(cell.Inflate(-3).Outline(6), Grey(1));
        return c.ToSprite("CellHighlight", Ppu);
    }

    public static Sprite LinePreview()
    {
        var c = NewCanvas();
        var cell = Sdf.RoundedRect(Vector2.Zero, new Vector2(50, 50), 16);
        c.Glow(cell, 12, Grey(1, 0.55f));
        c.Fill(cell, Paint.Radial(new Vector2(-16, 18), 90, Gradient.Between(Grey(1), Grey(0.86f))));
        c.Bevel(cell, 6, 0.4f, 0.2f);
        c.Fill(Sdf.Star(new Vector2(0, 0), 26, 7, 4), Grey(1, 0.9f), feather: 2);
        return c.ToSprite("LinePreview", Ppu);
    }

    public static Sprite MarkerBlock()
    {
        var c = NewCanvas();
        var body = Sdf.RoundedRect(new Vector2(0, 1), new Vector2(57, 57), 18);
        c.Shadow(body, new Vector2(0, -2), 3, Grey(0, 0.25f));
        c.Fill(body, Grey(0.7f));
        Shape? stripes = null;
        for (int k = -4; k <= 4; k++)
        {
            var s = Sdf.Capsule(new Vector2(-90 + k * 34, -90), new Vector2(90 + k * 34, 90), 8.5f);
            stripes = stripes is null ? s : stripes.Union(s);
        }
        c.FillAtop(stripes!.Intersect(body.Inflate(-7)), Grey(0.92f));
        c.Fill(body.Inflate(-6).Outline(5), Grey(0.96f));
        c.Bevel(body, 6, 0.4f, 0.3f);
        return c.ToSprite("MarkerBlock", Ppu);
    }

    /// <summary>A key of the drawing pad, waiting to be touched.</summary>
    public static Sprite PadSquare()
    {
        var c = NewCanvas();
        var key = PadKey();
        c.Shadow(key, new Vector2(0, -3), 4, Grey(0, 0.22f));
        c.Fill(key, Grey(0.8f));
        c.Fill(PadFace(), Paint.Vertical(52, -40, Grey(0.97f), Grey(0.88f)), feather: 2);
        c.Bevel(key, 6, 0.35f, 0.2f);
        return c.ToSprite("PadSquare", Ppu);
    }

    /// <summary>A touched key: pressed down, lit from within and glowing.</summary>
    public static Sprite PadSquareLit()
    {
        var c = NewCanvas();
        var key = PadKey().Translate(0, -3);
        c.Glow(key, 14, Grey(1, 0.5f));
        c.Fill(key, Grey(0.78f));
        c.Fill(PadFace().Translate(0, -3), Paint.Radial(new Vector2(-10, 10), 70, Gradient.Between(Grey(1), Grey(0.9f))), feather: 2);
        c.Bevel(key, 6, 0.5f, 0.15f);
        c.FillAtop(Sdf.RoundedRect(new Vector2(0, 28), new Vector2(36, 12), 12), Paint.Vertical(40, 16, Grey(1, 0.6f), Grey(1, 0)), feather: 2);
        return c.ToSprite("PadSquareLit", Ppu);
    }

    /// <summary>A point flying to the scoreboard: a bright core in a soft halo, with a twinkle.</summary>
    public static Sprite ScorePoint()
    {
        var c = PixelCanvas.Square(64, 64);
        var core = Sdf.Circle(Vector2.Zero, 9);
        c.Glow(core, 22, Grey(1, 0.45f), 2.5f);
        c.Fill(Sdf.Star(Vector2.Zero, 28, 5, 4), Grey(1, 0.85f), feather: 1.5f);
        c.Fill(core, Grey(1));
        return c.ToSprite("ScorePoint", Ppu);
    }

    private static Shape PadKey() => Sdf.RoundedRect(new Vector2(0, 2), new Vector2(50, 50), 22);

    private static Shape PadFace() => Sdf.RoundedRect(new Vector2(0, 7), new Vector2(45, 45), 18);
}
