/*
 * Builds each glyph as a single silhouette by joining, intersecting and subtracting simple shapes,
 * then hands it to GlyphStyle.Finish, which adds the shadow and shading and names the sprite.
 * Nothing is coloured here, so inner detail can only be shown as holes. A hole has to be
 * subtracted after the parts it should pierce are joined.
 */
using System.Numerics;
using BrickDuel.Game.Content.Art.Raster;
using BrickDuel.Platform.Render;
using static BrickDuel.Game.Content.Art.Sprites.GlyphStyle;

namespace BrickDuel.Game.Content.Art.Sprites;

/// <summary>The tab and navigation glyphs, drawn in a 100-unit square centred on the origin.</summary>
internal static class IconArt
{
    public static Sprite Home()
    {
        var roof = Sdf.Polygon(new(-38, 4), new(0, 38), new(38, 4)).Inflate(4);
        var chimney = Sdf.RoundedRect(25, 26, 11, 24, 2);
        var walls = Sdf.RoundedRect(0, -17, 52, 44, 5);
        // This overload takes half sizes, whereas the one with plain numbers takes full width and
        // height. The door reaches y -41, below the wall's foot at -39, so it is open at the
        // bottom.
        var door = Sdf.RoundedRect(new Vector2(0, -26), new Vector2(8, 15), 4);
        // The slit under the roof is limited to the walls, so the eaves beyond x 26 keep their
        // full depth.
        var house = roof.Union(chimney).Union(walls).Subtract(door)
            .Subtract(Sdf.Capsule(-50, -1, 50, -1, 2.5f).Intersect(walls));
        return Finish("Home", house);
    }

    public static Sprite Trophy()
    {
        // The ellipse spans y -4 to 76; the rectangle keeps only the part up to 38, leaving a cup
        // that meets the stem at -4.
        var bowl = Sdf.Ellipse(new Vector2(0, 36), new Vector2(27, 40))
            .Intersect(Sdf.RoundedRect(0, 17, 70, 42, 0));
        var lip = Sdf.RoundedRect(0, 37, 60, 8, 4);
        var handles = Sdf.Arc(new Vector2(-26, 24), 12, 90, 270, 6.5f)
            .Union(Sdf.Arc(new Vector2(26, 24), 12, -90, 90, 6.5f));
        var stem = Sdf.Polygon(new(-5, -4), new(5, -4), new(8, -22), new(-8, -22));
        var plinth = Sdf.RoundedRect(0, -27, 34, 10, 3).Union(Sdf.RoundedRect(0, -37, 48, 10, 3));
        var star = Sdf.Star(new Vector2(0, 20), 11, 5);
        return Finish("Trophy", bowl.Union(lip).Union(handles).Union(stem).Union(plinth).Subtract(star));
    }

    public static Sprite Shop()
    {
        var basket = Sdf.Polygon(new(-30, 22), new(40, 22), new(32, -6), new(-22, -6)).Inflate(3);
        var slats = Sdf.Capsule(-12, 15, -8, 1, 2.5f).Union(Sdf.Capsule(5, 15, 5, 1, 2.5f)).Union(Sdf.Capsule(22, 15, 18, 1, 2.5f));
        var handle = Strokes(4.5f, new(-42, 32), new(-33, 32), new(-22, -14), new(32, -14));
        var wheels = Sdf.Circle(-16, -28, 7.5f).Union(Sdf.Circle(26, -28, 7.5f));
        return Finish("Shop", basket.Subtract(slats).Union(handle).Union(wheels));
    }

    public static Sprite Gear()
    {
        // Eight teeth at 45-degree steps close the circle. Each starts at radius 24, inside the
        // disc of 30, so no gap shows at its root.
        Shape gear = Sdf.Circle(Vector2.Zero, 30);
        for (int i = 0; i < 8; i++)
            gear = gear.Union(Sdf.RoundedRect(new Vector2(0, 34), new Vector2(8, 10), 3).Rotate(i * 45));
        return Finish("Gear", gear.Subtract(Sdf.Circle(Vector2.Zero, 13)));
    }

    public static Sprite Close() =>
        Finish("Close", Sdf.Capsule(-27, 27, 27, -27, 9).Union(Sdf.Capsule(-27, -27, 27, 27, 9)));

    public static Sprite Back() =>
        Finish("Back", Sdf.Capsule(-30, 0, 32, 0, 8.5f).Union(Strokes(8.5f, new(-4, 27), new(-31, 0), new(-4, -27))));
}
