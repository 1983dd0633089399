/*
 * Builds the shared dialogs and panels in code and wires their buttons, texts and images into the
 * screen components. Register must run before Build on the same engine: it stores the two panel
 * builders under template names, and Build loads them from there into the BaseUI host. Build then
 * makes the dialogs directly under the given object and ends by handing every screen to a new
 * CommonUI. The private helpers lay out cards from fixed offsets, so a changed card size means
 * checking the positions of everything on it.
 */
using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Services;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.UI;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Services;

/// <summary>
/// The common screens on the top canvas: the blind, the caution, internet caution and exit
/// dialogs, the rating dialog, and the panel host with the settings and social panels. All of
/// them start hidden; the <see cref="CommonUI"/> added last finds them by name.
/// </summary>
public static class CommonScreens
{
    public const string INTERNET_HEAD = "No connection";
    public const string INTERNET_BODY = "Please check your internet connection and try again.";
    public const string RATE_HEAD = "Enjoying Brick Duel?";
    public const string RATE_BODY = "Tap a star to rate the game.";
    public const string MAIL_HEAD = "Sorry to hear that";
    public const string MAIL_BODY = "Would you tell us what went wrong? Your note goes to us by e-mail.";
    public const string MAIL_ADDRESS = "support@example.com";
    /// <summary>
    /// The prefix keeps these keys apart from the plain "SettingsScreen" and "SocialScreen" that
    /// CommonScreenOpener registers in the same registry.
    /// </summary>
    public const string SETTINGS_TEMPLATE = "Services/SettingsScreen";
    public const string SOCIAL_TEMPLATE = "Services/SocialScreen";

    /// <summary>
    /// The card's height has to hold the heading at 180, the message at 20 and the buttons at -200:
    /// a button 130 high reaches down to -265, inside the half height of 320.
    /// </summary>
    private static readonly Vector2 DialogSize = new(860, 640);
    private static readonly Vector2 ButtonSize = new(320, 130);
    private static readonly Color Ok = Palette.Player;
    private static readonly Color OkEdge = Palette.Rgb(0x2A, 0x9A, 0x52);
    private static readonly Color No = Palette.Rgb(0xB8, 0xC2, 0xD6);
    private static readonly Color NoEdge = Palette.Rgb(0x8A, 0x94, 0xA8);

    /// <summary>
    /// Only the builder methods are passed on, so no panel is made here; each is built when its
    /// template is loaded.
    /// </summary>
    public static void Register(BrickDuel.Platform.Engine engine)
    {
        engine.Templates.Register(SETTINGS_TEMPLATE, BuildSettings);
        engine.Templates.Register(SOCIAL_TEMPLATE, BuildSocial);
        CommonScreenOpener.Register(engine);
    }

    /// <summary>
    /// Children are added from back to front: the blind first, then the panel host, then the
    /// dialogs, with the rating screen in front. Reordering these calls changes which screen covers
    /// which.
    /// </summary>
    public static void Build(GameObject common)
    {
        var root = common.Transform;
        var blind = S.Stretched("Blind", root);
        S.Fill(blind, S.Backdrop);
        blind.GameObject.SetActive(false);

        var host = S.Stretched("BaseUI", root);
        var baseUI = host.GameObject.AddComponent<BaseUI>();
        // With no current engine, or a template that loads as null, the host simply goes without
        // that panel and the dialogs are still built.
        if (BrickDuel.Platform.Engine.Current?.Templates is { } templates)
        {
            if (templates.Load(SETTINGS_TEMPLATE) is { } settings) baseUI.templates.Add(settings);
            if (templates.Load(SOCIAL_TEMPLATE) is { } social) baseUI.templates.Add(social);
        }
        // Called only once the template list is filled, so both steps find the panels in it.
        baseUI.Create();
        baseUI.Init();

        // The caution and exit dialogs start with empty wording; their Text objects stay reachable
        // through head and body to be filled later. A null last argument asks for a single button.
        var caution = Dialog(root, "CautionScreen", "", "", "OK", null);
        var internet = Dialog(root, "InternetCautionScreen", INTERNET_HEAD, INTERNET_BODY, "OK", null);
        var exit = Dialog(root, "ExitScreen", "", "", "QUIT", "STAY");
        var rate = RateApp(root);

        // Added when all the screens already exist below the same object, so a lookup made while
        // it is being added can find them. The fields below are set only after that.
        var ui = common.AddComponent<CommonUI>();
        ui.blind = blind.GameObject;
        ui.baseUI = baseUI;
        ui.cautionScreen = caution;
        ui.internetCautionScreen = internet;
        ui.exitScreen = exit;
        ui.rateAppScreen = rate;
    }

