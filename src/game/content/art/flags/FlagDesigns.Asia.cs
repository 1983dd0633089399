/*
 * Builds the Asian part of the flag lookup as pairs of region code and design, made of flat
 * shapes. The initialiser of s_all calls Asia() and joins its result after the European, American
 * and African tables and before the Oceanian one. Index then fills the dictionary behind Find with
 * TryAdd, so a code already listed earlier hides a later entry, while All still shows both. An
 * entry starts from a base field (Plain, H, V, Hw or Serrated) and chains shapes onto it. None of
 * them uses UnionJack, s_france or s_norway, so this table does not depend on those being set
 * first.
 */
using static BrickDuel.Game.Content.Art.Flags.FlagColours;
using static BrickDuel.Game.Content.Art.Flags.FlagDesign;
using E = BrickDuel.Game.Content.Art.Flags.FlagEmblem;

namespace BrickDuel.Game.Content.Art.Flags;

public static partial class FlagDesigns
{
    /// <summary>
    /// Chain order is paint order: in TL the black 1/3 triangle lies on the yellow 0.5 one and
    /// would vanish if they were swapped. Positions are fractions of the flag, x from the hoist and
    /// y from the top. With the 14 stripes of MY, the canton's lower edge at 8/14 falls exactly
    /// between the eighth and ninth, and 4/14 centres the moon and star in it. For BH, Serrated
    /// puts five tooth tips at x 0.35 (0.25 + 0.1) and y 0.1, 0.3, 0.5, 0.7 and 0.9. The numbers
    /// given to Hw pair off with the colours after them, so change both lists together.
    /// </summary>
    private static (string, FlagDesign)[] Asia() =>
    [
        ("AE", H(Hex(0x00732F), White, Black).Box(Hex(0xFF0000), 0, 0, 0.25f, 1)),
        ("AF", V(Black, Hex(0xBE0000), Hex(0x009900)).Emblem(E.Wreath, 0.5f, 0.5f, 0.46f, White).Emblem(E.Temple, 0.5f, 0.48f, 0.2f, White)),
        ("AM", H(Hex(0xD90012), Hex(0x0033A0), Hex(0xF2A800))),
        ("AZ", H(Hex(0x00B5E2), Hex(0xEF3340), Hex(0x509E2F)).Crescent(White, 0.47f, 0.5f, 0.12f, 0, 0.8f, 0.3f).Star(White, 0.54f, 0.5f, 0.055f, 8)),
        ("BD", Plain(Hex(0x006A4E)).Disc(Hex(0xF42A41), 0.45f, 0.5f, 0.3f)),
        ("BH", Serrated(White, Hex(0xCE1126), 0.25f, 0.1f, 5)),
        ("BN", Plain(Hex(0xF7E017)).Poly(White, 0, 0.08f, 1, 0.58f, 1, 0.78f, 0, 0.28f).Poly(Black, 0, 0.28f, 1, 0.78f, 1, 0.92f, 0, 0.42f)
            .Crescent(Hex(0xCF1126), 0.5f, 0.52f, 0.18f, 90, 0.85f, 0.35f).Box(Hex(0xCF1126), 0.48f, 0.22f, 0.52f, 0.55f)),
        ("BT", Plain(Hex(0xFF4E12)).Poly(Hex(0xFFD520), 0, 0, 1, 0, 0, 1).Emblem(E.Dragon, 0.5f, 0.5f, 0.76f, White)),
        ("CN", Plain(Hex(0xEE1C25)).Star(Hex(0xFFFF00), 1 / 6f, 0.25f, 0.15f).Star(Hex(0xFFFF00), 1 / 3f, 0.1f, 0.05f, 5, 121)
            .Star(Hex(0xFFFF00), 0.4f, 0.2f, 0.05f, 5, 98).Star(Hex(0xFFFF00), 0.4f, 0.35f, 0.05f, 5, 74).Star(Hex(0xFFFF00), 1 / 3f, 0.45f, 0.05f, 5, 51)),
        ("HK", Plain(Hex(0xDE2910)).Emblem(E.Flower, 0.5f, 0.5f, 0.64f, White, Hex(0xDE2910))),
        ("ID", H(Hex(0xFF0000), White)),
        ("IL", Plain(White).Box(Hex(0x0038B8), 0, 0.1f, 1, 0.25f).Box(Hex(0x0038B8), 0, 0.75f, 1, 0.9f).Emblem(E.Hexagram, 0.5f, 0.5f, 0.38f, Hex(0x0038B8))),
        ("IN", H(Hex(0xFF9933), White, Hex(0x138808)).Emblem(E.Wheel, 0.5f, 0.5f, 0.3f, Hex(0x000080))),
        ("IQ", H(Hex(0xCE1126), White, Black).Emblem(E.Script, 0.5f, 0.5f, 0.24f, Hex(0x007A3D))),
        ("IR", H(Hex(0x239F40), White, Hex(0xDA0000)).Emblem(E.Trident, 0.5f, 0.5f, 0.28f, Hex(0xDA0000))),
        ("JO", H(Black, White, Hex(0x007A3D)).Triangle(Hex(0xCE1126), 0.5f).Star(White, 0.16f, 0.5f, 0.07f, 7)),
        ("JP", Plain(White).Disc(Hex(0xBC002D), 0.5f, 0.5f, 0.3f)),
        ("KG", Plain(Hex(0xE8112D)).Sun(Hex(0xFFEF00), 0.5f, 0.5f, 0.62f, 40).Ring(Hex(0xE8112D), 0.5f, 0.5f, 0.12f, 0.03f)
            .Box(Hex(0xE8112D), 0.48f, 0.38f, 0.52f, 0.62f)),
        ("KH", Hw([1, 2, 1], Hex(0x032EA1), Hex(0xE00025), Hex(0x032EA1)).Emblem(E.Temple, 0.5f, 0.5f, 0.4f, White)),
        ("KP", Hw([6, 1, 17, 1, 6], Hex(0x024FA2), White, Hex(0xED1C27), White, Hex(0x024FA2)).Disc(White, 0.35f, 0.5f, 0.2f)
            .Star(Hex(0xED1C27), 0.35f, 0.5f, 0.19f)),
        ("KR", Plain(White).Emblem(E.Taegeuk, 0.5f, 0.5f, 0.5f, Hex(0xCD2E3A), Hex(0x0047A0), Black)),
        ("KW", H(Hex(0x007A3D), White, Hex(0xCE1126)).Poly(Black, 0, 0, 0.25f, 1 / 3f, 0.25f, 2 / 3f, 0, 1)),
        ("KZ", Plain(Hex(0x00AFCA)).Sun(Hex(0xFEC50C), 0.5f, 0.42f, 0.46f, 32).Emblem(E.Eagle, 0.5f, 0.68f, 0.28f, Hex(0xFEC50C))
            .Box(Hex(0xFEC50C), 0.05f, 0, 0.09f, 1)),
        ("LA", Hw([1, 2, 1], Hex(0xCE1126), Hex(0x002868), Hex(0xCE1126)).Disc(White, 0.5f, 0.5f, 0.2f)),
        ("LB", Hw([1, 2, 1], Hex(0xED1C24), White, Hex(0xED1C24)).Emblem(E.Cedar, 0.5f, 0.5f, 0.46f, Hex(0x00A651))),
        ("LK", Plain(Hex(0xFFBE29)).Box(Hex(0x00534E), 0.04f, 0.06f, 0.15f, 0.94f).Box(Hex(0xEB7400), 0.15f, 0.06f, 0.26f, 0.94f)
            .Box(Hex(0x8D153A), 0.3f, 0.06f, 0.96f, 0.94f).Emblem(E.Lion, 0.63f, 0.52f, 0.74f, Hex(0xFFBE29))),
        ("MM", H(Hex(0xFECB00), Hex(0x34B233), Hex(0xEA2839)).Star(White, 0.5f, 0.55f, 0.42f)),
        ("MN", V(Hex(0xC4272F), Hex(0x015197), Hex(0xC4272F)).Emblem(E.Soyombo, 1 / 6f, 0.5f, 0.62f, Hex(0xF9CF02))),
        ("MO", Plain(Hex(0x00785E)).Emblem(E.Flower, 0.5f, 0.58f, 0.36f, White).Box(White, 0.34f, 0.76f, 0.66f, 0.79f)
            .StarArc(Hex(0xFBD116), 0.5f, 0.55f, 0.34f, 150, 30, 5, 0.05f)),
        ("MV", Plain(Hex(0xD21034)).Box(Hex(0x007E3A), 0.25f, 0.25f, 0.75f, 0.75f).Crescent(White, 0.52f, 0.5f, 0.16f, 0, 0.8f, 0.35f)),
        ("MY", H(Stripes(14, Hex(0xCC0001), White)).Box(Hex(0x010066), 0, 0, 0.5f, 8 / 14f).Crescent(Hex(0xFFCC00), 0.2f, 4 / 14f, 0.2f, 0, 0.8f, 0.3f)
            .Star(Hex(0xFFCC00), 0.34f, 4 / 14f, 0.13f, 14, 0, 0.45f)),
        ("NP", Plain(White).Poly(Hex(0x003893), 0.2f, 0, 0.76f, 0.47f, 0.44f, 0.47f, 0.8f, 1, 0.2f, 1)
            .Poly(Hex(0xDC143C), 0.24f, 0.08f, 0.65f, 0.43f, 0.35f, 0.43f, 0.71f, 0.96f, 0.24f, 0.96f)
            .Crescent(White, 0.37f, 0.3f, 0.08f, 90, 0.8f, 0.45f).Sun(White, 0.37f, 0.74f, 0.22f, 12)),
        ("OM", Plain(Hex(0xDB161B)).Box(White, 0.25f, 0, 1, 1 / 3f).Box(Hex(0x008000), 0.25f, 2 / 3f, 1, 1)
            .Emblem(E.Keys, 0.125f, 0.18f, 0.22f, White, White)),
        ("PH", H(Hex(0x0038A8), Hex(0xCE1126)).Triangle(White, 0.433f).Sun(Hex(0xFCD116), 0.15f, 0.5f, 0.3f, 8)
            .Star(Hex(0xFCD116), 0.05f, 0.1f, 0.05f).Star(Hex(0xFCD116), 0.05f, 0.9f, 0.05f).Star(Hex(0xFCD116), 0.36f, 0.5f, 0.05f, 5, 90)),
        ("PK", Plain(Hex(0x01411C)).Box(White, 0, 0, 0.25f, 1).Crescent(White, 0.6f, 0.52f, 0.3f, 45, 0.85f, 0.3f)
            .Star(White, 0.7f, 0.38f, 0.1f, 5, 20)),
        ("PS", H(Black, White, Hex(0x007A3D)).Triangle(Hex(0xEE2A35), 0.5f)),
        ("QA", Serrated(White, Hex(0x8A1538), 0.3f, 0.08f, 9)),
        ("SA", Plain(Hex(0x006C35)).Emblem(E.Script, 0.5f, 0.4f, 0.5f, White).Emblem(E.Sword, 0.5f, 0.74f, 0.55f, White)),
        ("SG", H(Hex(0xEF3340), White).Crescent(White, 0.17f, 0.25f, 0.16f, 0, 0.85f, 0.3f).StarRing(White, 0.26f, 0.25f, 0.08f, 5, 0.03f)),
        ("SY", H(Hex(0x007A3D), White, Black).StarLine(Hex(0xCE1126), 0.3f, 0.5f, 0.7f, 0.5f, 3, 0.09f)),
        ("TH", Hw([1, 1, 2, 1, 1], Hex(0xA51931), White, Hex(0x2D2A4A), White, Hex(0xA51931))),
        ("TJ", Hw([2, 3, 2], Hex(0xCC0000), White, Hex(0x006600)).Emblem(E.Crown, 0.5f, 0.52f, 0.18f, Hex(0xF8C300))
            .StarArc(Hex(0xF8C300), 0.5f, 0.52f, 0.2f, 160, 20, 7, 0.03f)),
        ("TL", Plain(Hex(0xDC241F)).Triangle(Hex(0xFFC726), 0.5f).Triangle(Black, 1 / 3f).Star(White, 0.11f, 0.5f, 0.11f, 5, 30)),
        ("TM", Plain(Hex(0x00843D)).Box(Hex(0xA3262A), 0.12f, 0, 0.26f, 1).StarLine(Hex(0xFCD116), 0.19f, 0.1f, 0.19f, 0.9f, 5, 0.035f, 4)
            .Crescent(White, 0.38f, 0.22f, 0.13f, 0, 0.8f, 0.35f).StarRows(White, 0.43f, 0.08f, 0.6f, 0.36f, 3, 2, 0.03f)),
        ("TR", Plain(Hex(0xE30A17)).Crescent(White, 1 / 3f, 0.5f, 0.25f, 0, 0.8f, 0.25f).Star(White, 0.5f, 0.5f, 0.125f, 5, 90)),
        ("TW", Plain(Hex(0xFE0000)).Box(Hex(0x000095), 0, 0, 0.5f, 0.5f).Sun(White, 0.25f, 0.25f, 0.36f, 12)
            .Disc(Hex(0x000095), 0.25f, 0.25f, 0.105f).Disc(White, 0.25f, 0.25f, 0.09f)),
        ("UZ", Hw([10, 1, 10, 1, 10], Hex(0x0099B5), Hex(0xCE1126), White, Hex(0xCE1126), Hex(0x1EB53A))
            .Crescent(White, 0.12f, 0.16f, 0.11f, 0, 0.8f, 0.35f).StarRows(White, 0.2f, 0.04f, 0.42f, 0.3f, 3, 4, 0.024f)),
        ("VN", Plain(Hex(0xDA251D)).Star(Hex(0xFFFF00), 0.5f, 0.5f, 0.3f)),
        ("YE", H(Hex(0xCE1126), White, Black)),
    ];
}
