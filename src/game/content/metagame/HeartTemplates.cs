/*
 * Builds the heart popup as a tree of UI objects: a dimmed backdrop, a card, the heart count, the
 * countdown row and two ways to gain a heart. Build lays out each piece and hangs its behaviour on
 * it, then puts ViewHeart on the root once the whole tree stands. Nothing is kept between calls,
 * so a second call makes a second tree. Close is public and adds its button to whatever card it is
 * given.
 */
using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Metagame;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;
using M = BrickDuel.Game.Content.Metagame.MenuStyle;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Metagame;

/// <summary>"Heart": the hearts held, the time to the next one, a heart for gold and a free one.</summary>
public static class HeartTemplates
{
    private static readonly Vector2 CardSize = new(820, 900);

    public static GameObject Build()
    {
        var root = S.Stretched(ViewHeart.TEMPLATE);
        S.DimBackdrop(root, S.Backdrop);
        var card = S.RoundedCard(root, Vector2.Zero, CardSize);
        S.Ribbon(card, "HEARTS", M.Lose, M.LoseEdge, M.RibbonWidth);
        Close(card);

        M.Picture(card, "Heart", SpritePaths.Heart, new Vector2(-110, 200), 190);
        var count = S.Rect("Count", card, S.Middle, new Vector2(110, 200), new Vector2(240, 140));
        S.Heading(count, "0", 110, Palette.Cream, Palette.Ink, 5);
        // HeartBehaviour and the TextBehaviour it holds in m_text share the object that carries
        // the heading. The callback runs after AddComponent has returned, so m_text is not yet set
        // while the component is being added.
        M.Add<HeartBehaviour>(count.GameObject, h => h.m_text = count.GameObject.AddComponent<TextBehaviour>());

        var next = S.Centred("Next", card, new Vector2(0, 40), new Vector2(600, 90));
        S.Edge(S.Rounded(next, S.Row, 45), S.RowEdge, 6);
        S.Label(S.Rect("Caption", next, S.Left, new Vector2(190, 0), new Vector2(340, 70)), "Next heart in", 44, S.Muted, TextAnchor.MiddleLeft);
        var clock = S.Rect("Time", next, S.Right, new Vector2(-110, 2), new Vector2(180, 70));
        S.Label(clock, "05:00", 52, S.LabelInk);
        clock.GameObject.AddComponent<HeartTime>();

        // Buy: a gold price tag that shakes when the gold does not reach.
        var buyRow = S.Centred("Buy", card, new Vector2(0, -130), new Vector2(700, 150));
        S.Label(S.Rect("Caption", buyRow, S.Left, new Vector2(150, 10), new Vector2(300, 80)), "+1 heart", 56, S.LabelInk, TextAnchor.MiddleLeft);
        var buy = ShopTemplates.PriceTagButton<ButtonHeartBuy>(buyRow, Economy.HeartPrice);
        // The tag's label and m_price must come from the same constant, or the button would show
        // one price and carry another.
        buy.m_price = Economy.HeartPrice;
        buy.m_value = 1;

        // M.Sprite can return null; M.Button then leaves out the glyph and centres the label
        // across the whole pill.
        M.Button<ButtonHeartAd>(card, "ButtonHeartAd", S.Middle, new Vector2(0, -320), M.WideButton, "FREE HEART", M.Go, M.GoEdge,
            M.Sprite(SpritePaths.Heart), b => b.m_value = 1);

        root.GameObject.AddComponent<ViewHeart>();
        return root.GameObject;
    }

    public static void Close(RectTransform card)
    {
        var close = S.Rect("Close", card, S.TopRight, S.CloseInset, new Vector2(S.CloseDiameter));
        S.Edge(S.Disc(close, S.Close), S.CloseEdge, 8);
        S.RoundShadowUnder(close, new Vector2(0, -14));
        S.Picture(S.Centred("X", close, new Vector2(0, 2), new Vector2(S.CloseIcon)), InterfaceAtlas.Cross, S.Knob, hit: false);
        close.GameObject.AddComponent<ButtonClose>();
    }
}