    // A dimmed screen under a card with a heading, a message and one or two buttons; hidden.
    private static CautionScreen Dialog(Transform parent, string name, string head, string body, string ok, string? no)
    {
        // Hidden before the component is added, so that CautionScreen is not enabled until the
        // dialog is shown, by which time its texts and buttons are set.
        var root = S.Stretched(name, parent);
        root.GameObject.SetActive(false);
        S.DimBackdrop(root, S.Backdrop);
        var card = S.RoundedCard(root, Vector2.Zero, DialogSize);
        var screen = root.GameObject.AddComponent<CautionScreen>();
        screen.head = Heading(card, head, 180);
        screen.body = Body(card, body, 20);
        // A lone OK sits in the middle and noButton stays unset, so code using that field must
        // allow for null. Two buttons 320 wide at -190 and 190 leave a gap of 60 between them.
        if (no is null)
        {
            screen.okButton = PillButton(card, "OK", ok, new Vector2(0, -200), Ok, OkEdge);
        }
        else
        {
            screen.noButton = PillButton(card, "No", no, new Vector2(-190, -200), No, NoEdge);
            screen.okButton = PillButton(card, "OK", ok, new Vector2(190, -200), Ok, OkEdge);
        }
        return screen;
    }

    /// <summary>
    /// Holds two boxes under one hidden root: the star rating, left active so that it is what
    /// appears first, and the e-mail question, which is hidden on its own.
    /// </summary>
    private static RateAppScreen RateApp(Transform parent)
    {
        var root = S.Stretched("RateAppScreen", parent);
        root.GameObject.SetActive(false);
        S.DimBackdrop(root, S.Backdrop);
        var screen = root.GameObject.AddComponent<RateAppScreen>();
        screen.mailAddress = MAIL_ADDRESS;

        var boxRoot = S.Stretched("RateAppBox", root);
        var card = S.RoundedCard(boxRoot, Vector2.Zero, new Vector2(900, 720));
        Heading(card, RATE_HEAD, 230);
        Body(card, RATE_BODY, 110);
        var box = boxRoot.GameObject.AddComponent<RateAppBox>();
        for (int i = 0; i < 5; i++)
        {
            // Five stars centred on the card: index 0 lands at (0 - 2) * 150 = -300, index 4 at
            // 300. At 140 wide they stand 10 apart.
            var star = S.Centred("Star" + (i + 1), card, new Vector2((i - 2) * 150, -30), new Vector2(140));
            var image = S.Picture(star, StarArt.Star, S.TrackOff);
            var ring = S.Centred("Border", star, Vector2.Zero, new Vector2(140));
            // The outline lies over the star but is no hit target, so a tap reaches the star,
            // which carries the Button.
            S.Picture(ring, StarArt.Outline, Palette.Rgb(0x9A, 0xA4, 0xB8), hit: false);
            var rateStar = star.GameObject.AddComponent<RateStar>();
            rateStar.image = image;
            rateStar.border = ring.GameObject;
            rateStar.normalColor = Palette.Rgb(0xDD, 0xE2, 0xEC);
            rateStar.rateColor = Palette.Gold;
            // Both lists grow together, so the same index means the same star in each.
            box.rateStars.Add(rateStar);
            box.rateStarButtons.Add(star.GameObject.AddComponent<Button>());
        }
        box.notNowButton = PillButton(card, "NotNow", "NOT NOW", new Vector2(-200, -230), No, NoEdge);
        box.submitButton = PillButton(card, "Submit", "SUBMIT", new Vector2(200, -230), Ok, OkEdge);
        // The root is already inactive, so the search has to include inactive objects; without
        // true it would not find the label.
        box.submitText = box.submitButton.GetComponentInChildren<Text>(true);
        screen.rateAppBox = box;

        var mail = S.Stretched("SendEmailBox", root);
        var mailCard = S.RoundedCard(mail, Vector2.Zero, DialogSize);
        Heading(mailCard, MAIL_HEAD, 180);
        Body(mailCard, MAIL_BODY, 20);
        screen.noButton = PillButton(mailCard, "No", "NO", new Vector2(-190, -200), No, NoEdge);
        screen.yesButton = PillButton(mailCard, "Yes", "YES", new Vector2(190, -200), Ok, OkEdge);
        mail.GameObject.SetActive(false);
        screen.sendEmailBox = mail.GameObject;
        return screen;
    }

