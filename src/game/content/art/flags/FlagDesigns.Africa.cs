/*
 * Builds a table of region codes, each paired with the flag design drawn for it; nothing is
 * painted here. An entry starts from a field or stripes and chains figures onto it, and each call
 * copies the parts so far into a new immutable design with one more at the end. That list order is
 * the painting order, so a later figure covers an earlier one wherever they overlap. The codes are
 * upper-case, the form in which FlagAtlas.Regions gives them, and FlagAtlas.DesignFor turns such a
 * code into a design. One code can serve two sprites, as RE and CI do for their plain spellings.
 */
using static BrickDuel.Game.Content.Art.Flags.FlagColours;
using static BrickDuel.Game.Content.Art.Flags.FlagDesign;
using E = BrickDuel.Game.Content.Art.Flags.FlagEmblem;

namespace BrickDuel.Game.Content.Art.Flags;

public static partial class FlagDesigns
{
    /// <summary>
    /// Makes fresh designs at each call, one entry per code in code order; s_france must be set
    /// before it runs. Reordering a chain changes the flag: MW's sun is centred at v 0.34 and 0.42
    /// tall, so it reaches 0.55, and the red box from 1/3 then hides its lower part. Boxes over
    /// stripes follow the stripe count: LR has 11, so its box ends at 5/11, after five whole
    /// stripes, with the star at half that, 5/22. The f suffix matters in such fractions, as 1 / 3
    /// in whole numbers would be 0. Hw weights are relative: BW's add up to 24, so black takes
    /// 4/24.
    /// </summary>
    private static (string, FlagDesign)[] Africa() =>
    [
        ("AO", H(Hex(0xCC092F), Black).Ring(Hex(0xFFCB00), 0.5f, 0.5f, 0.2f, 0.05f)
            .Poly(Hex(0xFFCB00), 0.38f, 0.66f, 0.62f, 0.34f, 0.65f, 0.38f, 0.42f, 0.7f).Star(Hex(0xFFCB00), 0.48f, 0.46f, 0.07f)),
        ("BF", H(Hex(0xEF2B2D), Hex(0x009E49)).Star(Hex(0xFCD116), 0.5f, 0.5f, 0.17f)),
        ("BI", Plain(Hex(0xCE1126)).Poly(Hex(0x1EB53A), 0, 0.04f, 0.44f, 0.5f, 0, 0.96f).Poly(Hex(0x1EB53A), 1, 0.04f, 0.56f, 0.5f, 1, 0.96f)
            .Saltire(White, 0.14f).Disc(White, 0.5f, 0.5f, 0.26f).Star(Hex(0xCE1126), 0.5f, 0.37f, 0.07f, 6, 0, 0.55f)
            .Star(Hex(0xCE1126), 0.41f, 0.58f, 0.07f, 6, 0, 0.55f).Star(Hex(0xCE1126), 0.59f, 0.58f, 0.07f, 6, 0, 0.55f)),
        ("BJ", H(Hex(0xFCD116), Hex(0xE8112D)).Box(Hex(0x008751), 0, 0, 0.4f, 1)),
        ("BW", Hw([9, 1, 4, 1, 9], Hex(0x75AADB), White, Black, White, Hex(0x75AADB))),
        ("CD", Plain(Hex(0x007FFF)).Diagonal(Hex(0xF7D618), 0.34f).Diagonal(Hex(0xCE1021), 0.24f).Star(Hex(0xF7D618), 0.17f, 0.23f, 0.15f)),
        ("CF", H(Hex(0x003082), White, Hex(0x289728), Hex(0xFFCE00)).Box(Hex(0xD21034), 0.44f, 0, 0.56f, 1).Star(Hex(0xFFCE00), 0.13f, 0.125f, 0.1f)),
        ("CG", Plain(Hex(0x009543)).Poly(Hex(0xDC241F), 1, 0, 1, 1, 0, 1).Diagonal(Hex(0xFBDE4A), 0.34f)),
        ("CI", V(Hex(0xF77F00), White, Hex(0x009E60))),
        ("CM", V(Hex(0x007A5E), Hex(0xCE1126), Hex(0xFCD116)).Star(Hex(0xFCD116), 0.5f, 0.5f, 0.17f)),
        ("CV", Hw([6, 1, 1, 1, 3], Hex(0x003893), White, Hex(0xCF2027), White, Hex(0x003893)).StarRing(Hex(0xF7D116), 0.375f, 0.6f, 0.22f, 10, 0.04f)),
        ("DJ", H(Hex(0x6AB2E7), Hex(0x12AD2B)).Triangle(White, 0.5f).Star(Hex(0xD7141A), 0.17f, 0.5f, 0.1f)),
        ("DZ", V(Hex(0x006233), White).Crescent(Hex(0xD21034), 0.5f, 0.5f, 0.25f, 0, 0.8f, 0.3f).Star(Hex(0xD21034), 0.56f, 0.5f, 0.11f, 5, 18)),
        ("EG", H(Hex(0xCE1126), White, Black).Emblem(E.Eagle, 0.5f, 0.5f, 0.3f, Hex(0xC09300))),
        ("EH", H(Black, White, Hex(0x007A3D)).Triangle(Hex(0xC4111B), 0.33f).Crescent(Hex(0xC4111B), 0.5f, 0.5f, 0.13f, 0, 0.8f, 0.3f)
            .Star(Hex(0xC4111B), 0.54f, 0.5f, 0.06f, 5, 18)),
        ("ER", H(Hex(0x12AD2B), Hex(0x4189DD)).Triangle(Hex(0xEA0437), 1).Emblem(E.Wreath, 0.24f, 0.5f, 0.36f, Hex(0xFFC726))
            .Box(Hex(0xFFC726), 0.235f, 0.38f, 0.245f, 0.64f)),
        ("ET", H(Hex(0x078930), Hex(0xFCDD09), Hex(0xDA121A)).Disc(Hex(0x0F47AF), 0.5f, 0.5f, 0.2f)
            .Emblem(E.Pentagram, 0.5f, 0.5f, 0.3f, Hex(0xFCDD09))),
        ("GA", H(Hex(0x009E60), Hex(0xFCD116), Hex(0x3A75C4))),
        ("GH", H(Hex(0xCE1126), Hex(0xFCD116), Hex(0x006B3F)).Star(Black, 0.5f, 0.5f, 0.15f)),
        ("GM", Hw([6, 1, 4, 1, 6], Hex(0xCE1126), White, Hex(0x0C1C8C), White, Hex(0x3A7728))),
        ("GN", V(Hex(0xCE1126), Hex(0xFCD116), Hex(0x009460))),
        ("GQ", H(Hex(0x3E9A00), White, Hex(0xE32118)).Triangle(Hex(0x0073CE), 0.2f).Emblem(E.Cedar, 0.55f, 0.5f, 0.26f, Hex(0x3E9A00))),
        ("GW", H(Hex(0xFCD116), Hex(0x009E49)).Box(Hex(0xCE1126), 0, 0, 1 / 3f, 1).Star(Black, 1 / 6f, 0.5f, 0.13f)),
        ("KE", Hw([6, 1, 6, 1, 6], Black, White, Hex(0xBB0000), White, Hex(0x006600))
            .Emblem(E.TallShield, 0.5f, 0.5f, 0.82f, Hex(0xBB0000), Black, White)),
        ("KM", H(Hex(0xFFC61E), White, Hex(0xCE1126), Hex(0x3A75C4)).Triangle(Hex(0x3D8E33), 0.45f)
            .Crescent(White, 0.13f, 0.5f, 0.2f, 0, 0.8f, 0.35f).StarLine(White, 0.2f, 0.36f, 0.2f, 0.64f, 4, 0.035f)),
        ("LR", H(Stripes(11, Hex(0xBF0A30), White)).Box(Hex(0x002868), 0, 0, 0.303f, 5 / 11f).Star(White, 0.1515f, 5 / 22f, 0.15f)),
        ("LS", Hw([3, 4, 3], Hex(0x00209F), White, Hex(0x009A44)).Emblem(E.Hat, 0.5f, 0.5f, 0.32f, Black)),
        ("LY", Hw([1, 2, 1], Hex(0xE70013), Black, Hex(0x239E46)).Crescent(White, 0.48f, 0.5f, 0.15f, 0, 0.8f, 0.3f)
            .Star(White, 0.53f, 0.5f, 0.06f, 5, 18)),
        ("MA", Plain(Hex(0xC1272D)).Emblem(E.Pentagram, 0.5f, 0.5f, 0.5f, Hex(0x006233))),
        ("MG", H(Hex(0xFC3D32), Hex(0x007E3A)).Box(White, 0, 0, 1 / 3f, 1)),
        ("ML", V(Hex(0x14B53A), Hex(0xFCD116), Hex(0xCE1126))),
        ("MR", Hw([1, 6, 1], Hex(0xD01C1F), Hex(0x00A95C), Hex(0xD01C1F)).Crescent(Hex(0xFFD700), 0.5f, 0.42f, 0.24f, 90, 0.85f, 0.35f)
            .Star(Hex(0xFFD700), 0.5f, 0.36f, 0.09f)),
        ("MU", H(Hex(0xEB2336), Hex(0x141E55), Hex(0xF9D616), Hex(0x00A551))),
        ("MW", Plain(Black).Sun(Hex(0xCE1126), 0.5f, 0.34f, 0.42f, 31).Box(Hex(0xCE1126), 0, 1 / 3f, 1, 1).Box(Hex(0x339E35), 0, 2 / 3f, 1, 1)),
        ("MZ", Hw([6, 1, 6, 1, 6], Hex(0x007168), White, Black, White, Hex(0xFCE100)).Triangle(Hex(0xD21034), 0.45f)
            .Star(Hex(0xFCE100), 0.15f, 0.5f, 0.13f)),
        ("NA", Plain(Hex(0x003580)).Poly(Hex(0x009543), 1, 0, 1, 1, 0, 1).Diagonal(White, 0.4f).Diagonal(Hex(0xD21034), 0.3f)
            .Sun(Hex(0xFFCE00), 0.19f, 0.27f, 0.3f, 12)),
        ("NE", H(Hex(0xE05206), White, Hex(0x0DB02B)).Disc(Hex(0xE05206), 0.5f, 0.5f, 0.11f)),
        ("NG", V(Hex(0x008751), White, Hex(0x008751))),
        ("RE", Plain(Hex(0x1C5BA8)).Poly(Hex(0xFDE74C), 0.5f, 0.74f, 0, 0, 0.18f, 0).Poly(Hex(0xFDE74C), 0.5f, 0.74f, 0.38f, 0, 0.62f, 0)
            .Poly(Hex(0xFDE74C), 0.5f, 0.74f, 0.82f, 0, 1, 0).Poly(Hex(0xFDE74C), 0.5f, 0.74f, 0, 0.32f, 0, 0.52f)
            .Poly(Hex(0xFDE74C), 0.5f, 0.74f, 1, 0.32f, 1, 0.52f).Poly(Hex(0xE2262A), 0.5f, 0.6f, 0.82f, 1, 0.18f, 1)),
        ("RW", Hw([2, 1, 1], Hex(0x00A1DE), Hex(0xFAD201), Hex(0x20603D)).Sun(Hex(0xE5BE01), 0.82f, 0.24f, 0.3f, 24)),
        ("SC", Plain(Hex(0x007A3D)).Poly(Hex(0x003F87), 0, 1, 0, 0, 1 / 3f, 0).Poly(Hex(0xFCD856), 0, 1, 1 / 3f, 0, 2 / 3f, 0)
            .Poly(Hex(0xD62828), 0, 1, 2 / 3f, 0, 1, 0, 1, 1 / 3f).Poly(White, 0, 1, 1, 1 / 3f, 1, 2 / 3f)),
        ("SD", H(Hex(0xD21034), White, Black).Triangle(Hex(0x007229), 1 / 3f)),
        ("SH", Ensign(Navy, Hex(0x6CB4E4), Hex(0x6CB4E4), Hex(0xFCD116))),
        ("SL", H(Hex(0x1EB53A), White, Hex(0x0072C6))),
        ("SN", V(Hex(0x00853F), Hex(0xFDEF42), Hex(0xE31B23)).Star(Hex(0x00853F), 0.5f, 0.5f, 0.15f)),
        ("SO", Plain(Hex(0x4189DD)).Star(White, 0.5f, 0.5f, 0.26f)),
        ("SS", Hw([6, 1, 6, 1, 6], Black, White, Hex(0xDA121A), White, Hex(0x078930)).Triangle(Hex(0x0F47AF), 0.4f)
            .Star(Hex(0xFCDD09), 0.12f, 0.5f, 0.11f, 5, -90)),
        ("ST", Hw([2, 3, 2], Hex(0x12AD2B), Hex(0xFFCE00), Hex(0x12AD2B)).Triangle(Hex(0xD21034), 0.25f)
            .Star(Black, 0.46f, 0.5f, 0.1f).Star(Black, 0.7f, 0.5f, 0.1f)),
        ("SZ", Hw([3, 1, 8, 1, 3], Hex(0x3E5EB9), Hex(0xFFD900), Hex(0xB10C0C), Hex(0xFFD900), Hex(0x3E5EB9))
            .Box(Hex(0xFFD900), 0.15f, 0.48f, 0.85f, 0.52f).Emblem(E.WideShield, 0.5f, 0.5f, 0.5f, White, Black)),
        ("TD", V(Hex(0x002664), Hex(0xFECB00), Hex(0xC60C30))),
        ("TG", H(Stripes(5, Hex(0x006A4E), Hex(0xFFCE00))).Box(Hex(0xD21034), 0, 0, 0.4f, 0.6f).Star(White, 0.2f, 0.3f, 0.16f)),
        ("TN", Plain(Hex(0xE70013)).Disc(White, 0.5f, 0.5f, 0.25f).Crescent(Hex(0xE70013), 0.5f, 0.5f, 0.19f, 0, 0.8f, 0.3f)
            .Star(Hex(0xE70013), 0.54f, 0.5f, 0.09f, 5, 18)),
        ("TZ", Plain(Hex(0x1EB53A)).Poly(Hex(0x00A3DD), 1, 0, 1, 1, 0, 1).Diagonal(Hex(0xFCD116), 0.4f).Diagonal(Black, 0.28f)),
        ("UG", H(Black, Hex(0xFCDC04), Hex(0xD90000), Black, Hex(0xFCDC04), Hex(0xD90000)).Disc(White, 0.5f, 0.5f, 0.2f)
            .Emblem(E.Bird, 0.5f, 0.5f, 0.26f, Black)),
        ("YT", s_france),
        ("ZA", H(Hex(0xE03C31), Hex(0x001489))
            .Poly(White, 0, 0, 0.15f, 0, 0.47f, 0.37f, 1, 0.37f, 1, 0.63f, 0.47f, 0.63f, 0.15f, 1, 0, 1)
            .Poly(Hex(0x007749), 0, 0, 0.07f, 0, 0.43f, 0.43f, 1, 0.43f, 1, 0.57f, 0.43f, 0.57f, 0.07f, 1, 0, 1)
            .Poly(Hex(0xFFB81C), 0, 0.14f, 0.34f, 0.5f, 0, 0.86f).Poly(Black, 0, 0.22f, 0.27f, 0.5f, 0, 0.78f)),
        ("ZM", Plain(Hex(0x198A00)).Box(Hex(0xDE2010), 2 / 3f, 0.4f, 7 / 9f, 1).Box(Black, 7 / 9f, 0.4f, 8 / 9f, 1)
            .Box(Hex(0xEF7D00), 8 / 9f, 0.4f, 1, 1).Emblem(E.Eagle, 0.83f, 0.2f, 0.24f, Hex(0xEF7D00))),
        ("ZW", H(Hex(0x319208), Hex(0xFFD200), Hex(0xDE2010), Black, Hex(0xDE2010), Hex(0xFFD200), Hex(0x319208))
            .Triangle(Black, 0.46f).Triangle(White, 0.42f).Star(Hex(0xDE2010), 0.13f, 0.5f, 0.13f).Emblem(E.Bird, 0.13f, 0.49f, 0.16f, Hex(0xFFD200))),
    ];
}
