namespace BrickDuel.Game.Content.Art.Flags;

/// <summary>The kinds of figure a flag is built from, painted in order, each over the last.</summary>
public enum FlagPartKind
{
    /// <summary>The whole frame in one colour.</summary>
    Field,

    /// <summary>Horizontal stripes from top to bottom, by weight.</summary>
    HorizontalBands,

    /// <summary>Vertical stripes from hoist to fly, by weight.</summary>
    VerticalBands,

    /// <summary>A rectangle between two corners.</summary>
    Box,

    /// <summary>An upright cross; its upright stands at a chosen point across, so it also makes the Nordic cross.</summary>
    Cross,

    /// <summary>A diagonal cross from corner to corner.</summary>
    Saltire,

    /// <summary>A triangle from the hoist edge to a point along the middle.</summary>
    HoistTriangle,

    /// <summary>Any polygon through points in frame fractions.</summary>
    Polygon,

    /// <summary>A straight band from the bottom hoist corner to the top fly corner, or the other way.</summary>
    DiagonalBand,

    Disc,
    Ring,
    Star,

    /// <summary>A disc with an offset disc taken out.</summary>
    Crescent,

    /// <summary>Stars spaced evenly around a circle.</summary>
    StarRing,

    /// <summary>Stars in rows over a box, every other row shifted by half a step.</summary>
    StarRows,

    /// <summary>Another design drawn inside a box (a canton, a quarter).</summary>
    Inset,

    /// <summary>One of the simple emblems.</summary>
    Emblem,
}