    // --- the library's panels ---------------------------------------------------------------

    private static GameObject BuildSettings()
    {
        // Built without a parent and left active, unlike the dialogs, because it serves as a
        // template for the panel host.
        var root = S.Stretched("SettingsScreen");
        // Named by SettingsScreen's own constant, so the name stays the same on both sides if it
        // changes.
        var blind = S.Stretched(SettingsScreen.BLIND, root);
        S.Fill(blind, S.Backdrop);
        var card = S.RoundedCard(root, new Vector2(0, -34), new Vector2(880, 1000));
        S.Ribbon(card, "MORE", S.TitleRibbon, S.TitleRibbonEdge, S.RibbonSize.X);
        var screen = root.GameObject.AddComponent<SettingsScreen>();
        screen.BackButton = CloseButton(card);
        // The row's glyph doubles as the sound state: SoundImage points at it, and the note and
        // the cross are the two sprites it can show.
        var sound = Row(card, 0, "Music", InterfaceAtlas.Note, S.MusicIcon);
        screen.SoundButton = sound.button;
        screen.SoundImage = sound.iconImage;
        screen.SoundOn = InterfaceAtlas.Note;
        screen.SoundOff = InterfaceAtlas.Cross;
        // Same order as the buttons in BuildSocial: news, videos, pictures. Row sets button before
        // returning, which is why the null check can be waived.
        screen.SocialButtons.Add(Row(card, 1, "News", InterfaceAtlas.Bolt, S.SoundIcon).button!);
        screen.SocialButtons.Add(Row(card, 2, "Videos", InterfaceAtlas.Play, Palette.Computer).button!);
        screen.SocialButtons.Add(Row(card, 3, "Pictures", InterfaceAtlas.Target, S.VibrationIcon).button!);
        return root.GameObject;
    }

    private static GameObject BuildSocial()
    {
        var root = S.Stretched("SocialScreen");
        S.DimBackdrop(root, S.Backdrop);
        var card = S.RoundedCard(root, new Vector2(0, -34), new Vector2(880, 1000));
        S.Ribbon(card, "FOLLOW US", S.TitleRibbon, S.TitleRibbonEdge, S.RibbonSize.X);
        var screen = root.GameObject.AddComponent<SocialScreen>();
        var badge = S.Centred("Character", card, new Vector2(0, 250), new Vector2(220));
        S.Disc(badge, Palette.Sky);
        screen.characterImage = S.Picture(S.Centred("Glyph", badge, Vector2.Zero, new Vector2(140)), StarArt.Star, Palette.Cream, hit: false);
        Body(card, "Follow Brick Duel for news, new stages and tips.", 70);
        // Steps of 150 leave 20 between pills 130 high; the last one ends at -455, within the
        // card's half height of 500.
        screen.socialButtons.Add(PillButton(card, "News", "NEWS", new Vector2(0, -90), Palette.SkyDeep, S.LinkEdge, 560));
        screen.socialButtons.Add(PillButton(card, "Videos", "VIDEOS", new Vector2(0, -240), Palette.Computer, S.CloseEdge, 560));
        screen.socialButtons.Add(PillButton(card, "Pictures", "PICTURES", new Vector2(0, -390), Palette.SunShade, S.TitleRibbonEdge, 560));
        screen.notNowButton = CloseButton(card);
        return root.GameObject;
    }

