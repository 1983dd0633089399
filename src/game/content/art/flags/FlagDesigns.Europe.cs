/*
 * Supplies the European flags, the first table joined into s_all, so where a code is repeated in a
 * later continent the entry here is the one Find returns. GB, FR, NO and SJ take ready-made
 * designs from static members instead of building their own, which ties this table to
 * initialisation order. Static initialisers run from top to bottom, so UnionJack, s_france and
 * s_norway must stay declared above s_all, or these entries would capture them while still unset.
 * An exception thrown while an entry is built fails the type's initialiser, and Find and All then
 * fail for the other continents too.
 */
using static BrickDuel.Game.Content.Art.Flags.FlagColours;
using static BrickDuel.Game.Content.Art.Flags.FlagDesign;
using E = BrickDuel.Game.Content.Art.Flags.FlagEmblem;

namespace BrickDuel.Game.Content.Art.Flags;

public static partial class FlagDesigns
{
    /// <summary>
    /// Widths and heights are fractions of different lengths, so equal-looking arms need unequal
    /// numbers: the CH cross spans 0.4 across and 0.6 down, which match on a flag one and a half
    /// times as wide as high (0.4 × 1.5 = 0.6). In GR the inset ends at 5/9 to cover exactly five
    /// of the nine stripes. The MK rays meet at the centre; the 0.16 disc in the field colour then
    /// hides their tips, and the 0.13 disc on top leaves a thin gap round the sun, so those steps
    /// must stay in that order. NO and SJ share s_norway, so changing it alters both.
    /// </summary>
    private static (string, FlagDesign)[] Europe() =>
    [
        ("AD", V(Hex(0x10069F), Hex(0xFEDF00), Hex(0xD50032)).Emblem(E.Shield, 0.5f, 0.5f, 0.4f, Hex(0xC7B37F), Hex(0xFEDF00), Hex(0xD50032))),
        ("AL", Plain(Hex(0xE41E20)).Emblem(E.DoubleEagle, 0.5f, 0.5f, 0.72f, Black)),
        ("AT", H(Hex(0xC8102E), White, Hex(0xC8102E))),
        ("AX", Nordic(Hex(0x0064AD), Hex(0xFFD300), Hex(0xDA0E15))),
        ("BA", Plain(Hex(0x002395)).Poly(Hex(0xFECB00), 0.27f, 0, 0.73f, 0, 0.73f, 1).StarLine(White, 0.19f, 0.06f, 0.65f, 0.94f, 7, 0.065f)),
        ("BE", V(Black, Hex(0xFDDA24), Hex(0xEF3340))),
        ("BG", H(White, Hex(0x00966E), Hex(0xD62612))),
        ("BY", Hw([2, 1], Hex(0xC8313E), Hex(0x4AA657)).Box(White, 0, 0, 0.11f, 1).StarLine(Hex(0xC8313E), 0.055f, 0.1f, 0.055f, 0.9f, 5, 0.06f, 4)),
        ("CH", Plain(Hex(0xDA291C)).Box(White, 0.445f, 0.2f, 0.555f, 0.8f).Box(White, 0.3f, 0.4167f, 0.7f, 0.5833f)),
        ("CY", Plain(White).Emblem(E.Island, 0.5f, 0.42f, 0.62f, Hex(0xD57800))
            .Poly(Hex(0x4E5B31), 0.3f, 0.72f, 0.48f, 0.8f, 0.48f, 0.84f, 0.3f, 0.78f).Poly(Hex(0x4E5B31), 0.7f, 0.72f, 0.52f, 0.8f, 0.52f, 0.84f, 0.7f, 0.78f)),
        ("CZ", H(White, Hex(0xD7141A)).Triangle(Hex(0x11457E), 0.5f)),
        ("DE", H(Black, Hex(0xDD0000), Hex(0xFFCE00))),
        ("DK", Nordic(Hex(0xC8102E), White)),
        ("EA", Plain(White).Poly(Black, 0.5f, 0.5f, 0, 0, 0.5f, 0).Poly(Black, 0.5f, 0.5f, 1, 0, 1, 0.5f)
            .Poly(Black, 0.5f, 0.5f, 1, 1, 0.5f, 1).Poly(Black, 0.5f, 0.5f, 0, 1, 0, 0.5f).Emblem(E.Shield, 0.5f, 0.5f, 0.4f, White, Hex(0x0039A6))),
        ("EE", H(Hex(0x0072CE), Black, White)),
        ("ES", Hw([1, 2, 1], Hex(0xAA151B), Hex(0xF1BF00), Hex(0xAA151B)).Emblem(E.Shield, 0.3f, 0.5f, 0.36f, Hex(0xAA151B), Hex(0xAD8F3A), Hex(0xAA151B))),
        ("FI", Nordic(White, FinnishBlue)),
        ("FO", Nordic(White, Hex(0x0065BD), Hex(0xEF303E))),
        ("FR", s_france),
        ("GB", UnionJack),
        ("GL", H(White, Hex(0xC8102E)).Emblem(E.SplitDisc, 0.39f, 0.5f, 0.67f, Hex(0xC8102E), White)),
        ("GE", Plain(White).Cross(Hex(0xFF0000), 0.5f, 0.2f).Plus(Hex(0xFF0000), 0.2f, 0.2f, 0.2f, 0.07f).Plus(Hex(0xFF0000), 0.8f, 0.2f, 0.2f, 0.07f)
            .Plus(Hex(0xFF0000), 0.2f, 0.8f, 0.2f, 0.07f).Plus(Hex(0xFF0000), 0.8f, 0.8f, 0.2f, 0.07f)),
        ("GG", Plain(White).Cross(Hex(0xE8112D), 0.5f, 0.25f).Plus(Hex(0xF9DD16), 0.5f, 0.5f, 0.6f, 0.08f)),
        ("GI", Hw([2, 1], White, Hex(0xDA000C)).Emblem(E.Temple, 0.5f, 0.38f, 0.42f, Hex(0xDA000C))),
        ("GR", H(Stripes(9, Hex(0x0D5EAF), White)).Inset(Plain(Hex(0x0D5EAF)).Cross(White, 0.5f, 0.2f), 0, 0, 0.37f, 5 / 9f)),
        ("HR", H(Hex(0xFF0000), White, Hex(0x171796)).Emblem(E.Shield, 0.5f, 0.45f, 0.42f, Hex(0xFF0000), White, Hex(0x171796))),
        ("HU", H(Hex(0xCE2939), White, Hex(0x477050))),
        ("IC", V(White, Hex(0x0768A9), Hex(0xFFCC00))),
        ("IE", V(Hex(0x169B62), White, Hex(0xFF883E))),
        ("IM", Plain(Hex(0xCF142B)).Emblem(E.Triskelion, 0.5f, 0.5f, 0.7f, White)),
        ("IS", Nordic(Hex(0x02529C), White, Hex(0xDC1E35))),
        ("IT", V(Hex(0x009246), White, Hex(0xCE2B37))),
        ("JE", Plain(White).Saltire(Hex(0xDF112D), 0.12f).Emblem(E.Shield, 0.5f, 0.24f, 0.24f, Hex(0xDF112D), Hex(0xDF112D), Hex(0xF9DD16))),
        ("LI", H(Hex(0x002B7F), Hex(0xCE1126)).Emblem(E.Crown, 0.24f, 0.24f, 0.26f, Hex(0xFFD83D))),
        ("LT", H(Hex(0xFDB913), Hex(0x006A44), Hex(0xC1272D))),
        ("LU", H(Hex(0xEF3340), White, Hex(0x00A3E0))),
        ("LV", Hw([2, 1, 2], Hex(0x9E3039), White, Hex(0x9E3039))),
        ("MC", H(Hex(0xCE1126), White)),
        ("MD", V(Hex(0x0046AE), Hex(0xFFD200), Hex(0xCC092F)).Emblem(E.Eagle, 0.5f, 0.5f, 0.5f, Hex(0xB07E3C))),
        ("ME", Plain(Hex(0xD4AF3A)).Box(Hex(0xC40308), 0.035f, 0.05f, 0.965f, 0.95f).Emblem(E.DoubleEagle, 0.5f, 0.5f, 0.62f, Hex(0xD4AF3A))),
        ("MK", Plain(Hex(0xCE2028))
            .Poly(Hex(0xF9D616), 0.5f, 0.5f, 0.44f, 0, 0.56f, 0).Poly(Hex(0xF9D616), 0.5f, 0.5f, 0.44f, 1, 0.56f, 1)
            .Poly(Hex(0xF9D616), 0.5f, 0.5f, 0, 0.4f, 0, 0.6f).Poly(Hex(0xF9D616), 0.5f, 0.5f, 1, 0.4f, 1, 0.6f)
            .Poly(Hex(0xF9D616), 0.5f, 0.5f, 0, 0, 0.1f, 0).Poly(Hex(0xF9D616), 0.5f, 0.5f, 1, 0, 0.9f, 0)
            .Poly(Hex(0xF9D616), 0.5f, 0.5f, 0, 1, 0.1f, 1).Poly(Hex(0xF9D616), 0.5f, 0.5f, 1, 1, 0.9f, 1)
            .Disc(Hex(0xCE2028), 0.5f, 0.5f, 0.16f).Disc(Hex(0xF9D616), 0.5f, 0.5f, 0.13f)),
        ("MT", V(White, Hex(0xCF142B)).Plus(Hex(0xA0A0A0), 0.12f, 0.16f, 0.18f, 0.06f)),
        ("NL", H(Hex(0xAE1C28), White, Hex(0x21468B))),
        ("NO", s_norway),
        ("PL", H(White, Hex(0xDC143C))),
        ("PT", Vw([2, 3], Hex(0x006600), Hex(0xFF0000)).Ring(Hex(0xFFE900), 0.4f, 0.5f, 0.22f, 0.05f)
            .Emblem(E.Shield, 0.4f, 0.5f, 0.26f, Hex(0xFF0000), White).Plus(Hex(0x003399), 0.4f, 0.48f, 0.1f, 0.035f)),
        ("RO", V(Hex(0x002B7F), Hex(0xFCD116), Hex(0xCE1126))),
        ("RS", H(Hex(0xC6363C), Hex(0x0C4076), White).Emblem(E.Shield, 0.33f, 0.46f, 0.5f, Hex(0xFFD83D), Hex(0xC6363C))
            .Emblem(E.DoubleEagle, 0.33f, 0.44f, 0.34f, White)),
        ("RU", H(White, Hex(0x0039A6), Hex(0xD52B1E))),
        ("SE", Nordic(SwedishBlue, SwedishYellow)),
        ("SI", H(White, Hex(0x005DA4), Hex(0xED1C24)).Emblem(E.Shield, 0.27f, 0.32f, 0.34f, Hex(0xED1C24), Hex(0x005DA4))
            .Poly(White, 0.2f, 0.38f, 0.27f, 0.26f, 0.34f, 0.38f)),
        ("SJ", s_norway),
        ("SK", H(White, Hex(0x0B4EA2), Hex(0xEE1C25)).Emblem(E.Shield, 0.33f, 0.5f, 0.54f, White, Hex(0xEE1C25))
            .Plus(White, 0.33f, 0.44f, 0.34f, 0.05f).Box(White, 0.28f, 0.36f, 0.38f, 0.39f).Disc(Hex(0x0B4EA2), 0.33f, 0.66f, 0.07f)),
        ("SM", H(White, Hex(0x5EB6E4)).Emblem(E.Shield, 0.5f, 0.5f, 0.42f, Hex(0xD4AF3A), Hex(0x5EB6E4))),
        ("UA", H(UkrainianBlue, Hex(0xFFD700))),
        ("VA", V(Hex(0xFFE000), White).Emblem(E.Keys, 0.75f, 0.55f, 0.46f, Hex(0xC99A2E), Hex(0xA8A8A8))),
        ("XK", Plain(Hex(0x244AA5)).Emblem(E.Land, 0.5f, 0.6f, 0.48f, Hex(0xD0A650))
            .StarArc(White, 0.5f, 0.62f, 0.42f, 145, 35, 6, 0.05f)),
    ];
}
