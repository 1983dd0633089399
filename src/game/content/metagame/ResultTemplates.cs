/*
 * Builds the full-screen win and loss results. Both builders stack a picture, a title and a score
 * card, then a hint line, and put their view component on the root last. ScoreCard is the shared
 * part: it titles the ribbon with the level, calls Side once per player, and gives
 * ResultScoreBehaviour the resulting fields. Side in turn calls Bonus for the badge, which is
 * handed along hidden. Pieces made later are drawn over earlier ones, so the order of the calls
 * matters.
 */
using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Metagame;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;
using M = BrickDuel.Game.Content.Metagame.MenuStyle;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Metagame;

/// <summary>
/// The result screens: "Clear" celebrates under a crown with both final scores; "Failed" shows
/// the scores under a cracked heart and offers a retry or a rematch before the map returns.
/// </summary>
public static class ResultTemplates
{
    private static readonly Vector2 ScoreCardSize = new(880, 520);
    private static readonly Vector2 BonusSize = new(210, 84);

    /// <summary>Seconds after the result shows before the sweep's bonus pops in.</summary>
    private const float BonusDelay = 0.6f;

    public static GameObject BuildClear()
    {
        var root = S.Stretched(ViewClear.TEMPLATE);
        S.DimBackdrop(root, Palette.Ink with { A = 0.86f });
        // Made before the crown and the title so that it shines from behind them.
        var glow = S.Centred("Glow", root, new Vector2(0, 620), new Vector2(1000));
        S.Picture(glow, InterfaceAtlas.SoftRoundShadow, M.Glow, hit: false);
        M.Picture(root, "Crown", SpritePaths.Crown, new Vector2(0, 730), 300);
        var title = S.Centred("Title", root, new Vector2(0, 480), new Vector2(1000, 220));
        S.Heading(title, "YOU WIN!", 176, M.Win, Palette.Ink);
        Stars(root, new Vector2(0, 300));
        ScoreCard(root, new Vector2(0, -150), ClearSuffix, M.Go, M.GoEdge);
        // The card's lower edge is at -150 - 260 = -410 and the hint's top at -430, which leaves
        // 20 between them. A taller ScoreCardSize would run into the hint.
        Hint(root, "Next level coming up...", -470);
        root.GameObject.AddComponent<ViewClear>();
        return root.GameObject;
    }

    public static GameObject BuildFailed()
    {
        var root = S.Stretched(ViewFailed.TEMPLATE);
        S.DimBackdrop(root, Palette.Ink with { A = 0.88f });
        M.Picture(root, "Heart", SpritePaths.Heart, new Vector2(0, 720), 250);
        var title = S.Centred("Title", root, new Vector2(0, 500), new Vector2(1000, 220));
        S.Heading(title, "YOU LOSE", 170, M.Lose, Palette.Ink);
        var sub = S.Centred("Subtitle", root, new Vector2(0, 350), new Vector2(900, 90));
        S.Label(sub, ResultLineBehaviour.CLOSE_LINE, 60, Palette.Cream);
        // Sits on the same object as the label, whose CLOSE_LINE is the text it starts with.
        sub.GameObject.AddComponent<ResultLineBehaviour>();
        ScoreCard(root, new Vector2(0, -110), "", M.Lose, M.LoseEdge);
        // The pair, 420 wide at ±230, spans -440 to 440, the same width as the score card. The
        // hint made below fits between card and buttons: the card ends at -370, the hint covers
        // -380 to -460 and the buttons start at -480.
        var rematch = M.Button<ButtonRematch>(root, "ButtonRematch", S.Middle, new Vector2(-230, -560), M.HalfButton, "REMATCH", M.Blue, M.BlueEdge, InterfaceAtlas.Person);
        var retry = M.Button<ButtonRestart>(root, "ButtonRestart", S.Middle, new Vector2(230, -560), M.HalfButton, "RETRY", M.Go, M.GoEdge, InterfaceAtlas.Retry);
        SameType(PairFont, rematch, retry);
        // Made with the view, so that the copy a stage keeps stays as it was built.
        rematch.GameObject.AddComponent<Button>();
        retry.GameObject.AddComponent<Button>();
        Hint(root, "Back to the map in a moment", -420);
        root.GameObject.AddComponent<ViewFailed>();
        return root.GameObject;
    }

    // Two buttons side by side read as a pair only in one type size: the longer label's fitted size.
    private const float PairFont = 50f;

    /// <summary>
    /// M.Button lets a label beside a glyph shrink on its own, so a long and a short word would end
    /// up in different sizes. Fitting is switched off first, since otherwise the fixed size would
    /// only be a starting point. The text is found by the child name "Label" that M.Button gives
    /// it; a button without such a child is passed over silently.
    /// </summary>
    private static void SameType(float size, params Framework.ButtonBehaviour[] buttons)
    {
        foreach (var button in buttons)
        {
            var label = button.Transform.Find("Label")?.GetComponent<Text>();
            if (label == null) continue;
            label.BestFit = false;
            label.FontSize = size;
        }
    }

