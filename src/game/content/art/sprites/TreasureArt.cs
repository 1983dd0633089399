/*
 * Paints four reward sprites in layers: shadow, darker underside or base, main fill, bevel, then
 * highlights. Each method owns its canvas and shares nothing but the palette and two helpers,
 * which PrizeArt can also call. Shine is clipped to existing pixels and so must come after the
 * fills, while Twinkle may spill past the outline.
 */
using System.Numerics;
using BrickDuel.Game.Content.Art.Raster;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;
using static BrickDuel.Game.Content.Art.Palette;

namespace BrickDuel.Game.Content.Art.Sprites;

/// <summary>Rewards in their own colours: coin, heart, gem and star, on a 100-unit square.</summary>
internal static class TreasureArt
{
    /// <summary>
    /// With 128-pixel canvases, each sprite is 1.28 units wide.
    /// </summary>
    private const float Ppu = 100f;

    public static Sprite Coin()
    {
        var c = PixelCanvas.Square(128);
        var rim = Sdf.Circle(0, 3, 44);
        // The shadow drops 6 units and the dark copy of the rim below only 4, so the shadow still
        // shows beneath the coin's edge.
        c.Shadow(rim, new Vector2(0, -6), 3, Grey(0, 0.25f));
        c.Fill(rim.Translate(0, -4), GoldDark);
        c.Fill(rim, GoldDeep);
        c.Bevel(rim, 6, 0.55f, 0.25f);
        var face = Sdf.Circle(0, 3, 35);
        c.Fill(face, Paint.Radial(new Vector2(-14, 18), 55, new Gradient((0, GoldLight), (0.55f, Gold), (1, GoldDeep))));
        c.InnerShadow(face, new Vector2(1.5f, -2.5f), 2.5f, GoldDark.WithAlpha(0.55f));
        var star = Sdf.Star(new Vector2(0, 2), 19, 8.5f).Inflate(2);
        // A faint dark copy, slightly down and to the right, goes under the star to make it look
        // raised from the face.
        c.Fill(star.Translate(0.8f, -1.6f), GoldDark.WithAlpha(0.45f));
        c.Fill(star, Paint.Vertical(24, -18, GoldLight, Gold));
        c.Bevel(star, 3, 0.5f, 0.35f);
        Shine(c, new Vector2(-24, 18), new Vector2(-12, 32), 4f, 0.75f);
        // Sits about 42 units from the coin's centre, close to the rim at 44, so its rays reach
        // past the edge.
        Twinkle(c, new Vector2(28, 34), 11);
        return c.ToSprite("Coin", Ppu);
    }

    public static Sprite Heart()
    {
        var c = PixelCanvas.Square(128);
        var heart = Sdf.Heart(new Vector2(0, 1), 90).Inflate(1);
        c.Shadow(heart, new Vector2(0, -4), 3, Grey(0, 0.25f));
        // Palette.Heart needs its qualifier because inside this class the plain name means the
        // method; Gem has the same clash. The light is centred up and to the left.
        c.Fill(heart, Paint.Radial(new Vector2(-12, 14), 62, new Gradient((0, HeartLight), (0.5f, Color.Lerp(HeartLight, Palette.Heart, 0.7f)), (1, HeartDeep))));
        c.Bevel(heart, 7, 0.35f, 0.35f);
        c.FillAtop(Sdf.Ellipse(new Vector2(-22, 20), new Vector2(11, 6.5f)).Rotate(40, new Vector2(-22, 20)), Grey(1, 0.85f), feather: 1.5f);
        c.FillAtop(Sdf.Circle(-10, 30, 3), Grey(1, 0.85f), feather: 1.5f);
        return c.ToSprite("Heart", Ppu);
    }

    public static Sprite Gem()
    {
        var c = PixelCanvas.Square(128);
        // Two top corners, four points across the widest line and the bottom tip. Neighbouring
        // facets share these points, so moving one keeps the stone closed.
        Vector2 t1 = new(-22, 32), t2 = new(22, 32), g1 = new(-42, 12), g2 = new(-14, 12), g3 = new(14, 12), g4 = new(42, 12), culet = new(0, -40);
        var whole = Sdf.Polygon(g1, t1, t2, g4, culet).Inflate(2.5f);
        c.Shadow(whole, new Vector2(0, -4), 3, Grey(0, 0.25f));
        // The dark base shows through as the seams between facets.
        c.Fill(whole, GemDark);
        void Facet(Color colour, params Vector2[] v) => c.Fill(Sdf.Polygon(v).Inflate(-0.9f), colour);
        Facet(Color.Lerp(GemLight, Palette.Gem, 0.45f), g1, t1, g2);
        Facet(GemLight, t1, t2, g3, g2);
        Facet(Palette.Gem, t2, g4, g3);
        Facet(GemDeep, g1, g2, culet);
        Facet(Color.Lerp(GemLight, Palette.Gem, 0.6f), g2, g3, culet);
        Facet(Color.Lerp(GemDeep, GemDark, 0.5f), g3, g4, culet);
        // Bevelling the whole outline after the facets gives one continuous edge and leaves the
        // inner seams flat.
        c.Bevel(whole, 4, 0.4f, 0.2f);
        Shine(c, new Vector2(-14, 26), new Vector2(6, 26), 2.5f, 0.8f);
        Twinkle(c, new Vector2(-30, 30), 12);
        return c.ToSprite("Gem", Ppu);
    }

    public static Sprite Star()
    {
        var c = PixelCanvas.Square(128);
        var star = Sdf.Star(new Vector2(0, 2), 42, 19).Inflate(4);
        c.Shadow(star, new Vector2(0, -6), 3, Grey(0, 0.25f));
        // The lowered copy appears as a 4-unit edge under the star, giving it thickness.
        c.Fill(star.Translate(0, -4), GoldDeep);
        c.Fill(star, Paint.Radial(new Vector2(-8, 14), 52, new Gradient((0, GoldLight), (0.6f, Gold), (1, Color.Lerp(Gold, GoldDeep, 0.6f)))));
        c.Bevel(star, 6, 0.5f, 0.3f);
        Shine(c, new Vector2(-12, 16), new Vector2(-4, 26), 3.5f, 0.75f);
        return c.ToSprite("Star", Ppu);
    }

    /// <summary>A short glossy stroke, clipped to what is drawn.</summary>
    internal static void Shine(PixelCanvas c, Vector2 from, Vector2 to, float radius, float opacity) =>
        c.FillAtop(Sdf.Capsule(from, to, radius), Grey(1, opacity), feather: 1.5f);

    /// <summary>A little four-pointed glint.</summary>
    internal static void Twinkle(PixelCanvas c, Vector2 at, float size)
    {
        // Glow and rays are all proportions of size; at 11, the glow starts from a radius of 1.65
        // and the rays narrow to 2.42.
        c.Glow(Sdf.Circle(at, size * 0.15f), size * 0.6f, Grey(1, 0.35f));
        c.Fill(Sdf.Star(at, size, size * 0.22f, 4), Grey(1, 0.95f), feather: 1.2f);
    }
}
