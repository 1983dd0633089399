namespace BrickDuel.Game.Content.Art.Flags;

/// <summary>
/// Emblems drawn as a few simple shapes: enough to tell the flag at a glance, never the detail
/// of a coat of arms.
/// </summary>
public enum FlagEmblem
{
    MapleLeaf,

    /// <summary>A disc with pointed rays.</summary>
    Sun,

    /// <summary>A rimmed wheel with spokes.</summary>
    Wheel,

    /// <summary>The red-over-blue circle, without its bars.</summary>
    Taegeuk,

    /// <summary>Two interlaced triangles in outline.</summary>
    Hexagram,

    /// <summary>A stylised cedar tree.</summary>
    Cedar,

    /// <summary>A coat of arms reduced to a shield with a band of a second colour.</summary>
    Shield,

    /// <summary>A spread-winged bird of prey.</summary>
    Eagle,

    /// <summary>The same with two heads turned apart.</summary>
    DoubleEagle,

    /// <summary>An open wreath of two branches.</summary>
    Wreath,

    /// <summary>A temple of three towers.</summary>
    Temple,

    /// <summary>A long island with a narrow cape reaching up towards the fly.</summary>
    Island,

    /// <summary>A rounder country outline.</summary>
    Land,

    /// <summary>A lion standing, a raised paw holding a sword.</summary>
    Lion,

    /// <summary>A long winding dragon.</summary>
    Dragon,

    /// <summary>A trident head.</summary>
    Trident,

    /// <summary>A line of flowing script.</summary>
    Script,

    /// <summary>A sword lying level, point to the hoist.</summary>
    Sword,

    /// <summary>A disc in the first colour above and the second below.</summary>
    SplitDisc,

    /// <summary>Five petals round a centre.</summary>
    Flower,

    /// <summary>A bird in flight, seen from the side.</summary>
    Bird,

    /// <summary>Two crossed keys.</summary>
    Keys,

    /// <summary>A flame over a sun and moon over bars.</summary>
    Soyombo,

    /// <summary>A tall oval shield on crossed spears.</summary>
    TallShield,

    /// <summary>A wide oval shield, first colour to the hoist, second to the fly.</summary>
    WideShield,

    /// <summary>A five-pointed star in outline, its lines crossing.</summary>
    Pentagram,

    /// <summary>A conical hat with a knob and brim.</summary>
    Hat,

    /// <summary>A crown of three points.</summary>
    Crown,

    /// <summary>Three bent legs turning round a centre.</summary>
    Triskelion,

    /// <summary>A disc crossed by a curved band of the second colour.</summary>
    Orb,

    /// <summary>A globe of meridians and a parallel, for places that are not one country.</summary>
    Globe,
}