    /// <summary>
    /// Rows go down from the top in steps of 200: index 0 is at 250, index 3 at 250 - 600 = -350. A
    /// fifth row would fall at -550, off the 1000-high card.
    /// </summary>
    private static SettingsButton Row(RectTransform card, int index, string label, Sprite icon, Color iconColour)
    {
        var row = S.Centred(label, card, new Vector2(0, 250 - index * 200), S.RowSize);
        S.Edge(S.Rounded(row, S.Row, S.RowRadius), S.RowEdge, 8);
        var badge = S.Rect("Icon", row, S.Left, new Vector2(S.RowIconX, 0), new Vector2(S.RowIconDiameter));
        S.Disc(badge, iconColour);
        var glyph = S.Picture(S.Centred("Glyph", badge, Vector2.Zero, new Vector2(S.RowIconGlyph)), icon, S.Knob, hit: false);
        // The 220 is half of the label's width of 440, so the two must change together.
        var text = S.Rect("Label", row, S.Left, new Vector2(S.RowLabelX + 220, 0), new Vector2(440, 110));
        var name = S.Label(text, label, S.RowLabelFont, S.LabelInk, TextAnchor.MiddleLeft);
        var button = row.GameObject.AddComponent<SettingsButton>();
        button.iconImage = glyph;
        button.nameText = name;
        // The Button is on the row itself, not on the icon, so the whole row can be pressed.
        button.button = row.GameObject.AddComponent<Button>();
        return button;
    }

    private static Button CloseButton(RectTransform card)
    {
        var close = S.Rect("Close", card, S.TopRight, S.CloseInset, new Vector2(S.CloseDiameter));
        S.Edge(S.Disc(close, S.Close), S.CloseEdge, 8);
        S.Picture(S.Centred("X", close, new Vector2(0, 2), new Vector2(S.CloseIcon)), InterfaceAtlas.Cross, S.Knob, hit: false);
        return close.GameObject.AddComponent<Button>();
    }

    /// <summary>
    /// The y is an offset from the card's centre. Only Dialog keeps the returned Text; other
    /// callers have fixed wording.
    /// </summary>
    private static Text Heading(RectTransform card, string value, float y)
    {
        var rt = S.Centred("Head", card, new Vector2(0, y), new Vector2(780, 130));
        return S.Heading(rt, value, 76, S.TitleRibbon, Palette.Ink);
    }

    private static Text Body(RectTransform card, string value, float y)
    {
        var rt = S.Centred("Body", card, new Vector2(0, y), new Vector2(740, 200));
        var text = S.Label(rt, value, 52, S.LabelInk);
        // Long messages break within the 740 width instead of running off the card; the box itself
        // does not grow.
        text.Wrap = true;
        return text;
    }

    /// <summary>
    /// A width of zero or less means the standard 320; the height is 130 either way. The caption
    /// must remain a child Text, since RateApp looks it up to fill submitText.
    /// </summary>
    private static Button PillButton(RectTransform card, string name, string label, Vector2 position, Color colour, Color edge, float width = 0)
    {
        var size = width > 0 ? new Vector2(width, ButtonSize.Y) : ButtonSize;
        var rt = S.Centred(name, card, position, size);
        // A corner radius of half the height, 65, makes the ends fully round.
        S.Edge(S.Rounded(rt, colour, size.Y / 2), edge, 10);
        S.Heading(S.Centred("Label", rt, new Vector2(0, 2), size), label, 56, S.Title, Palette.Ink, 3);
        return rt.GameObject.AddComponent<Button>();
    }
}