    /// <summary>
    /// The leading space keeps the word apart from the level title it is appended to. The loss
    /// screen passes an empty suffix instead.
    /// </summary>
    private const string ClearSuffix = " CLEAR";

    private static void ScoreCard(RectTransform root, Vector2 centre, string levelSuffix, Color color, Color edge)
    {
        var card = S.RoundedCard(root, centre, ScoreCardSize);
        var title = ResultLevelBehaviour.Title(GameBehaviour.GetCombineLevelNumber(), levelSuffix);
        var ribbon = S.Ribbon(card, title, color, edge, 700);
        // The ribbon already shows the title for the level at build time. The behaviour is given
        // the text and the same suffix so that it can write the title in the same form; m_text is
        // null if the ribbon has no "Title" child.
        var line = ribbon.GameObject.AddComponent<ResultLevelBehaviour>();
        line.m_text = ribbon.Find("Title")?.GetComponent<Text>();
        line.suffix = levelSuffix;
        // Side returns name, score and bonus in that order. Name and score have the same type, so
        // swapping them would still compile and put each value in the other's place.
        var scores = card.GameObject.AddComponent<ResultScoreBehaviour>();
        (scores.m_player_name, scores.m_player_score, scores.m_player_bonus) = Side(card, -220, "YOU", Palette.Player);
        (scores.m_com_name, scores.m_com_score, scores.m_com_bonus) = Side(card, 220, "RIVAL", Palette.Computer);
        // The panels end 40 from the middle and the disc reaches 70, so it overlaps each by 30. It
        // has to be made after them to lie on top.
        var vs = S.Centred("Versus", card, new Vector2(0, -40), new Vector2(140, 140));
        S.Edge(S.Disc(vs, Palette.Ink), S.SoftShadow, 6);
        S.Heading(S.Centred("Text", vs, new Vector2(0, 2), new Vector2(140, 100)), "VS", 64, Palette.Sun, Palette.Ink);
    }

    /// <summary>
    /// The name serves both as the panel's object name and as the text first shown, so changing the
    /// wording also changes what a lookup by name would find.
    /// </summary>
    private static (Toolkit.TextBehaviour, Toolkit.TextBehaviour, GameObject) Side(RectTransform card, float x, string name, Color color)
    {
        var panel = S.Centred(name, card, new Vector2(x, -40), new Vector2(360, 330));
        S.Edge(S.Rounded(panel, S.Row, 48), S.RowEdge, 8);
        var label = S.Rect("Name", panel, S.Top, new Vector2(0, -62), new Vector2(330, 80));
        var nameField = M.Field(label, name, 52, S.LabelInk);
        // Names may be longer than "YOU" or "RIVAL"; fitting shrinks them to the 330 wide box.
        label.GetComponent<Text>()!.BestFit = true;
        var bar = S.Rect("Bar", panel, S.Top, new Vector2(0, -112), new Vector2(220, 10));
        S.Rounded(bar, color, 5);
        var score = S.Centred("Score", panel, new Vector2(0, -50), new Vector2(330, 170));
        var scoreField = M.HeadingField(score, "0", 150, color, Palette.Ink);
        return (nameField, scoreField, Bonus(panel, color));
    }

    // The sweep's bricks, apart from the duel's score: a badge on the panel's lower edge that pops in
    // a moment after the result shows.
    private static GameObject Bonus(RectTransform panel, Color color)
    {
        // The panel is 330 high, so -165 puts the badge's centre on its lower edge and lets 42
        // hang below. That ends at -247 on the card, whose own edge is at -260.
        var badge = S.Centred("Bonus", panel, new Vector2(0, -165), BonusSize);
        var back = S.Rounded(badge, Palette.Sun, BonusSize.Y / 2f);
        back.RaycastTarget = false;
        S.Edge(back, Palette.SunShade, 6);
        var text = S.Centred("Text", badge, new Vector2(0, 2), BonusSize);
        M.HeadingField(text, "+0", 60, Palette.Cream, color);
        var pop = badge.GameObject.AddComponent<BrickDuel.Game.Board.ChubbyBehaviour>();
        pop.AutoStart = true;
        pop.delay = BonusDelay;
        pop.m_Power = 0.3f;
        pop.fPower = 0.3f;
        // The badge stays hidden until other code activates it, which the returned object allows.
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    private static void Stars(RectTransform root, Vector2 centre)
    {
        // The middle star is larger and sits 34 higher than its neighbours, which forms a shallow
        // arch with gaps of 20. A missing sprite leaves out the stars without disturbing the rest.
        M.Picture(root, "Star Left", SpritePaths.Star, centre + new Vector2(-190, -20), 150);
        M.Picture(root, "Star Middle", SpritePaths.Star, centre + new Vector2(0, 14), 190);
        M.Picture(root, "Star Right", SpritePaths.Star, centre + new Vector2(190, -20), 150);
    }

    /// <summary>
    /// Only a faded label: the wait that the words announce is not timed here.
    /// </summary>
    private static void Hint(RectTransform root, string text, float y)
    {
        var hint = S.Centred("Hint", root, new Vector2(0, y), new Vector2(900, 80));
        S.Label(hint, text, 50, Palette.Cream with { A = 0.8f });
    }
}
