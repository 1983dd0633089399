/*
 * Builds the views a player meets around a level: the start card, the clock and pause button
 * during play, the pause menu, a tip bubble and the tap prompt. Each builder makes its rects and
 * visuals, attaches the view component to the root and returns the root's object. The level number
 * and the tip are picked while building, so they belong to that one object. Fields a view needs,
 * such as the clock text, are created first and handed over when the view is added.
 */
using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Metagame;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;
using M = BrickDuel.Game.Content.Metagame.MenuStyle;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Metagame;

/// <summary>The views around play: "Start", "Play", "PlayOption", "Tip" and "TabToStart".</summary>
public static class PlayTemplates
{
    private static readonly Vector2 OptionSize = new(460, 520);
    private const float OptionPop = 0.18f;

    public static GameObject BuildStart()
    {
        var root = S.Stretched(ViewStart.TEMPLATE);
        S.DimBackdrop(root, S.Backdrop);
        var card = S.RoundedCard(root, new Vector2(0, 40), new Vector2(820, 760));
        S.Ribbon(card, "LEVEL " + LibraryBase.LetterWord(GameBehaviour.GetCombineLevelNumber(), 2), S.TitleRibbon, S.TitleRibbonEdge, M.RibbonWidth);
        M.Picture(card, "Hand", SpritePaths.Hand, new Vector2(0, 130), 220);
        var text = S.Centred("Text", card, new Vector2(0, -60), new Vector2(720, 160));
        var label = S.Label(text, "Draw shapes, fill rows\nand outscore your rival!", 56, S.LabelInk);
        // The text already breaks at the newline; wrapping also keeps a longer line inside the 720
        // wide box.
        label.Wrap = true;
        M.Button<ButtonLevelStart>(card, "ButtonLevelStart", S.Middle, new Vector2(0, -250), M.WideButton, "PLAY", M.Go, M.GoEdge, InterfaceAtlas.Play);
        root.GameObject.AddComponent<ViewStart>();
        return root.GameObject;
    }

    public static GameObject BuildPlay()
    {
        // The root spans the screen but gets no backdrop, unlike the start card, so the level
        // stays visible behind the clock and the button.
        var root = S.Stretched(ViewPlay.TEMPLATE);
        // Along the bottom edge, clear of the participants' panels and the board.
        var pill = S.Rect("Time", root, new Vector2(0, 0), new Vector2(170, 64), new Vector2(260, 96));
        S.ShadowUnder(pill, 24, new Vector2(0, -12));
        S.Rounded(pill, Palette.Ink with { A = 0.82f }, 48);
        S.Picture(S.Rect("Clock", pill, S.Left, new Vector2(52, 0), new Vector2(60)), InterfaceAtlas.Clock, Palette.Sun, hit: false);
        var time = M.Field(S.Rect("Value", pill, S.Left, new Vector2(160, 2), new Vector2(160, 84)), "00:00", 54, Palette.Cream);
        M.RoundButton<ButtonPlayOption>(root, "ButtonPlayOption", new Vector2(1, 0), new Vector2(-84, 66), 108, InterfaceAtlas.Pause, S.ButtonOnSky, S.ButtonOnSkyEdge);
        M.Add<ViewPlay>(root.GameObject, v => v.m_time = time);
        return root.GameObject;
    }

