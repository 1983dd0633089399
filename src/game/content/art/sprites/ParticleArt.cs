/*
 * Draws small white sprites on two kinds of canvas. The particles use one design unit per pixel,
 * so their coordinates run to 32 either side of the centre, and each method layers its own glow,
 * fill or bevel. The confetti methods only supply a name and a shape, and Confetti gives them all
 * the same canvas, shading and scale.
 */
using System.Numerics;
using BrickDuel.Game.Content.Art.Raster;
using BrickDuel.Platform.Render;
using static BrickDuel.Game.Content.Art.Palette;

namespace BrickDuel.Game.Content.Art.Sprites;

/// <summary>Particles and confetti: white, one unit (particles) or half a unit (confetti) across.</summary>
internal static class ParticleArt
{
    private const int ParticlePixels = 64;
    private const int ConfettiPixels = 64;
    /// <summary>
    /// Two pixels per design unit: confetti shapes must stay within 16 units of the centre.
    /// </summary>
    private const float ConfettiDesign = 32f;

    private static PixelCanvas Particle() => PixelCanvas.Square(ParticlePixels, ParticlePixels);

    /// <summary>A soft round glow, densest in the middle.</summary>
    public static Sprite Dot()
    {
        var c = Particle();
        // Opacity reaches zero at radius 31, the circle's own edge, so no rim is visible and the
        // glow stays inside the 32-unit half width.
        c.Fill(Sdf.Circle(0, 0, 31), Paint.Radial(default, 31, new Gradient((0, Grey(1)), (0.35f, Grey(1, 0.75f)), (0.7f, Grey(1, 0.22f)), (1, Grey(1, 0)))));
        return c.ToSprite("Dot", ParticlePixels);
    }

    public static Sprite Sparkle()
    {
        var c = Particle();
        c.Glow(Sdf.Circle(0, 0, 4), 20, Grey(1, 0.4f), 2.5f);
        // The small diagonal star goes under the large upright one, so the main rays stay crisp
        // where they cross.
        c.Fill(Sdf.Star(default, 14, 3, 4, 45), Grey(1, 0.7f), feather: 1.2f);
        c.Fill(Sdf.Star(default, 30, 4.5f, 4), Grey(1), feather: 1.2f);
        return c.ToSprite("Sparkle", ParticlePixels);
    }

    /// <summary>A chip of brick, bevelled like the brick itself.</summary>
    public static Sprite Shard()
    {
        var c = Particle();
        // Inflating by 3 grows the chip and also rounds its corners.
        var chip = Sdf.Polygon(new(-18, 14), new(6, 22), new(20, -4), new(2, -20), new(-20, -8)).Inflate(3);
        c.Fill(chip, Paint.Vertical(24, -22, Grey(1), Grey(0.82f)));
        c.Bevel(chip, 5, 0.5f, 0.3f);
        return c.ToSprite("Shard", ParticlePixels);
    }

    public static Sprite Ring()
    {
        var c = Particle();
        var ring = Sdf.Ring(default, 25, 6);
        c.Glow(ring, 5, Grey(1, 0.35f));
        c.Fill(ring, Grey(1), feather: 1.5f);
        return c.ToSprite("Ring", ParticlePixels);
    }

    public static Sprite ConfettiStrip() => Confetti("ConfettiStrip", Sdf.RoundedRect(0, 0, 10, 26, 2.5f).Rotate(20));

    public static Sprite ConfettiSquare() => Confetti("ConfettiSquare", Sdf.RoundedRect(0, 0, 19, 19, 3).Rotate(15));

    public static Sprite ConfettiCircle() => Confetti("ConfettiCircle", Sdf.Circle(0, 0, 10.5f));

    public static Sprite ConfettiTriangle() => Confetti("ConfettiTriangle", Sdf.RegularPolygon(new Vector2(0, -1.5f), 11, 3).Inflate(2));

    public static Sprite ConfettiStar() => Confetti("ConfettiStar", Sdf.Star(new Vector2(0, -0.5f), 13, 6).Inflate(1));

    public static Sprite ConfettiHeart() => Confetti("ConfettiHeart", Sdf.Heart(Vector2.Zero, 24));

    /// <summary>
    /// The zigzag spans y -6 to 0, so it is raised by 3 to centre it before turning; turned first,
    /// it would swing off centre.
    /// </summary>
    public static Sprite ConfettiSquiggle() => Confetti("ConfettiSquiggle",
        GlyphStyle.Strokes(2.6f, new(-10, -6), new(-5, 0), new(0, -6), new(5, 0), new(10, -6)).Translate(0, 3).Rotate(-25));

    /// <summary>Shaded across, as a scrap of paper curling in the light.</summary>
    private static Sprite Confetti(string name, Shape shape)
    {
        var c = PixelCanvas.Square(ConfettiPixels, ConfettiDesign);
        // The gradient is fixed to the canvas and not to the shape, so turned pieces are still lit
        // from the top left.
        c.Fill(shape, Paint.Linear(new Vector2(-12, 12), new Vector2(12, -12), new Gradient((0.3f, Grey(1)), (1, Grey(0.8f)))));
        // 64 pixels at 128 per unit make the sprite half a unit wide.
        return c.ToSprite(name, ConfettiPixels * 2);
    }
}
