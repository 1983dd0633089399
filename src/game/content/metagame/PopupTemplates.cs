/*
 * Builds the two popups that cover the game: one for a finished stage with its time and reward,
 * one for a lost game. Both lay the same size of card over a dimmed backdrop, with a ribbon on top
 * and two buttons side by side below. The finish view is handed its two text fields, while the
 * game over view has only fixed words and needs none.
 */
using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Metagame;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;
using M = BrickDuel.Game.Content.Metagame.MenuStyle;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Metagame;

/// <summary>The popups that stop the game: "Finish" with the play time, and "Gameover".</summary>
public static class PopupTemplates
{
    /// <summary>
    /// Shared by both popups. The paired buttons, 340 wide at ±190, leave 40 between them and 50 to
    /// the card's edges, so a narrower card means moving them too.
    /// </summary>
    private static readonly Vector2 CardSize = new(820, 780);

    public static GameObject BuildFinish()
    {
        var root = S.Stretched(ViewFinish.TEMPLATE);
        S.DimBackdrop(root, S.Backdrop);
        var card = S.RoundedCard(root, Vector2.Zero, CardSize);
        S.Ribbon(card, "WELL DONE!", M.Win, M.WinEdge, M.RibbonWidth);
        var row = S.Centred("Time", card, new Vector2(0, 150), new Vector2(600, 170));
        S.Edge(S.Rounded(row, S.Row, 48), S.RowEdge, 8);
        var badge = S.Rect("Icon", row, S.Left, new Vector2(95, 0), new Vector2(120));
        S.Disc(badge, Palette.Sky);
        S.Picture(S.Centred("Glyph", badge, Vector2.Zero, new Vector2(80)), InterfaceAtlas.Clock, S.Knob, hit: false);
        var time = M.Field(S.Rect("Value", row, S.Left, new Vector2(380, 0), new Vector2(360, 130)), "00:00", 96, S.LabelInk);
        // Starts empty, so the line under the time stays blank until a reward is written to it.
        var reward = M.Field(S.Centred("Reward", card, new Vector2(0, 10), new Vector2(700, 80)), "", 52, S.Muted);
        M.Button<ButtonLevelContinue>(card, "ButtonLevelContinue", S.Middle, new Vector2(-190, -230), new Vector2(340, 150), "STAY", M.Blue, M.BlueEdge);
        M.Button<ButtonNextStage>(card, "ButtonNextStage", S.Middle, new Vector2(190, -230), new Vector2(340, 150), "NEXT", M.Go, M.GoEdge, InterfaceAtlas.Play);
        // The fields are set right after the component is added; the view has neither field while
        // AddComponent is still running.
        M.Add<ViewFinish>(root.GameObject, v =>
        {
            v.m_time = time;
            v.m_reward = reward;
        });
        return root.GameObject;
    }

    public static GameObject BuildGameover()
    {
        var root = S.Stretched(ViewGameover.TEMPLATE);
        // Its own backdrop colour, not S.Backdrop, so a change to the shared one does not reach
        // this popup.
        S.DimBackdrop(root, Palette.Ink with { A = 0.74f });
        var card = S.RoundedCard(root, Vector2.Zero, CardSize);
        S.Ribbon(card, "GAME OVER", M.Lose, M.LoseEdge, M.RibbonWidth);
        M.Picture(card, "Heart", SpritePaths.Heart, new Vector2(0, 150), 210);
        S.Label(S.Centred("Text", card, new Vector2(0, -10), new Vector2(740, 90)), "No moves left this time.", 56, S.LabelInk, TextAnchor.MiddleCenter);
        M.Button<ButtonCloseAndHome>(card, "ButtonCloseAndHome", S.Middle, new Vector2(-190, -230), new Vector2(340, 150), "CLOSE", M.Blue, M.BlueEdge);
        M.Button<ButtonLevelRestart>(card, "ButtonLevelRestart", S.Middle, new Vector2(190, -230), new Vector2(340, 150), "RETRY", M.Go, M.GoEdge, InterfaceAtlas.Retry);
        root.GameObject.AddComponent<ViewGameover>();
        return root.GameObject;
    }
}
