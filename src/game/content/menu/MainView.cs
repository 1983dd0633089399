/*
 * Builds the object tree of the main screen; MenuTemplates registers Build under
 * ViewMain.TEMPLATE, the same name the root is given. Build makes a stretched root and hands it to
 * the private helpers, which each hang one element on it, then to the builders of the ad card and
 * the wheel button. The root ends with two components, ViewMain and MenuBars, and MenuBars opens
 * and closes the bars along with this view.
 */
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
/// The "Main" view over the level map: the game's name, and above the bottom bar the level and the
/// start button. The bars with the player's name, the settings and the tabs come up with it.
/// </summary>
public static class MainView
{
    // Below the wallet row under the top bar.
    public static readonly Vector2 TitlePosition = new(0, -420);
    public static readonly Vector2 TitleSize = new(1000, 200);
    public const float TitleFont = 150;

    public static readonly Vector2 LevelPosition = new(0, 604);
    public static readonly Vector2 LevelSize = new(360, 92);
    public const float LevelFont = 58;

    /// <summary>
    /// Both this offset and the level's run up from the bottom edge to the element's centre: the
    /// button covers 345 to 535 and the level pill 558 to 650, which leaves 23 units between them.
    /// </summary>
    public static readonly Vector2 StartPosition = new(0, 440);
    public static readonly Vector2 StartSize = new(600, 190);
    public const float StartFont = 100;

    public static GameObject Build()
    {
        var root = S.Stretched(ViewMain.TEMPLATE);

        Title(root);
        Level(root);
        StartButton(root);
        HouseAdCard.Build(root);
        Metagame.RewardTemplates.WheelButton(root);

        root.GameObject.AddComponent<ViewMain>();
        root.GameObject.AddComponent<MenuBars>();
        return root.GameObject;
    }

    private static void Title(RectTransform root)
    {
        var title = S.Rect("Title", root, S.Top, TitlePosition, TitleSize);
        S.Heading(title, "Brick Duel", TitleFont, Palette.Cream, Palette.Ink, 6);
        var shade = title.GameObject.AddComponent<Shadow>();
        shade.EffectColor = S.SoftShadow;
        shade.EffectDistance = new Vector2(0, -14);
    }

    private static void Level(RectTransform root)
    {
        var pill = S.Rect("Level", root, S.Bottom, LevelPosition, LevelSize);
        // Half the height as the radius, 46 here, gives the pill fully round ends. It takes no
        // touches itself, so they can reach what lies beneath.
        S.Rounded(pill, Palette.Ink with { A = 0.55f }, LevelSize.Y / 2).RaycastTarget = false;
        var label = S.Centred("Label", pill, new Vector2(0, 2), LevelSize);
        S.Label(label, "LEVEL 01", LevelFont, Palette.Cream);
        label.GameObject.AddComponent<LevelLabel>();
        pill.GameObject.AddComponent<Map.MapCover>();
    }

    private static void StartButton(RectTransform root)
    {
        var button = S.Rect("ButtonStart", root, S.Bottom, StartPosition, StartSize);
        S.ShadowUnder(button, 36, new Vector2(0, -26));
        S.Edge(S.Rounded(button, Palette.Sun, StartSize.Y / 2), Palette.SunShade, 14);

        var normal = S.Stretched("Normal", button);
        S.Heading(normal, "START", StartFont, Palette.Cream, Palette.Ink);
        // Both captions fill the same button, so only one may be active at a time, and START is
        // the one shown at first. The longer wording is set at 72 instead of 100 to fit the same
        // width.
        var veryhard = S.Stretched("Veryhard", button);
        S.Heading(veryhard, "VERY HARD", StartFont * 0.72f, Palette.Cream, Palette.Ink);
        veryhard.GameObject.SetActive(false);

        button.GameObject.AddComponent<Map.MapCover>();
        var start = button.GameObject.AddComponent<ButtonStart>();
        start.m_normal_level = normal.GameObject;
        start.m_veryhard_level = veryhard.GameObject;
    }
}
