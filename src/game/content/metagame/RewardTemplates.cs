/*
 * Builds the object trees of the reward screens in code and gives the engine a builder for each
 * under its template name. Each screen's builder lays out a card, creates the buttons, and last
 * adds the view component with references to the objects it drives. As the buttons exist before
 * the view, their actions capture a local variable that is filled in at the end. WheelButton is
 * not registered here: it builds straight under the root it is given and returns its component.
 */
using System.Globalization;
using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Metagame;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;
using M = BrickDuel.Game.Content.Metagame.MenuStyle;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Metagame;

/// <summary>
/// The reward views: "OfflineReward" for time away, "WeeklyReward" with its seven days,
/// "RouletteReward" the wheel, the start-up check "RewardInitialize", and the wheel's button on
/// the main screen. Their amounts come from <see cref="Economy"/>.
/// </summary>
public static class RewardTemplates
{
    public static void Register(Engine engine)
    {
        var t = engine.Templates;
        // The check has nothing to draw, so its template is a bare object carrying just the
        // component.
        t.Register(RewardInitialize.TEMPLATE, () =>
        {
            var go = new GameObject(RewardInitialize.TEMPLATE);
            go.AddComponent<RewardInitialize>();
            return go;
        });
        t.Register(OfflineReward.TEMPLATE, BuildOffline);
        t.Register(WeeklyReward.TEMPLATE, BuildWeekly);
        t.Register(RouletteReward.TEMPLATE, WheelTemplate.Build);
    }

    public static GameObject BuildOffline()
    {
        var root = S.Stretched(OfflineReward.TEMPLATE);
        S.DimBackdrop(root, S.Backdrop);
        var card = S.RoundedCard(root, Vector2.Zero, new Vector2(820, 860));
        S.Ribbon(card, "WELCOME BACK!", M.Win, M.WinEdge, 700);
        M.Picture(card, "Chest", SpritePaths.Chest, new Vector2(0, 200), 230);
        S.Label(S.Centred("Text", card, new Vector2(0, 40), new Vector2(740, 70)), "While you were away you earned", 46, S.Muted);
        var amount = S.Centred("Amount", card, new Vector2(0, -70), new Vector2(460, 130));
        S.Edge(S.Rounded(amount, S.Row, 65), S.RowEdge, 8);
        M.Picture(amount, "Coin", SpritePaths.Coin, new Vector2(-150, 2), 96);
        // "0" only fills the space: no amount is known while building, so the field goes to the
        // view below.
        var value = M.HeadingField(S.Centred("Value", amount, new Vector2(50, 4), new Vector2(300, 110)), "0", 88, Palette.Gold, Palette.GoldDark);

        // The button actions capture this variable, not its present null, so a later click reaches
        // the view assigned below. Without that assignment the ?. would make both buttons do
        // nothing, with no error.
        OfflineReward? view = null;
        var pick = M.Button<RewardButton>(card, "ButtonPick", S.Middle, new Vector2(-190, -270), new Vector2(340, 150), "COLLECT", M.Blue, M.BlueEdge,
            setUp: b => b.m_action = () => view?.Pick());
        var ad = M.Button<RewardButton>(card, "ButtonAd", S.Middle, new Vector2(190, -270), new Vector2(340, 150), "x2", M.Go, M.GoEdge,
            InterfaceAtlas.Play, b => b.m_action = () => view?.Ad());
        view = M.Add<OfflineReward>(root.GameObject, v =>
        {
            v.m_value = value;
            v.m_buttonPick = pick.GameObject;
            v.m_buttonAd = ad.GameObject;
        });
        return root.GameObject;
    }

    private static readonly Vector2 DaySize = new(180, 236);

    /// <summary>
    /// The view receives only the claim button. Day number, amount and the two markers live on each
    /// tile's own WeeklyRewardDaily, filled in by Day.
    /// </summary>
    public static GameObject BuildWeekly()
    {
        var root = S.Stretched(WeeklyReward.TEMPLATE);
        S.DimBackdrop(root, S.Backdrop);
        var card = S.RoundedCard(root, Vector2.Zero, new Vector2(880, 1000));
        S.Ribbon(card, "DAILY REWARD", M.Win, M.WinEdge, M.RibbonWidth);
        S.Label(S.Centred("Text", card, new Vector2(0, 330), new Vector2(780, 70)), "Come back every day for more gold", 44, S.Muted);

        // Days 1 to 4 on the first row, 5 to 7 on the second, the last one wider.
        var days = Economy.Weekly;
        // Positions are offsets from the card's centre, with a step of 180 + 20 = 200. Four
        // columns run from (0 - 1.5) * 200 = -300 to 300, three from -200 to 200; the 2f keeps the
        // half that integer division would drop. The layout fits seven amounts: an eighth would be
        // centred at x = 400 and reach 490, past the card's edge at 440.
        for (int i = 0; i < days.Length; i++)
        {
            bool top = i < 4;
            int column = top ? i : i - 4;
            int columns = top ? 4 : 3;
            float x = (column - (columns - 1) / 2f) * (DaySize.X + 20);
            float y = top ? 150 : -110;
            Day(card, i + 1, days[i], new Vector2(x, y));
        }

        WeeklyReward? view = null;
        var claim = M.Button<RewardButton>(card, "ButtonClaim", S.Middle, new Vector2(0, -360), M.WideButton, "CLAIM", M.Go, M.GoEdge,
            setUp: b => b.m_action = () => view?.Claim());
        view = M.Add<WeeklyReward>(root.GameObject, v => v.m_buttonClaim = claim.GameObject);
        return root.GameObject;
    }

