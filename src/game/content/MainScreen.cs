using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Content.Views;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content;

/// <summary>
/// The main screen as it stands until the menu views exist: the player's name and the settings
/// button along the top, the game's name, the level and the start button, on the interface canvas;
/// beside it the (still empty) play interface and the score label. It brings up the level map
/// behind itself.
/// </summary>
public sealed class MainScreen : Behaviour
{
    public const string READY = "Main screen ready";

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    public RectTransform? Root { get; private set; }
    public RectTransform? PlayRoot { get; private set; }
    public Text? LevelLabel { get; private set; }
    public Text? ScoreLabel { get; private set; }
    public Button? StartButton { get; private set; }
    public MainConfigButton? SettingsButton { get; private set; }
    public PlayerNameEdit? NameField { get; private set; }

    /// <summary>Builds the interface under the canvas; the scene does this while it is built, so that it can wire the listener.</summary>
    public void Build(Transform canvas)
    {
        var root = UiBuilder.Fill("MainScreen", canvas);
        Root = root;
        var title = UiBuilder.Rect("Title", root, new Vector2(0, 700), new Vector2(1000, 240));
        UiBuilder.Label(title, "Brick Duel", 170, Palette.Cream, outline: true);

        var level = UiBuilder.Rect("Level", root, new Vector2(0, 520), new Vector2(600, 100));
        LevelLabel = UiBuilder.Label(level, "LEVEL " + LibraryBase.LetterWord(GameBehaviour.stageIndex + 1, 2), 72, Palette.Ink);

        var button = UiBuilder.Rect("ButtonStart", root, new Vector2(0, -700), new Vector2(620, 200));
        Views.ViewStyle.ShadowUnder(button, 36, new Vector2(0, -26));
        Views.ViewStyle.Edge(Views.ViewStyle.Rounded(button, Palette.Sun, 100), Palette.SunShade, 14);
        StartButton = button.GameObject.AddComponent<Button>();
        StartButton.Clicked += () => Log.Info("Start pressed");
        var label = UiBuilder.Fill("Label", button);
        UiBuilder.Label(label, "START", 100, Palette.Cream, outline: true);

        SettingsButton = BuildSettingsButton(root);
        NameField = BuildNameField(root);

        PlayRoot = UiBuilder.Fill("PlayScreen", canvas);
        PlayRoot.GameObject.SetActive(false);

        // Shown by the play interface once a stage runs; the listener keeps its text.
        var score = S.Rect("Score", canvas, new Vector2(0.5f, 1f), new Vector2(0, -260), new Vector2(600, 110));
        ScoreLabel = S.Heading(score, "SCORE 0", 80, Palette.Cream, Palette.Ink);
        score.GameObject.SetActive(false);
    }

    protected override void Start()
    {
        if (!LibraryBase.IsScene((int)SceneLevel.LevelMap))
            LibraryBase.LoadScene((int)SceneLevel.LevelMap, null, null, null);
        if (Root is not null) Log.Info(READY);
    }

    protected override void OnDestroy()
    {
        // The interface hangs off the shared canvas, which outlives this scene.
        if (Root is not null) Destroy(Root.GameObject);
        if (PlayRoot is not null) Destroy(PlayRoot.GameObject);
        if (ScoreLabel is not null) Destroy(ScoreLabel.GameObject);
    }

    private static MainConfigButton BuildSettingsButton(RectTransform root)
    {
        var gear = S.Rect("ButtonConfig", root, TopRight, S.GearInset, new Vector2(S.GearDiameter));
        S.Edge(S.Disc(gear, S.ButtonOnSky), S.ButtonOnSkyEdge, S.ButtonEdgeDepth);
        S.RoundShadowUnder(gear, new Vector2(0, -S.ButtonEdgeDepth - 8));
        S.Picture(S.Centred("Gear", gear, new Vector2(0, 1), new Vector2(S.GearGlyph)), InterfaceAtlas.Gear, Palette.Cream, hit: false);
        return gear.GameObject.AddComponent<MainConfigButton>();
    }

    private static PlayerNameEdit BuildNameField(RectTransform root)
    {
        var pill = S.Rect("PlayerName", root, TopLeft, S.PillInset, S.PillSize);
        S.Edge(S.Rounded(pill, S.Pill, S.PillSize.Y / 2), S.RowEdge, 8);
        S.ShadowUnder(pill, 30, new Vector2(0, -16));

        var avatar = S.Rect("Avatar", pill, Left, new Vector2(S.PillSize.Y / 2, 0), new Vector2(S.PillAvatar));
        S.Disc(avatar, S.Avatar).RaycastTarget = false;
        S.Picture(S.Centred("Person", avatar, new Vector2(0, -2), new Vector2(S.PillAvatarGlyph)), InterfaceAtlas.Person, Palette.Cream, hit: false);

        float textLeft = S.PillSize.Y + 10, textRight = 76;
        var textSize = new Vector2(S.PillSize.X - textLeft - textRight, S.PillSize.Y - 20);
        var textPosition = new Vector2(textLeft + textSize.X / 2, 0);
        var value = S.Rect("Text", pill, Left, textPosition, textSize);
        var valueText = S.Label(value, "", S.PillFont, S.LabelInk, TextAnchor.MiddleLeft);
        valueText.BestFit = true;
        valueText.MinFontSize = 30;
        var hint = S.Rect("Placeholder", pill, Left, textPosition, textSize);
        S.Label(hint, "Your name", S.PillFont, S.Muted, TextAnchor.MiddleLeft);

        var pencil = S.Rect("Pencil", pill, Right, new Vector2(-textRight / 2 - 8, 0), new Vector2(S.PillPencil));
        S.Picture(pencil, InterfaceAtlas.Pencil, S.Muted, hit: false);

        var field = pill.GameObject.AddComponent<InputField>();
        field.TextComponent = valueText;
        var edit = pill.GameObject.AddComponent<PlayerNameEdit>();
        edit.m_inputfield = field;
        edit.m_placeholder = hint.GameObject;
        return edit;
    }
}
