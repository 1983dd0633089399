/*
 * Builds the settings screen as a tree of UI elements and returns its root, keeping no state of
 * its own. Build lays the backdrop, card and ribbon, then calls Switch once per setting, with the
 * option's component as the type argument, before the remaining buttons and the footer. Switch
 * draws a row in its "on" look and hands the movable and hideable pieces to the option component.
 * Creation order matters throughout, because later siblings are drawn over earlier ones.
 */
using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.UI;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Views;

/// <summary>
/// The "Config" view: a dimmed screen under a rounded card with the title, the sound, music and
/// vibration switches, the privacy policy button and a close button.
/// </summary>
public static class ConfigView
{
    public static GameObject Build()
    {
        var root = S.Stretched(ViewConfig.PATH);
        // Comes before the card so that it lies behind it; added later, it would cover the card
        // and take its touches.
        S.DimBackdrop(root, S.Backdrop);
        var card = S.RoundedCard(root, S.CardCentre, S.CardSize);
        S.Ribbon(card, "SETTINGS", S.TitleRibbon, S.TitleRibbonEdge, S.RibbonSize.X);
        Switch<ConfigOption>(card, 0, "Sound", CONFIG.NotSound, InterfaceAtlas.Speaker, S.SoundIcon);
        Switch<ConfigBgsound>(card, 1, "Music", CONFIG.NotBgsound, InterfaceAtlas.Note, S.MusicIcon);
        Switch<ConfigVibrate>(card, 2, "Vibration", CONFIG.NotVibration, InterfaceAtlas.Vibrate, S.VibrationIcon);
        PrivacyButton(card);
        Footer(card);
        CloseButton(card);

        // Last, so that every switch above exists when the view gathers them.
        root.GameObject.AddComponent<ViewConfig>();
        return root.GameObject;
    }

    /// <summary>
    /// Rows are centred at 318, 106 and −106 for index 0 to 2. A fourth would land at −318, exactly
    /// on the privacy button, so adding a switch means moving the lower controls too.
    /// </summary>
    private static void Switch<T>(RectTransform card, int index, string label, string key, Sprite icon, Color iconColour)
        where T : ConfigOption, new()
    {
        var row = S.Centred(label, card, new Vector2(0, S.FirstRowY - index * S.RowSpacing), S.RowSize);
        S.Edge(S.Rounded(row, S.Row, S.RowRadius), S.RowEdge, 8);

        var badge = S.Rect("Icon", row, S.Left, new Vector2(S.RowIconX, 0), new Vector2(S.RowIconDiameter));
        var badgeDisc = S.Disc(badge, iconColour);
        S.Picture(S.Centred("Glyph", badge, Vector2.Zero, new Vector2(S.RowIconGlyph)), icon, S.Knob, hit: false);
        // A small red cross on the badge's corner while the switch is off.
        var offMark = S.Centred("OffMark", badge, new Vector2(S.RowIconDiameter * 0.32f, -S.RowIconDiameter * 0.32f), new Vector2(S.RowIconDiameter * 0.46f));
        // Disc leaves touches on by default, so the mark has to give them up here.
        S.Disc(offMark, S.Close).RaycastTarget = false;
        S.Picture(S.Centred("X", offMark, Vector2.Zero, new Vector2(S.RowIconDiameter * 0.26f)), InterfaceAtlas.Cross, S.Knob, hit: false);
        offMark.GameObject.SetActive(false);

        // The position is the centre: 176 + 170 = 346, less half the width of 340, puts the
        // left-aligned text's start at RowLabelX.
        var text = S.Rect("Label", row, S.Left, new Vector2(S.RowLabelX + 170, 0), new Vector2(340, 110));
        S.Label(text, label, S.RowLabelFont, S.LabelInk, TextAnchor.MiddleLeft);

        var track = S.Rect("Track", row, S.Right, new Vector2(S.TrackX, 0), S.TrackSize);
        S.Rounded(track, S.TrackOff, S.TrackSize.Y / 2);
        var off = S.Centred("Off", track, new Vector2(S.TrackTextOffset, 0), new Vector2(110, 80));
        S.Label(off, "OFF", S.TrackFont, S.TrackOffText);
        // Stretched over the track and created after the "OFF" text, this pill covers both while
        // active, so showing or hiding this one object changes the track's look.
        var on = S.Stretched("On", track);
        S.Rounded(on, S.TrackOn, S.TrackSize.Y / 2);
        var onText = S.Centred("Text", on, new Vector2(-S.TrackTextOffset, 0), new Vector2(110, 80));
        S.Label(onText, "ON", S.TrackFont, S.TrackText);

        // A child of the row rather than of the track, so it is drawn above both track looks and
        // stays visible when the "on" pill is hidden. It shares the track's right anchor, which
        // keeps their x values comparable.
        var knob = S.Rect("Knob", row, S.Right, new Vector2(ConfigOption.KNOB_ON_X, 0), new Vector2(S.KnobDiameter));
        var knobImage = S.Disc(knob, S.Knob);
        S.Edge(knobImage, S.SoftShadow, 5);

        knob.GameObject.AddComponent<Toolkit.TranslateBehaviour>();

        var option = row.GameObject.AddComponent<T>();
        option.id = key;
        // The three keys passed in are named for the negated setting, such as NotSound, so the
        // switch shows the opposite of the key's sense.
        option.inverse = true;
        option.m_switch = knob;
        option.m_on = on.GameObject;
        option.m_icon = badgeDisc;
        option.m_off_icon = offMark.GameObject;
    }

    private static void PrivacyButton(RectTransform card)
    {
        var button = S.Centred("Privacy", card, new Vector2(0, S.LinkY), S.LinkSize);
        S.Edge(S.Rounded(button, S.Link, S.LinkSize.Y / 2), S.LinkEdge, S.LinkEdgeDepth);
        var text = S.Centred("Label", button, new Vector2(0, 2), S.LinkSize);
        S.Label(text, "Privacy policy", S.LinkFont, S.Title);
        button.GameObject.AddComponent<ButtonSetting>();
    }

    private static void Footer(RectTransform card)
    {
        // Without a running engine or a device the footer is still created, with an empty line.
        var device = Engine.Current?.Device;
        string line = device is null ? "" : device.ProductName + "  ·  v" + device.Version;
        var footer = S.Centred("Footer", card, new Vector2(0, S.FooterY), new Vector2(700, 60));
        S.Label(footer, line, S.FooterFont, S.Muted);
    }

    private static void CloseButton(RectTransform card)
    {
        // The centre sits 34 units in from the card's corner and the radius is 66, so the disc
        // sticks out 32 units past the top and right edges.
        var close = S.Rect("Close", card, S.TopRight, S.CloseInset, new Vector2(S.CloseDiameter));
        S.Edge(S.Disc(close, S.Close), S.CloseEdge, 8);
        // Reads the button's size, position and sibling index, so it can only run once the button
        // has been placed.
        S.RoundShadowUnder(close, new Vector2(0, -14));
        S.Picture(S.Centred("X", close, new Vector2(0, 2), new Vector2(S.CloseIcon)), InterfaceAtlas.Cross, S.Knob, hit: false);
        close.GameObject.AddComponent<ButtonClose>();
    }
}
