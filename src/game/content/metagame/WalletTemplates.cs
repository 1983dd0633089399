using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Metagame;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;
using M = BrickDuel.Game.Content.Metagame.MenuStyle;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Metagame;

/// <summary>
/// "Wallet": the gold and the hearts in a row under the top bar, the heart countdown beside the
/// hearts. The view's own point is the coin on the gold pill, where reward coins land.
/// "Coin": one flying coin.
/// </summary>
public static class WalletTemplates
{
    public const float RowY = -262, PillHeight = 96;
    public static readonly Vector2 GoldPill = new(330, PillHeight), HeartPill = new(420, PillHeight);
    /// <summary>From the screen's top-left corner to the coin on the gold pill.</summary>
    public static readonly Vector2 CoinAt = new(44 + PillHeight / 2, RowY);
    /// <summary>The heart pill's centre, from the coin, so that it ends under the settings button.</summary>
    public static readonly Vector2 HeartAt = new(980 - HeartPill.X / 2 - CoinAt.X, 0);
    public const float Icon = 78, CountFont = 54, ClockFont = 40;
    public static readonly Color PillColour = Palette.Ink with { A = 0.78f };
    public static readonly Color ClockColour = new(1f, 1f, 1f, 0.16f);

    public static GameObject BuildWallet()
    {
        var root = S.Rect(Wallet.TEMPLATE, null!, S.TopLeft, CoinAt, new Vector2(Icon));

        // The gold pill runs from the coin to the right.
        var gold = S.Centred("Gold", root, new Vector2(GoldPill.X / 2 - PillHeight / 2, 0), GoldPill);
        var goldBack = S.Rounded(gold, PillColour, PillHeight / 2);
        goldBack.RaycastTarget = false;
        S.Edge(goldBack, S.SoftShadow, 6);
        M.Picture(gold, "Coin", SpritePaths.Coin, new Vector2(-GoldPill.X / 2 + PillHeight / 2, 2), Icon);
        var goldText = S.Rect("Value", gold, S.Left, new Vector2(PillHeight + (GoldPill.X - PillHeight - 24) / 2, 2), new Vector2(GoldPill.X - PillHeight - 24, 80));
        var goldLabel = S.Label(goldText, "0", CountFont, Palette.Gold, TextAnchor.MiddleLeft);
        goldLabel.BestFit = true;
        goldLabel.MinFontSize = 28;
        M.Add<Toolkit.TextBehaviour>(goldText.GameObject);
        M.Add<WalletBehaviour>(gold.GameObject);

        // The hearts: a click on the pill opens the heart view.
        var heart = S.Centred("Hearts", root, HeartAt, HeartPill);
        S.Edge(S.Rounded(heart, PillColour, PillHeight / 2), S.SoftShadow, 6);
        M.Picture(heart, "Heart", SpritePaths.Heart, new Vector2(-HeartPill.X / 2 + PillHeight / 2, 2), Icon);
        var count = S.Rect("Value", heart, S.Left, new Vector2(PillHeight + 70, 2), new Vector2(140, 80));
        var countLabel = S.Label(count, "0", CountFont, Palette.Cream, TextAnchor.MiddleLeft);
        countLabel.BestFit = true;
        countLabel.MinFontSize = 28;
        M.Add<Toolkit.TextBehaviour>(count.GameObject);
        M.Add<HeartBehaviour>(heart.GameObject);

        var clock = S.Rect("Time", heart, S.Right, new Vector2(-84, 0), new Vector2(148, PillHeight - 24));
        S.Rounded(clock, ClockColour, (PillHeight - 24) / 2).RaycastTarget = false;
        S.Label(S.Centred("Text", clock, new Vector2(0, 1), new Vector2(140, 60)), "05:00", ClockFont, Palette.Cream);
        M.Add<HeartTime>(clock.GameObject);

        root.GameObject.AddComponent<HeartController>();
        root.GameObject.AddComponent<Wallet>();
        return root.GameObject;
    }

    public static GameObject BuildCoin()
    {
        var root = S.Rect(Gold.COIN_TEMPLATE, null!, S.Middle, Vector2.Zero, new Vector2(Icon));
        GameObject? graphic = null;
        if (M.Sprite(SpritePaths.Coin) is { } coin)
            graphic = S.Picture(S.Centred("Graphic", root, Vector2.Zero, new Vector2(Icon)), coin, Color.White, hit: false).GameObject;
        // Shown when the coin is released.
        graphic?.SetActive(false);
        M.Add<TakeItem>(root.GameObject, t => t.m_graphic = graphic);
        return root.GameObject;
    }
}
