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
        c.Fill(face, Paint.Vertical(57, -47, Grey(0.88f), Grey(0.75f)), feather: 2.5f);
        c.Bevel(body, 7, 0.6f, 0.3f);
        // Tinting can only darken, so the face sits well below white and the gloss carries the light.
        var upper = Sdf.RoundedRect(new Vector2(0, 45), new Vector2(60, 30), 0);
        c.FillAtop(face.Inflate(-5).Intersect(upper), Paint.Vertical(52, 16, Grey(1, 0.7f), Grey(1, 0.02f)), feather: 2f);
        c.FillAtop(Glint(), Grey(1), feather: 1.5f);
        return c.ToSprite("Brick", Ppu);
    }

    /// <summary>
    /// The brick's highlights alone, white on clear, to lay untinted over a tinted brick where a
    /// truly white shine is wanted.
    /// </summary>
    public static Sprite BrickShine()
    {
        var c = NewCanvas();
        var face = Sdf.RoundedRect(new Vector2(0, 5.5f), new Vector2(52, 52), 16);
        var upper = Sdf.RoundedRect(new Vector2(0, 45), new Vector2(60, 30), 0);
        c.Fill(face.Inflate(-5).Intersect(upper), Paint.Vertical(52, 16, Grey(1, 0.4f), Grey(1, 0)), feather: 2f);
        c.Fill(Glint(), Grey(1, 0.95f), feather: 1.5f);
        return c.ToSprite("BrickShine", Ppu);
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

    /// <summary>Where a dragged block would land: a translucent ghost of a brick with a bright rim.</summary>
    public static Sprite CellHighlight()
    {
        var c = NewCanvas();
        var cell = Sdf.RoundedRect(new Vector2(0, 1.5f), new Vector2(57, 57), 19);
        c.Fill(cell, Grey(1, 0.32f));
        c.Fill(cell.Inflate(-9).Outline(12), Grey(1, 0.3f), feather: 10);
        c.Fill(cell.Inflate(-3.5f).Outline(7), Grey(1));
        return c.ToSprite("CellHighlight", Ppu);
    }

    /// <summary>Laid over the cells of a line that is about to clear: a glowing frame and a twinkle.</summary>
    public static Sprite LinePreview()
    {
        var c = NewCanvas();
        var frame = Sdf.RoundedRect(Vector2.Zero, new Vector2(50, 50), 16).Outline(6);
        c.Glow(frame, 10, Grey(1, 0.5f));
        c.Fill(frame, Grey(1));
        c.Glow(Sdf.Circle(0, 0, 5), 22, Grey(1, 0.5f));
        c.Fill(Sdf.Star(Vector2.Zero, 27, 6, 4), Grey(1), feather: 1.5f);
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

    /// <summary>The sharp highlight in a brick's top-left corner.</summary>
    private static Shape Glint() => Sdf.Arc(new Vector2(-33, 38.5f), 9, 100, 170, 5.5f)
        .Union(Sdf.Capsule(-32, 47.5f, -20, 47.5f, 2.75f));

    private static Shape PadKey() => Sdf.RoundedRect(new Vector2(0, 2), new Vector2(50, 50), 22);

    private static Shape PadFace() => Sdf.RoundedRect(new Vector2(0, 7), new Vector2(45, 45), 18);
}
