using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Content.Views;

/// <summary>
/// The look of the views and the main screen's controls: every colour and size they use, drawn
/// from <see cref="Palette"/>, and the few builders that give them rounded shapes and soft shadows.
/// Sizes are canvas units of the 1024 × 2048 reference screen.
/// </summary>
public static class ViewStyle
{
    // --- anchors: points of the parent a rectangle is placed from --------------------------------

    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    // --- colours -------------------------------------------------------------------------------

    public static readonly Color Backdrop = Palette.Ink with { A = 0.62f };
    public static readonly Color Card = Palette.Cream;
    public static readonly Color Row = Palette.Rgb(0xFF, 0xFF, 0xFF);
    public static readonly Color RowEdge = Palette.Rgb(0xEC, 0xE0, 0xC8);
    public static readonly Color Title = Palette.Cream;
    public static readonly Color TitleRibbon = Palette.Sun;
    public static readonly Color TitleRibbonEdge = Palette.SunShade;
    public static readonly Color LabelInk = Palette.Ink;
    public static readonly Color Muted = Palette.Ink with { A = 0.45f };
    public static readonly Color TrackOff = Palette.Rgb(0xC8, 0xCF, 0xDD);
    public static readonly Color TrackOn = Palette.Player;
    public static readonly Color TrackText = Palette.Cream;
    public static readonly Color TrackOffText = Palette.Rgb(0x8A, 0x94, 0xA8);
    public static readonly Color Knob = Palette.Rgb(0xFF, 0xFF, 0xFF);
    public static readonly Color SoundIcon = Palette.Sky;
    public static readonly Color MusicIcon = Palette.Rgb(0x9B, 0x6C, 0xF0);
    public static readonly Color VibrationIcon = Palette.SunShade;
    public static readonly Color Close = Palette.Computer;
    public static readonly Color CloseEdge = Palette.Rgb(0xC2, 0x32, 0x45);
    public static readonly Color Link = Palette.SkyDeep;
    public static readonly Color LinkEdge = Palette.Rgb(0x1F, 0x4F, 0xA3);
    public static readonly Color SoftShadow = new(0.05f, 0.08f, 0.2f, 0.32f);
    public static readonly Color ButtonOnSky = Palette.SkyDeep;
    public static readonly Color ButtonOnSkyEdge = LinkEdge;
    public static readonly Color Pill = Palette.Cream;
    public static readonly Color Avatar = Palette.Player;

    // --- the settings card ---------------------------------------------------------------------

    public static readonly Vector2 CardSize = new(880, 1130);
    public static readonly Vector2 CardCentre = new(0, -34);
    public const float CardRadius = 64;
    public const float CardShadowSpread = 56;
    public static readonly Vector2 CardShadowOffset = new(0, -22);

    public static readonly Vector2 RibbonSize = new(600, 156);
    public const float RibbonEdge = 12;
    public const float TitleFont = 92;

    public const float CloseDiameter = 132;
    /// <summary>From the card's top-right corner to the close button's centre.</summary>
    public static readonly Vector2 CloseInset = new(-34, -34);
    public const float CloseIcon = 66;

    public static readonly Vector2 RowSize = new(760, 176);
    public const float RowRadius = 44;
    public const float FirstRowY = 318;
    public const float RowSpacing = 212;
    public const float RowIconDiameter = 112;
    public const float RowIconGlyph = 70;
    public const float RowIconX = 92;
    public const float RowLabelX = 176;
    public const float RowLabelFont = 66;

    /// <summary>The switch: a track whose knob sits at the anchored x of the "off" or "on" place.</summary>
    public static readonly Vector2 TrackSize = new(236, 112);
    public const float TrackX = -162;
    public const float KnobDiameter = 96;
    public const float TrackFont = 42;
    public const float TrackTextOffset = 54;

    public static readonly Vector2 LinkSize = new(600, 140);
    public const float LinkY = -318;
    public const float LinkEdgeDepth = 12;
    public const float LinkFont = 60;

    public const float FooterY = -462;
    public const float FooterFont = 40;

    // --- the main screen's controls -------------------------------------------------------------

    public const float GearDiameter = 140;
    /// <summary>From the screen's top-right corner to the settings button's centre.</summary>
    public static readonly Vector2 GearInset = new(-104, -110);
    public const float GearGlyph = 88;
    public const float ButtonEdgeDepth = 10;

    public static readonly Vector2 PillSize = new(600, 120);
    /// <summary>From the screen's top-left corner to the name field's centre.</summary>
    public static readonly Vector2 PillInset = new(344, -110);
    public const float PillAvatar = 92;
    public const float PillAvatarGlyph = 60;
    public const float PillFont = 52;
    public const float PillPencil = 56;

    // --- builders ------------------------------------------------------------------------------

    /// <summary>An element stretched over its parent (the canvas when there is none), with margins.</summary>
    public static RectTransform Stretched(string name, Transform? parent = null, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        var rt = (RectTransform)GameObject.CreateUI(name, parent).Transform;
        rt.Stretch(left, bottom, right, top);
        return rt;
    }

    /// <summary>A dimmed screen that also keeps clicks from the game under it.</summary>
    public static Image DimBackdrop(RectTransform root, Color color) => Fill(Stretched("Backdrop", root), color);

    /// <summary>A rounded card with its soft shadow.</summary>
    public static RectTransform RoundedCard(Transform parent, Vector2 centre, Vector2 size, Color? color = null)
    {
        var card = Centred("Card", parent, centre, size);
        ShadowUnder(card, CardShadowSpread, CardShadowOffset);
        Rounded(card, color ?? Card, CardRadius);
        return card;
    }