    /// <summary>
    /// Builds one day's tile. The step counts from 1 and is used for the object's name, the title
    /// and nDaily alike. Active and Check both start hidden, and WeeklyRewardDaily gets references
    /// to them because nothing here decides which day is due or done.
    /// </summary>
    private static void Day(RectTransform card, int step, int gold, Vector2 at)
    {
        var tile = S.Centred("Day" + step.ToString(CultureInfo.InvariantCulture), card, at, DaySize);
        var active = S.Stretched("Active", tile, -10, -10, -10, -10);
        S.Rounded(active, Palette.Sun, 44).RaycastTarget = false;
        active.GameObject.SetActive(false);
        var back = S.Rounded(tile, S.Row, 36);
        back.RaycastTarget = false;
        S.Edge(back, S.RowEdge, 8);
        S.Label(S.Rect("Title", tile, S.Top, new Vector2(0, -34), new Vector2(170, 50)), "DAY " + step.ToString(CultureInfo.InvariantCulture), 38, S.LabelInk);
        M.Picture(tile, "Coin", SpritePaths.Coin, new Vector2(0, 6), 84);
        S.Heading(S.Rect("Gold", tile, S.Bottom, new Vector2(0, 38), new Vector2(170, 60)), LibraryBase.NumberFormat(gold), 48, Palette.Gold, Palette.GoldDark);

        // Made after the coin and the amount so that it lies over them and dims the whole tile,
        // with the badge on top.
        var check = S.Stretched("Check", tile);
        S.Rounded(check, Palette.Ink with { A = 0.55f }, 36).RaycastTarget = false;
        var badge = S.Centred("Badge", check, new Vector2(0, 6), new Vector2(150, 64));
        S.Rounded(badge, M.Go, 32).RaycastTarget = false;
        S.Heading(S.Centred("Label", badge, new Vector2(0, 2), new Vector2(150, 60)), "DONE", 40, Palette.Cream, M.GoEdge);
        check.GameObject.SetActive(false);

        M.Add<WeeklyRewardDaily>(tile.GameObject, d =>
        {
            d.nDaily = step;
            d.nGold = gold;
            d.m_active = active.GameObject;
            d.m_check = check.GameObject;
        });
    }

    /// <summary>
    /// Measured from the root's bottom-left corner, as the holder is anchored at (0, 0).
    /// </summary>
    public static readonly Vector2 WheelButtonAt = new(130, 860);
    public const float WheelButtonSize = 170;

    /// <summary>The wheel's button on the main screen, at the left above the level, with its countdown under it.</summary>
    public static ButtonRoulette WheelButton(RectTransform root)
    {
        // The holder is 70 taller than the face to make room for the countdown. Raised by 35, the
        // 170 face fills the top, from -50 to 120 about the centre; the countdown takes -120 to
        // -60, which leaves a gap of 10.
        var holder = S.Rect("ButtonRoulette", root, new Vector2(0, 0), WheelButtonAt, new Vector2(WheelButtonSize, WheelButtonSize + 70));
        var face = S.Centred("Face", holder, new Vector2(0, 35), new Vector2(WheelButtonSize));
        S.RoundShadowUnder(face, new Vector2(0, -S.ButtonEdgeDepth - 8));
        S.Edge(S.Disc(face, Palette.Computer), S.CloseEdge, S.ButtonEdgeDepth);
        // 30 less than the face, so a rim of 15 of the disc shows around the wheel.
        WheelTemplate.MiniWheel(face, WheelButtonSize - 30);
        var time = S.Rect("Time", holder, S.Bottom, new Vector2(0, 30), new Vector2(180, 60));
        S.Rounded(time, Palette.Ink with { A = 0.78f }, 30).RaycastTarget = false;
        var text = M.HeadingField(S.Centred("Text", time, new Vector2(0, 1), new Vector2(176, 56)), "05:00", 40, Palette.Cream, Palette.Ink);
        // Starts switched off and is handed to ButtonRoulette below, since nothing here turns it
        // on.
        var pulse = M.Add<PulseBehaviour>(face.GameObject);
        pulse.Enabled = false;
        return M.Add<ButtonRoulette>(holder.GameObject, b =>
        {
            b.m_text = text;
            b.m_animation = pulse;
        });
    }
}
