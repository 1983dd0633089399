/*
 * Lists flag designs by region code as data for the painter, using the chains of FlagDesign and a
 * few designs shared by several codes. Figures are layered rather than cut out: borders and
 * outlines come from painting a larger shape first and a smaller one over it, so the order within
 * a chain carries the look. Horizontal and vertical numbers are not the same length, because u is
 * a fraction of the width and v of the height, while radii and thicknesses follow the height.
 * Shapes meant to look even on a 3:2 flag therefore need a u step two thirds of the v step.
 */
using static BrickDuel.Game.Content.Art.Flags.FlagColours;
using static BrickDuel.Game.Content.Art.Flags.FlagDesign;
using E = BrickDuel.Game.Content.Art.Flags.FlagEmblem;

namespace BrickDuel.Game.Content.Art.Flags;

public static partial class FlagDesigns
{
    /// <summary>
    /// Builds its entries anew when called, but BL, GP and MF all take s_france, and UM and US take
    /// s_unitedStates, so a change to either shows under each of its codes. Many positions depend
    /// on one another: GD's inset leaves a border 0.11 high, so its star lines run at 0.055 and
    /// 0.945, the middle of that border, with stars at u 0.3, 0.5 and 0.7. UY's box covers five of
    /// nine stripes, so its sun sits at 5/18. VE's eight stars go from 160 to 20 degrees in steps
    /// of 140 / 7 = 20, hoist side first.
    /// </summary>
    private static (string, FlagDesign)[] Americas() =>
    [
        ("AG", Plain(Hex(0xCE1126)).Poly(Black, 0, 0, 1, 0, 0.5f, 1).Sun(Hex(0xFCD116), 0.5f, 0.36f, 0.4f, 16)
            .Poly(Hex(0x0072C6), 0.18f, 0.36f, 0.82f, 0.36f, 0.5f, 1).Poly(White, 0.32f, 0.64f, 0.68f, 0.64f, 0.5f, 1)),
        ("AI", Ensign(Navy, White, White, Hex(0xF58220))),
        ("AR", H(Hex(0x74ACDF), White, Hex(0x74ACDF)).Sun(Hex(0xF6B40E), 0.5f, 0.5f, 0.3f, 16)),
        ("AS", Plain(Hex(0x002B7F)).Poly(Hex(0xBF0A30), 1, 0, 0, 0.5f, 1, 1).Poly(White, 1, 0.07f, 0.13f, 0.5f, 1, 0.93f)
            .Emblem(E.Eagle, 0.72f, 0.5f, 0.42f, Hex(0x8C5A2B))),
        ("AW", Plain(Hex(0x418FDE)).Box(Hex(0xF9D616), 0, 0.66f, 1, 0.72f).Box(Hex(0xF9D616), 0, 0.78f, 1, 0.84f)
            .Star(White, 0.18f, 0.24f, 0.17f, 4, 0, 0.3f).Star(Hex(0xEF3340), 0.18f, 0.24f, 0.13f, 4, 0, 0.3f)),
        ("BB", V(Hex(0x00267F), Hex(0xFFC726), Hex(0x00267F)).Emblem(E.Trident, 0.5f, 0.5f, 0.62f, Black)),
        ("BL", s_france),
        ("BM", Ensign(Hex(0xC8102E), White, White, Hex(0xC8102E))),
        ("BO", H(Hex(0xD52B1E), Hex(0xF9E300), Hex(0x007934))),
        ("BQ", Plain(White).Poly(Hex(0xFEC20E), 0, 0, 0.45f, 0, 0, 0.55f).Poly(Hex(0x012A87), 1, 0.2f, 1, 1, 0.3f, 1)
            .Ring(Black, 0.3f, 0.42f, 0.13f, 0.025f).Star(Hex(0xDC171D), 0.3f, 0.42f, 0.1f, 6)),
        ("BR", Plain(Hex(0x009C3B)).Poly(Hex(0xFFDF00), 0.5f, 0.09f, 0.92f, 0.5f, 0.5f, 0.91f, 0.08f, 0.5f)
            .Emblem(E.Orb, 0.5f, 0.5f, 0.5f, Hex(0x002776), White)),
        ("BS", H(Hex(0x00778B), Hex(0xFFC72C), Hex(0x00778B)).Triangle(Black, 0.4f)),
        ("BZ", Hw([1, 8, 1], Hex(0xCE1126), Hex(0x003F87), Hex(0xCE1126)).Disc(White, 0.5f, 0.5f, 0.3f)
            .Ring(Hex(0x3A7728), 0.5f, 0.5f, 0.26f, 0.05f).Emblem(E.Shield, 0.5f, 0.5f, 0.26f, Hex(0x3A7728), White, Hex(0x003F87))),
        ("CA", Vw([1, 2, 1], Hex(0xD80621), White, Hex(0xD80621)).Emblem(E.MapleLeaf, 0.5f, 0.5f, 0.56f, Hex(0xD80621))),
        ("CL", H(White, Hex(0xD52B1E)).Box(Hex(0x0039A6), 0, 0, 1 / 3f, 0.5f).Star(White, 1 / 6f, 0.25f, 0.11f)),
        ("CO", Hw([2, 1, 1], Hex(0xFCD116), Hex(0x003893), Hex(0xCE1126))),
        ("CR", Hw([1, 1, 2, 1, 1], Hex(0x002B7F), White, Hex(0xCE1126), White, Hex(0x002B7F))),
        ("CU", H(Stripes(5, Hex(0x002A8F), White)).Triangle(Hex(0xCB1515), 0.43f).Star(White, 0.14f, 0.5f, 0.14f)),
        ("CW", Plain(Hex(0x002B7F)).Box(Hex(0xF9E814), 0, 0.625f, 1, 0.75f).Star(White, 0.12f, 0.16f, 0.07f).Star(White, 0.22f, 0.32f, 0.1f)),
        ("DM", Plain(Hex(0x006B3F)).Cross(White, 0.5f, 0.2f).Cross(Black, 0.5f, 0.133f).Cross(Hex(0xFCD116), 0.5f, 0.067f)
            .Disc(Hex(0xD41C30), 0.5f, 0.5f, 0.24f).StarRing(Hex(0x009E49), 0.5f, 0.5f, 0.19f, 10, 0.035f)
            .Emblem(E.Bird, 0.5f, 0.5f, 0.2f, Hex(0x9461C9))),
        ("DO", Plain(White).Box(Hex(0x002D62), 0, 0, 0.44f, 0.42f).Box(Hex(0xCE1126), 0.56f, 0, 1, 0.42f)
            .Box(Hex(0xCE1126), 0, 0.58f, 0.44f, 1).Box(Hex(0x002D62), 0.56f, 0.58f, 1, 1).Emblem(E.Shield, 0.5f, 0.5f, 0.13f, Hex(0x00843D), White)),
        ("EC", Hw([2, 1, 1], Hex(0xFFDD00), Hex(0x034EA2), Hex(0xED1C24)).Emblem(E.Shield, 0.5f, 0.5f, 0.36f, Hex(0xC09300), Hex(0x6CB4E4))
            .Emblem(E.Eagle, 0.5f, 0.3f, 0.18f, Hex(0x5B3A1E))),
        ("FK", Ensign(Navy, White, Hex(0x0072C6), Hex(0x0072C6))),
        ("GD", Plain(Hex(0xCE1126)).Inset(Plain(Hex(0xFCD116)).Poly(Hex(0x007A5E), 0, 0, 0.5f, 0.5f, 0, 1).Poly(Hex(0x007A5E), 1, 0, 0.5f, 0.5f, 1, 1),
                0.07f, 0.11f, 0.93f, 0.89f)
            .Disc(Hex(0xCE1126), 0.5f, 0.5f, 0.12f).Star(Hex(0xFCD116), 0.5f, 0.5f, 0.09f)
            .StarLine(Hex(0xFCD116), 0.3f, 0.055f, 0.7f, 0.055f, 3, 0.045f).StarLine(Hex(0xFCD116), 0.3f, 0.945f, 0.7f, 0.945f, 3, 0.045f)),
        ("GF", Plain(Hex(0x009A44)).Poly(Hex(0xFCD116), 0, 0, 1, 0, 1, 1).Star(Hex(0xD52B1E), 0.5f, 0.5f, 0.24f)),
        ("GP", s_france),
        ("GT", Vw([1, 2, 1], Hex(0x4997D0), White, Hex(0x4997D0)).Emblem(E.Wreath, 0.5f, 0.52f, 0.46f, Hex(0x3A7728))
            .Emblem(E.Bird, 0.5f, 0.45f, 0.2f, Hex(0x3A7728))),
        ("GY", Plain(Hex(0x009E49)).Poly(White, 0, 0, 1, 0.5f, 0, 1).Poly(Hex(0xFCD116), 0, 0.04f, 0.94f, 0.5f, 0, 0.96f)
            .Poly(Black, 0, 0, 0.5f, 0.5f, 0, 1).Poly(Hex(0xCE1126), 0, 0.06f, 0.45f, 0.5f, 0, 0.94f)),
        ("HN", H(Hex(0x0073CF), White, Hex(0x0073CF)).Star(Hex(0x0073CF), 0.5f, 0.5f, 0.05f).Star(Hex(0x0073CF), 0.38f, 0.42f, 0.05f)
            .Star(Hex(0x0073CF), 0.62f, 0.42f, 0.05f).Star(Hex(0x0073CF), 0.38f, 0.58f, 0.05f).Star(Hex(0x0073CF), 0.62f, 0.58f, 0.05f)),
        ("HT", H(Hex(0x00209F), Hex(0xD21034)).Box(White, 0.37f, 0.33f, 0.63f, 0.67f).Emblem(E.Cedar, 0.5f, 0.5f, 0.26f, Hex(0x016A16))),
        ("JM", Plain(Black).Poly(Hex(0x009B3A), 0, 0, 1, 0, 0.5f, 0.5f).Poly(Hex(0x009B3A), 0, 1, 1, 1, 0.5f, 0.5f).Saltire(Hex(0xFED100), 0.13f)),
        ("KN", Plain(Hex(0x009E49)).Poly(Hex(0xCE1126), 1, 0, 1, 1, 0, 1).Diagonal(Hex(0xFCD116), 0.42f).Diagonal(Black, 0.3f)
            .Star(White, 0.36f, 0.62f, 0.08f, 5, -34).Star(White, 0.64f, 0.38f, 0.08f, 5, -34)),
        ("KY", Ensign(Navy, White, Hex(0xC8102E), Hex(0x0072C6))),
        ("LC", Plain(Hex(0x66CCFF)).Poly(White, 0.5f, 0.1f, 0.73f, 0.9f, 0.27f, 0.9f).Poly(Black, 0.5f, 0.2f, 0.68f, 0.9f, 0.32f, 0.9f)
            .Poly(Hex(0xFCD116), 0.5f, 0.5f, 0.73f, 0.9f, 0.27f, 0.9f)),
        ("MF", s_france),
        ("MQ", H(Hex(0x00A650), Black).Triangle(Hex(0xE4202C), 0.45f)),
        ("MS", Ensign(Navy, White, Hex(0x0072C6), Hex(0x009E49))),
        ("MX", V(Hex(0x006847), White, Hex(0xCE1126)).Emblem(E.Wreath, 0.5f, 0.52f, 0.42f, Hex(0x3A7728))
            .Emblem(E.Eagle, 0.5f, 0.46f, 0.34f, Hex(0x8C5A2B))),
        ("NI", H(Hex(0x0067C6), White, Hex(0x0067C6)).Ring(Hex(0xC8A415), 0.5f, 0.5f, 0.13f, 0.025f)
            .Poly(Hex(0x2C9CD6), 0.5f, 0.4f, 0.57f, 0.56f, 0.43f, 0.56f)),
        ("PA", Plain(White).Box(Hex(0xDA121A), 0.5f, 0, 1, 0.5f).Box(Hex(0x072357), 0, 0.5f, 0.5f, 1)
            .Star(Hex(0x072357), 0.25f, 0.25f, 0.1f).Star(Hex(0xDA121A), 0.75f, 0.75f, 0.1f)),
        ("PE", V(Hex(0xD91023), White, Hex(0xD91023))),
        ("PM", Plain(Hex(0x2C6BB4)).Poly(Hex(0xF5D300), 0.2f, 0.72f, 0.8f, 0.72f, 0.7f, 0.84f, 0.3f, 0.84f)
            .Poly(Hex(0xF5D300), 0.52f, 0.15f, 0.52f, 0.68f, 0.75f, 0.68f).Poly(Hex(0xF5D300), 0.48f, 0.25f, 0.48f, 0.68f, 0.3f, 0.68f)
            .Box(White, 0, 0.9f, 1, 0.94f)),
        ("PR", H(Stripes(5, Hex(0xED0000), White)).Triangle(Hex(0x0050F0), 0.45f).Star(White, 0.15f, 0.5f, 0.13f)),
        ("PY", H(Hex(0xD52B1E), White, Hex(0x0038A8)).Ring(Hex(0x3A7728), 0.5f, 0.5f, 0.12f, 0.025f).Star(Hex(0xF6B40E), 0.5f, 0.5f, 0.06f)),
        ("SR", Hw([2, 1, 4, 1, 2], Hex(0x377E3F), White, Hex(0xB40A2D), White, Hex(0x377E3F)).Star(Hex(0xECC81D), 0.5f, 0.5f, 0.2f)),
        ("SV", H(Hex(0x0F47AF), White, Hex(0x0F47AF)).Emblem(E.Wreath, 0.5f, 0.5f, 0.28f, Hex(0x3A7728))
            .Poly(Hex(0xC8A415), 0.5f, 0.42f, 0.55f, 0.55f, 0.45f, 0.55f)),
        ("SX", H(Hex(0xED2939), Hex(0x002395)).Triangle(White, 0.45f).Emblem(E.Shield, 0.15f, 0.5f, 0.3f, Hex(0xF9D616), Hex(0x6CB4E4))),
        ("TC", Ensign(Navy, Hex(0xFCD116), Hex(0xFCD116), Hex(0x009E49))),
        ("TT", Plain(Hex(0xCE1126)).Diagonal(White, 0.42f, rising: false).Diagonal(Black, 0.3f, rising: false)),
        ("UM", s_unitedStates),
        ("US", s_unitedStates),
        ("UY", H(Stripes(9, White, Hex(0x0038A8))).Box(White, 0, 0, 0.37f, 5 / 9f).Sun(Hex(0xFCD116), 0.185f, 5 / 18f, 0.4f, 16)),
        ("VC", Vw([1, 2, 1], Hex(0x0072C6), Hex(0xFCD116), Hex(0x009E60))
            .Poly(Hex(0x009E60), 0.41f, 0.26f, 0.46f, 0.38f, 0.41f, 0.5f, 0.36f, 0.38f).Poly(Hex(0x009E60), 0.59f, 0.26f, 0.64f, 0.38f, 0.59f, 0.5f, 0.54f, 0.38f)
            .Poly(Hex(0x009E60), 0.5f, 0.5f, 0.55f, 0.62f, 0.5f, 0.74f, 0.45f, 0.62f)),
        ("VE", H(Hex(0xFFCC00), Hex(0x00247D), Hex(0xCF142B)).StarArc(White, 0.5f, 0.64f, 0.26f, 160, 20, 8, 0.04f)),
        ("VG", Ensign(Navy, White, Hex(0x009E49), Hex(0xFCD116))),
        ("VI", Plain(White).Emblem(E.Eagle, 0.5f, 0.46f, 0.5f, Hex(0xF4C430)).Emblem(E.Shield, 0.5f, 0.5f, 0.2f, White, Hex(0xCE1126), Hex(0x0D2E8B))
            .Poly(Hex(0x0D2E8B), 0.12f, 0.4f, 0.16f, 0.4f, 0.2f, 0.6f, 0.24f, 0.4f, 0.28f, 0.4f, 0.22f, 0.66f, 0.18f, 0.66f)
            .Box(Hex(0x0D2E8B), 0.76f, 0.4f, 0.8f, 0.66f)),
    ];
}
