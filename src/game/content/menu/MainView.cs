using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Framework.Module._Main;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;
using LevelLabel = BrickDuel.Game.Framework.Module.Main.LevelBehaviour;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Menu;

/// <summary>
/// The "Main" view over the level map: the player's name and the settings button along the top,
/// the game's name, and at the bottom the level and the start button.
/// </summary>
public static class MainView
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    public static readonly Vector2 TitlePosition = new(0, -300);
    public static readonly Vector2 TitleSize = new(1000, 200);
    public const float TitleFont = 150;

    public static readonly Vector2 LevelPosition = new(0, 334);
    public static readonly Vector2 LevelSize = new(360, 92);
    public const float LevelFont = 58;

    public static readonly Vector2 StartPosition = new(0, 170);
    public static readonly Vector2 StartSize = new(600, 190);
    public const float StartFont = 100;

    public static GameObject Build()
    {
        var root = (RectTransform)GameObject.CreateUI(ViewMain.TEMPLATE).Transform;
        root.Stretch();

        Title(root);
        Level(root);
        StartButton(root);
        SettingsButton(root);
        NameField(root);

        root.GameObject.AddComponent<ViewMain>();
        return root.GameObject;
    }

    private static void Title(RectTransform root)
    {
        var title = S.Rect("Title", root, Top, TitlePosition, TitleSize);
        var text = S.Heading(title, "Brick Duel", TitleFont, Palette.Cream, Palette.Ink);
        text.GameObject.GetComponent<Outline>()!.EffectDistance = new Vector2(6, -6);
        var shade = title.GameObject.AddComponent<Shadow>();
        shade.EffectColor = S.SoftShadow;
        shade.EffectDistance = new Vector2(0, -14);
    }

    private static void Level(RectTransform root)
    {
        var pill = S.Rect("Level", root, Bottom, LevelPosition, LevelSize);
        S.Rounded(pill, Palette.Ink with { A = 0.55f }, LevelSize.Y / 2).RaycastTarget = false;
        var label = S.Centred("Label", pill, new Vector2(0, 2), LevelSize);
        S.Label(label, "LEVEL 01", LevelFont, Palette.Cream);
        label.GameObject.AddComponent<LevelLabel>();
    }

    private static void StartButton(RectTransform root)
    {
        var button = S.Rect("ButtonStart", root, Bottom, StartPosition, StartSize);
        S.ShadowUnder(button, 36, new Vector2(0, -26));
        S.Edge(S.Rounded(button, Palette.Sun, StartSize.Y / 2), Palette.SunShade, 14);

        var normal = UiBuilder.Fill("Normal", button);
        UiBuilder.Label(normal, "START", StartFont, Palette.Cream, outline: true);
        var veryhard = UiBuilder.Fill("Veryhard", button);
        UiBuilder.Label(veryhard, "VERY HARD", StartFont * 0.72f, Palette.Cream, outline: true);
        veryhard.GameObject.SetActive(false);

        var start = button.GameObject.AddComponent<ButtonStart>();
        start.m_normal_level = normal.GameObject;
        start.m_veryhard_level = veryhard.GameObject;
    }

    private static void SettingsButton(RectTransform root)
    {
        var gear = S.Rect("ButtonConfig", root, TopRight, S.GearInset, new Vector2(S.GearDiameter));
        S.Edge(S.Disc(gear, S.ButtonOnSky), S.ButtonOnSkyEdge, S.ButtonEdgeDepth);
        S.RoundShadowUnder(gear, new Vector2(0, -S.ButtonEdgeDepth - 8));
        S.Picture(S.Centred("Gear", gear, new Vector2(0, 1), new Vector2(S.GearGlyph)), InterfaceAtlas.Gear, Palette.Cream, hit: false);
        gear.GameObject.AddComponent<MainConfigButton>();
    }

    private static void NameField(RectTransform root)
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
    }
}