    /// <summary>A small menu that rises above and left of its button and grows out of it.</summary>
    public static GameObject BuildPlayOption()
    {
        var root = (RectTransform)GameObject.CreateUI(ViewPlayOption.TEMPLATE).Transform;
        // The root is a point of no size, and scaling it scales the panel about that point. The
        // panel's centre lies at (-180, 330), so it covers -410 to 50 across and 70 to 590 up.
        // That offset is what makes the menu grow out of the button when the root is placed there.
        root.SetAnchors(S.Middle, S.Middle);
        root.SizeDelta = Vector2.Zero;
        var panel = S.Rect("Panel", root, S.Middle, new Vector2(-OptionSize.X / 2 + 50, OptionSize.Y / 2 + 70), OptionSize);
        S.ShadowUnder(panel, 40, new Vector2(0, -16));
        S.Rounded(panel, S.Card, 48);
        // Three buttons 124 high at a step of 160 leave gaps of 36, and 38 to the panel's top and
        // bottom edges. A fourth would need a taller OptionSize.
        var size = new Vector2(380, 124);
        M.Button<ButtonLevelRestart>(panel, "ButtonLevelRestart", S.Middle, new Vector2(0, 160), size, "RESTART", M.Go, M.GoEdge, InterfaceAtlas.Retry);
        M.Button<ButtonConfig>(panel, "ButtonConfig", S.Middle, new Vector2(0, 0), size, "SETTINGS", M.Blue, M.BlueEdge, InterfaceAtlas.Gear);
        // Without a glyph the label is centred and set at 124 × 0.45 = 55.8; the two buttons above
        // fit theirs into the space beside the icon.
        M.Button<ButtonPrivacyPolicy>(panel, "ButtonPrivacyPolicy", S.Middle, new Vector2(0, -160), size, "PRIVACY", Palette.Sky, M.BlueEdge);
        M.Add<ScaleBehaviour>(root.GameObject, s =>
        {
            // The scaling does not begin by itself, so the menu relies on other code to start it.
            // The speed is the reciprocal of OptionPop: 1 / 0.18 is about 5.6, and a smaller
            // OptionPop makes a quicker pop.
            s.AutoStart = false;
            s.fPow = 1f;
            s.m_Speed = 1f / OptionPop;
        });
        root.GameObject.AddComponent<ViewPlayOption>();
        return root.GameObject;
    }

    public static GameObject BuildTip()
    {
        var root = S.Stretched(ViewTip.TEMPLATE);
        var bubble = S.Rect("Bubble", root, S.Top, new Vector2(0, -640), new Vector2(860, 156));
        S.ShadowUnder(bubble, 34, new Vector2(0, -14));
        S.Edge(S.Rounded(bubble, S.Card, 60), S.TitleRibbonEdge, 10);
        var badge = S.Rect("Badge", bubble, S.Left, new Vector2(86, 0), new Vector2(104));
        S.Disc(badge, Palette.Sun).RaycastTarget = false;
        S.Heading(S.Centred("Mark", badge, new Vector2(0, 4), new Vector2(104)), "!", 80, Palette.Cream, Palette.SunShade);
        var text = S.Rect("Text", bubble, S.Left, new Vector2(480, 0), new Vector2(640, 140));
        var label = S.Label(text, Pick(MenuTexts.Tips), 48, S.LabelInk, TextAnchor.MiddleLeft);
        label.Wrap = true;
        // The bubble's image is the one S.Rounded put on it. Turning its raycast off, as for the
        // badge, lets a tap on the tip reach what lies under it.
        bubble.GetComponent<Image>()!.RaycastTarget = false;
        root.GameObject.AddComponent<ViewTip>();
        return root.GameObject;
    }

    /// <summary>The blinking prompt near the bottom; nothing in it catches the pointer, so a tap on it starts the level.</summary>
    public static GameObject BuildTabToStart()
    {
        var root = S.Stretched(ViewTabToStart.TEMPLATE);
        var prompt = S.Rect("Prompt", root, S.Bottom, new Vector2(0, 420), new Vector2(900, 260));
        S.Heading(S.Centred("Text", prompt, new Vector2(0, 40), new Vector2(900, 140)), "TAP TO START", 110, Palette.Cream, Palette.Ink);
        M.Picture(prompt, "Hand", SpritePaths.Hand, new Vector2(210, -80), 150);
        // The behaviour sits on the prompt, the parent of both the text and the hand, so it can
        // act on them as one. If the hand sprite is missing, the text stands alone.
        prompt.GameObject.AddComponent<TabToStartBehaviour>();
        root.GameObject.AddComponent<ViewTabToStart>();
        return root.GameObject;
    }

    /// <summary>
    /// An empty array gives an empty string, since there is no index to draw. Otherwise the bounds
    /// passed are the first and last index, 0 and 4 for five tips.
    /// </summary>
    private static string Pick(string[] texts) => texts.Length == 0 ? "" : texts[LibraryBase.Random(0, texts.Length - 1)];
}
