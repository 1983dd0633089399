/*
 * Paints two many-coloured sprites back to front. Each method first joins its main parts into one
 * outline for a single shadow, then fills and bevels the parts separately, so the order of calls
 * decides what covers what. Jewel sets the stones in the crown's band, and the crown's last
 * highlight is borrowed from TreasureArt.Shine, which only marks pixels already painted and so
 * must follow the fills.
 */
using System.Numerics;
using BrickDuel.Game.Content.Art.Raster;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;
using static BrickDuel.Game.Content.Art.Palette;

namespace BrickDuel.Game.Content.Art.Sprites;

/// <summary>The winner's crown and the treasure chest, in their own colours.</summary>
internal static class PrizeArt
{
    private const float Ppu = 100f;

    public static Sprite Crown()
    {
        var c = PixelCanvas.Square(128);
        var body = Sdf.Polygon(new(-36, -18), new(-41, 20), new(-19, 3), new(0, 30), new(19, 3), new(41, 20), new(36, -18)).Inflate(3);
        var balls = Sdf.Circle(-41, 22, 6.5f).Union(Sdf.Circle(0, 33, 6.5f)).Union(Sdf.Circle(41, 22, 6.5f));
        var band = Sdf.RoundedRect(0, -24, 82, 18, 6);
        // Used for the shadow alone; separate shadows would darken where the parts overlap.
        var crown = body.Union(balls).Union(band);
        c.Shadow(crown, new Vector2(0, -4), 3, Grey(0, 0.25f));
        c.Fill(body, Paint.Vertical(34, -20, GoldLight, Gold));
        c.Bevel(body, 5, 0.5f, 0.3f);
        // One gradient spans all three balls: the middle one sits at its bright centre, while the
        // outer two, about 43 of 60 units away, come out closer to Gold.
        c.Fill(balls, Paint.Radial(new Vector2(0, 34), 60, Gradient.Between(GoldLight, Gold)));
        c.Bevel(balls, 4, 0.6f, 0.3f);
        // Painted after the body to hide its lower edge, with gradient ends matching the band's
        // top at -15 and bottom at -33.
        c.Fill(band, Paint.Vertical(-15, -33, Gold, GoldDeep));
        c.Bevel(band, 4, 0.5f, 0.3f);
        Jewel(c, new Vector2(-24, -24), Heart, HeartDeep);
        Jewel(c, new Vector2(0, -24), Gem, GemDeep);
        Jewel(c, new Vector2(24, -24), Heart, HeartDeep);
        TreasureArt.Shine(c, new Vector2(-30, 8), new Vector2(-32, 16), 2.5f, 0.7f);
        return c.ToSprite("Crown", Ppu);
    }

    public static Sprite Chest()
    {
        var c = PixelCanvas.Square(128);
        var box = Sdf.RoundedRect(0, -16, 84, 44, 6);
        // The added strip, y -1 to 9 with radius 3, squares off the lid's lower corners while the
        // top keeps its radius of 14.
        var lid = Sdf.RoundedRect(0, 14, 88, 30, 14).Intersect(Sdf.RoundedRect(0, 24, 100, 50, 0)).Union(Sdf.RoundedRect(0, 4, 88, 10, 3));
        var chest = box.Union(lid);
        c.Shadow(chest, new Vector2(0, -4), 3, Grey(0, 0.28f));
        // The whole outline is filled dark first; box and lid are then painted 2.5 units smaller,
        // which leaves a dark border round each.
        c.Fill(chest, WoodDark);
        c.Fill(box.Inflate(-2.5f), Paint.Vertical(6, -38, Wood, WoodDeep));
        c.Fill(lid.Inflate(-2.5f), Paint.Vertical(28, 0, Color.Lerp(Wood, GoldLight, 0.2f), Wood));
        // Planks: dark seams across the box.
        c.FillAtop(Sdf.RoundedRect(0, -16, 80, 2, 1), WoodDark.WithAlpha(0.6f));
        c.FillAtop(Sdf.RoundedRect(0, -28, 80, 2, 1), WoodDark.WithAlpha(0.6f));
        var straps = Sdf.RoundedRect(-28, -6, 10, 64, 2).Union(Sdf.RoundedRect(28, -6, 10, 64, 2)).Intersect(chest);
        c.Fill(straps, Paint.Vertical(28, -38, GoldLight, GoldDeep));
        c.Bevel(straps, 2.5f, 0.5f, 0.3f);
        // Covers the seam between lid and box, and at 90 wide stands one unit proud of the lid on
        // each side.
        c.Fill(Sdf.RoundedRect(0, 3, 90, 7, 3), Paint.Vertical(7, -1, Gold, GoldDeep));
        var plate = Sdf.RoundedRect(0, -2, 18, 22, 4);
        c.Fill(plate, Paint.Vertical(9, -13, GoldLight, Gold));
        c.Bevel(plate, 3, 0.5f, 0.35f);
        c.Fill(Sdf.Circle(0, 0, 3).Union(Sdf.Polygon(new(-2.5f, -1), new(2.5f, -1), new(1.5f, -8), new(-1.5f, -8))), WoodDark);
        // Comes last so that the edge light and shade also run over the straps and the seam band.
        c.Bevel(chest, 4, 0.35f, 0.25f);
        return c.ToSprite("Chest", Ppu);
    }

    private static void Jewel(PixelCanvas c, Vector2 at, Color colour, Color deep)
    {
        // Reaches 7 units from its centre, 6 plus the inflation, so it leaves 2 units of the
        // crown's 18-unit band above and below.
        var jewel = Sdf.Polygon(at + new Vector2(0, 6), at + new Vector2(6, 0), at + new Vector2(0, -6), at + new Vector2(-6, 0)).Inflate(1);
        c.Fill(jewel, Paint.Vertical(at.Y + 6, at.Y - 6, Color.Lerp(colour, Color.White, 0.35f), deep));
        c.Bevel(jewel, 2, 0.6f, 0.3f);
    }
}
