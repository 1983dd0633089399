/*
 * Supplies the flags of Oceania and some island territories, many of them a plain field with
 * UnionJack inset in the upper hoist quarter. That design and s_france, used inside WF, are read
 * while s_all is being initialised, so both must stay declared above it. This table is joined
 * last, which means a code already present in another continent keeps its earlier design in Find,
 * and the entry here is seen only through All. Lookup is ordinal, so codes must be written in the
 * same upper case that callers pass to Find.
 */
using static BrickDuel.Game.Content.Art.Flags.FlagColours;
using static BrickDuel.Game.Content.Art.Flags.FlagDesign;
using E = BrickDuel.Game.Content.Art.Flags.FlagEmblem;

namespace BrickDuel.Game.Content.Art.Flags;

public static partial class FlagDesigns
{
    /// <summary>
    /// Some shapes exist to hide part of earlier ones: KI draws a whole sun at y 0.5, then a blue
    /// box from 0.5 to 1 covers its lower half before the white bars go on. In NZ a 0.06 red star
    /// over a 0.085 white one leaves the white edge, so each pair must stay in that order. WF nests
    /// insets: the inner margins of 0.06 and 0.08 are fractions of the white panel, which is 1/3
    /// wide and 0.5 high, giving 0.02 and 0.04 of the whole flag. DG and IO are built separately
    /// from equal expressions, so a change to one must be repeated in the other to keep them alike.
    /// </summary>
    private static (string, FlagDesign)[] Oceania() =>
    [
        ("AU", Plain(Navy).Inset(UnionJack, 0, 0, 0.5f, 0.5f).Star(White, 0.25f, 0.75f, 0.15f, 7)
            .Star(White, 0.75f, 0.83f, 0.075f, 7).Star(White, 0.62f, 0.43f, 0.075f, 7).Star(White, 0.75f, 0.17f, 0.075f, 7)
            .Star(White, 0.87f, 0.37f, 0.075f, 7).Star(White, 0.8f, 0.55f, 0.04f)),
        ("CC", Plain(Hex(0x008000)).Disc(Hex(0xFFE000), 0.22f, 0.5f, 0.16f).Emblem(E.Cedar, 0.22f, 0.5f, 0.24f, Hex(0x008000))
            .Crescent(Hex(0xFFE000), 0.5f, 0.5f, 0.12f, 0, 0.8f, 0.35f).Star(Hex(0xFFE000), 0.8f, 0.78f, 0.07f, 7)
            .Star(Hex(0xFFE000), 0.72f, 0.42f, 0.07f, 7).Star(Hex(0xFFE000), 0.8f, 0.18f, 0.07f, 7).Star(Hex(0xFFE000), 0.88f, 0.36f, 0.07f, 7)),
        ("CK", Plain(Navy).Inset(UnionJack, 0, 0, 0.5f, 0.5f).StarRing(White, 0.75f, 0.5f, 0.28f, 15, 0.035f)),
        ("CX", Plain(Hex(0x1C8A42)).Poly(Hex(0x0021AD), 0, 0, 1, 0, 0, 1).Disc(Hex(0xFFC639), 0.5f, 0.5f, 0.18f)
            .Emblem(E.Island, 0.5f, 0.5f, 0.16f, Hex(0x1C8A42)).Star(White, 0.15f, 0.2f, 0.06f, 7).Star(White, 0.3f, 0.42f, 0.06f, 7)
            .Emblem(E.Bird, 0.78f, 0.3f, 0.26f, Hex(0xFFC639))),
        ("FJ", Plain(Hex(0x68BFE5)).Inset(UnionJack, 0, 0, 0.5f, 0.5f).Emblem(E.Shield, 0.75f, 0.52f, 0.46f, White, White, Hex(0xCE1126))
            .Plus(Hex(0xCE1126), 0.75f, 0.58f, 0.3f, 0.04f)),
        ("FM", Plain(Hex(0x75B2DD)).StarRing(White, 0.5f, 0.5f, 0.22f, 4, 0.08f)),
        ("GU", Plain(Hex(0xC8102E)).Box(Hex(0x00297B), 0.04f, 0.06f, 0.96f, 0.94f).Disc(Hex(0xC8102E), 0.5f, 0.5f, 0.27f)
            .Disc(Hex(0x8DC8E8), 0.5f, 0.5f, 0.24f).Box(Hex(0xF4D9A0), 0.35f, 0.55f, 0.65f, 0.62f).Emblem(E.Cedar, 0.5f, 0.42f, 0.26f, Hex(0x2E8540))),
        ("KI", H(Hex(0xCE1126), Hex(0x003F87)).Sun(Hex(0xFCD116), 0.5f, 0.5f, 0.5f, 17).Box(Hex(0x003F87), 0, 0.5f, 1, 1)
            .Box(White, 0, 0.6f, 1, 0.66f).Box(White, 0, 0.76f, 1, 0.82f).Box(White, 0, 0.92f, 1, 0.98f).Emblem(E.Bird, 0.5f, 0.17f, 0.24f, Hex(0xFCD116))),
        ("MH", Plain(Hex(0x003893)).Poly(Hex(0xDD7500), 0, 1, 1, 0, 1, 0.1f).Poly(White, 0, 1, 1, 0.1f, 1, 0.26f)
            .Star(White, 0.2f, 0.25f, 0.15f, 24, 0, 0.55f)),
        ("MP", Plain(Hex(0x0071BC)).Emblem(E.Wreath, 0.5f, 0.5f, 0.68f, Hex(0xF0B323)).Box(Hex(0x9A9A9A), 0.46f, 0.45f, 0.54f, 0.78f)
            .Star(White, 0.5f, 0.45f, 0.15f)),
        ("NC", H(Hex(0x0035AD), Hex(0xED4135), Hex(0x009543)).Disc(Black, 0.36f, 0.5f, 0.32f).Disc(Hex(0xFAE042), 0.36f, 0.5f, 0.3f)
            .Emblem(E.Trident, 0.36f, 0.5f, 0.44f, Black)),
        ("NF", Vw([7, 9, 7], Hex(0x007934), White, Hex(0x007934)).Emblem(E.Cedar, 0.5f, 0.5f, 0.76f, Hex(0x007934))),
        ("NR", Plain(Hex(0x002B7F)).Box(Hex(0xFFC61E), 0, 0.46f, 1, 0.54f).Star(White, 0.25f, 0.75f, 0.1f, 12)),
        ("NU", Plain(Hex(0xFEDD00)).Inset(Plain(Hex(0xFEDD00)).Inset(UnionJack, 0, 0, 1, 1), 0, 0, 0.5f, 0.5f)
            .Disc(Navy, 0.25f, 0.25f, 0.08f).Star(Hex(0xFEDD00), 0.25f, 0.25f, 0.07f)),
        ("NZ", Plain(Hex(0x00247D)).Inset(UnionJack, 0, 0, 0.5f, 0.5f)
            .Star(White, 0.75f, 0.2f, 0.085f).Star(Hex(0xCC142B), 0.75f, 0.2f, 0.06f)
            .Star(White, 0.65f, 0.45f, 0.085f).Star(Hex(0xCC142B), 0.65f, 0.45f, 0.06f)
            .Star(White, 0.84f, 0.4f, 0.075f).Star(Hex(0xCC142B), 0.84f, 0.4f, 0.052f)
            .Star(White, 0.75f, 0.8f, 0.095f).Star(Hex(0xCC142B), 0.75f, 0.8f, 0.068f)),
        ("PF", Hw([1, 2, 1], Hex(0xCE1126), White, Hex(0xCE1126)).Emblem(E.SplitDisc, 0.5f, 0.5f, 0.4f, Hex(0xFFC72C), Hex(0x0033A0))),
        ("PG", Plain(Black).Poly(Hex(0xCE1126), 0, 0, 1, 0, 1, 1).Emblem(E.Bird, 0.68f, 0.3f, 0.36f, Hex(0xFCD116))
            .Star(White, 0.25f, 0.5f, 0.06f).Star(White, 0.17f, 0.66f, 0.05f).Star(White, 0.33f, 0.68f, 0.05f).Star(White, 0.25f, 0.86f, 0.06f)),
        ("PN", Ensign(Navy, Hex(0x009E49), Hex(0x6CB4E4), Hex(0xFCD116))),
        ("PW", Plain(Hex(0x4AADD6)).Disc(Hex(0xFFDE00), 0.45f, 0.5f, 0.3f)),
        ("SB", Plain(Hex(0x0051BA)).Poly(Hex(0x215B33), 0, 1, 1, 0, 1, 1).Diagonal(Hex(0xFCD116), 0.1f)
            .Star(White, 0.1f, 0.12f, 0.05f).Star(White, 0.3f, 0.12f, 0.05f).Star(White, 0.2f, 0.25f, 0.05f)
            .Star(White, 0.1f, 0.38f, 0.05f).Star(White, 0.3f, 0.38f, 0.05f)),
        ("TK", Plain(Hex(0x00247D)).Poly(Hex(0xFED100), 0.15f, 0.72f, 0.85f, 0.6f, 0.8f, 0.75f, 0.25f, 0.84f)
            .Star(White, 0.25f, 0.2f, 0.05f).Star(White, 0.15f, 0.35f, 0.05f).Star(White, 0.32f, 0.36f, 0.05f).Star(White, 0.22f, 0.5f, 0.05f)),
        ("TO", Plain(Hex(0xC10000)).Box(White, 0, 0, 0.42f, 0.5f).Plus(Hex(0xC10000), 0.21f, 0.25f, 0.34f, 0.1f)),
        ("TV", Plain(Hex(0x5B97B1)).Inset(UnionJack, 0, 0, 0.5f, 0.5f).Star(Hex(0xFFCE00), 0.58f, 0.78f, 0.05f)
            .Star(Hex(0xFFCE00), 0.66f, 0.6f, 0.05f).Star(Hex(0xFFCE00), 0.7f, 0.85f, 0.05f).Star(Hex(0xFFCE00), 0.78f, 0.5f, 0.05f)
            .Star(Hex(0xFFCE00), 0.82f, 0.72f, 0.05f).Star(Hex(0xFFCE00), 0.86f, 0.3f, 0.05f).Star(Hex(0xFFCE00), 0.9f, 0.55f, 0.05f)
            .Star(Hex(0xFFCE00), 0.93f, 0.12f, 0.05f).Star(Hex(0xFFCE00), 0.95f, 0.4f, 0.05f)),
        ("VU", H(Hex(0xD21034), Hex(0x009543)).Triangle(Black, 0.5f).Box(Black, 0, 0.42f, 1, 0.58f).Box(Hex(0xFDCE12), 0, 0.46f, 1, 0.54f)
            .Triangle(Hex(0xFDCE12), 0.45f).Triangle(Black, 0.41f).Crescent(Hex(0xFDCE12), 0.14f, 0.5f, 0.11f, 0, 0.75f, 0.4f)),
        ("WF", Plain(Hex(0xE4002B)).Inset(Plain(White).Inset(s_france, 0.06f, 0.08f, 0.94f, 0.92f), 0, 0, 1 / 3f, 0.5f)
            .Star(White, 0.6f, 0.55f, 0.26f, 4, 45, 0.25f)),
        ("WS", Plain(Hex(0xCE1126)).Box(Hex(0x002B7F), 0, 0, 0.5f, 0.5f).Star(White, 0.25f, 0.08f, 0.055f).Star(White, 0.14f, 0.22f, 0.055f)
            .Star(White, 0.35f, 0.2f, 0.05f).Star(White, 0.29f, 0.31f, 0.035f).Star(White, 0.25f, 0.4f, 0.065f)),
        ("DG", H(Stripes(10, White, Hex(0x0F3B8A))).Inset(UnionJack, 0, 0, 0.5f, 0.5f).Emblem(E.Cedar, 0.75f, 0.55f, 0.5f, Hex(0x2E7D32))),
        ("IO", H(Stripes(10, White, Hex(0x0F3B8A))).Inset(UnionJack, 0, 0, 0.5f, 0.5f).Emblem(E.Cedar, 0.75f, 0.55f, 0.5f, Hex(0x2E7D32))),
    ];
}