    /// <summary>A title on a ribbon straddling the top edge of a card.</summary>
    public static RectTransform Ribbon(RectTransform card, string title, Color color, Color edge, float width, float y = 0)
    {
        var size = new Vector2(width, RibbonSize.Y);
        var ribbon = Rect("Ribbon", card, Top, new Vector2(0, y), size);
        ShadowUnder(ribbon, 30, new Vector2(0, -RibbonEdge - 8));
        Edge(Rounded(ribbon, color, size.Y / 2), edge, RibbonEdge);
        Heading(Centred("Title", ribbon, new Vector2(0, 4), size), title, TitleFont, Title, Palette.Ink);
        return ribbon;
    }

    /// <summary>An element with a sized rectangle, anchored at one point of its parent.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = (RectTransform)GameObject.CreateUI(name, parent).Transform;
        rt.SetAnchors(anchor, anchor);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    public static RectTransform Centred(string name, Transform parent, Vector2 position, Vector2 size) =>
        Rect(name, parent, Middle, position, size);

    /// <summary>A rectangle with round corners of this radius (a pill when the radius is half the height or more).</summary>
    public static Image Rounded(RectTransform rt, Color color, float radius)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = RoundedSprite(radius);
        image.Type = ImageType.Sliced;
        image.Color = color;
        return image;
    }

    /// <summary>A flat fill from the shared atlas, so that it batches with the shapes around it.</summary>
    public static Image Fill(RectTransform rt, Color color) => Picture(rt, InterfaceAtlas.White, color);

    public static Image Disc(RectTransform rt, Color color) => Picture(rt, InterfaceAtlas.Disc, color);

    public static Image Picture(RectTransform rt, Sprite sprite, Color color, bool hit = true)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = hit;
        return image;
    }

    /// <summary>A darker copy straight below, for the pressable look of casual buttons.</summary>
    public static void Edge(Graphic graphic, Color color, float depth)
    {
        var shadow = graphic.GameObject.AddComponent<Shadow>();
        shadow.EffectColor = color;
        shadow.EffectDistance = new Vector2(0, -depth);
    }

    /// <summary>A soft shadow under a rounded shape: a sibling drawn before it, grown by the blur.</summary>
    public static Image ShadowUnder(RectTransform shape, float spread, Vector2 offset)
    {
        var rt = Rect(shape.Name + " Shadow", shape.Parent!, shape.AnchorMin, shape.AnchoredPosition + offset, shape.SizeDelta + new Vector2(spread * 2));
        rt.SetSiblingIndex(shape.GetSiblingIndex());
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = InterfaceAtlas.ShadowSprite(spread);
        image.Type = ImageType.Sliced;
        image.Color = SoftShadow;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A soft shadow under a disc.</summary>
    public static Image RoundShadowUnder(RectTransform disc, Vector2 offset)
    {
        float size = InterfaceAtlas.RoundShadowSize(disc.SizeDelta.X);
        var rt = Rect(disc.Name + " Shadow", disc.Parent!, disc.AnchorMin, disc.AnchoredPosition + offset, new Vector2(size));
        rt.SetSiblingIndex(disc.GetSiblingIndex());
        return Picture(rt, InterfaceAtlas.SoftRoundShadow, SoftShadow, hit: false);
    }

    public static Text Label(RectTransform rt, string value, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.Wrap = false;
        return text;
    }

    /// <summary>A chunky outlined title, as casual games letter their headings.</summary>
    public static Text Heading(RectTransform rt, string value, float size, Color color, Color outline, float thickness = 4)
    {
        var text = Label(rt, value, size, color);
        var o = rt.GameObject.AddComponent<Outline>();
        o.EffectColor = outline;
        o.EffectDistance = new Vector2(thickness, -thickness);
        // The four diagonal copies of a thick outline leave notches above and beside thin strokes
        // (the tops of stems, the ends of bars); copies straight across fill them.
        if (thickness >= RoundOutlineFrom)
        {
            float across = thickness * AcrossOutline;
            foreach (var d in new[] { new Vector2(across, 0), new Vector2(0, across) })
            {
                var fill = rt.GameObject.AddComponent<Outline>();
                fill.EffectColor = outline;
                fill.EffectDistance = d;
            }
        }
        return text;
    }

    /// <summary>From this outline thickness on, a heading's outline also gets copies straight across.</summary>
    public const float RoundOutlineFrom = 5;

    /// <summary>How far the straight copies reach, against the diagonal ones' thickness: as far as a diagonal copy's corner.</summary>
    public const float AcrossOutline = 1.3f;

    private static readonly Dictionary<float, Sprite> s_rounded = [];
    private static Sprite? s_roundedFrom;

    // The atlas's rounded panel, rescaled so that its corners have the radius asked for.
    private static Sprite RoundedSprite(float radius)
    {
        var panel = InterfaceAtlas.Panel;
        if (!ReferenceEquals(s_roundedFrom, panel))
        {
            s_rounded.Clear();
            s_roundedFrom = panel;
        }
        if (s_rounded.TryGetValue(radius, out var sprite)) return sprite;
        // The panel's border holds its corner: scale it so the border spans the radius.
        float borderPixels = panel.Border.X;
        float ppu = 100f * borderPixels / radius;
        sprite = new Sprite(panel.Texture, panel.Rect, panel.Pivot, ppu, panel.Border, "Rounded " + radius) { SolidInset = panel.SolidInset };
        s_rounded[radius] = sprite;
        return sprite;
    }
}
