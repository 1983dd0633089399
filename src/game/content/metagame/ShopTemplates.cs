/*
 * Builds the shop page: a gold pill on the sheet, then a list with the heart row on top and the
 * booster rows below. Rows are placed by hand, so their positions and the height of the content
 * must follow the same row height and row count. A booster row has empty text fields and two
 * components on one object, ItemStaticBase with the data and ShopItemCard with the fields. The
 * heart row writes its texts at once and gets a working button from PriceTagButton, which other
 * tiles can use too.
 */
using System.Globalization;
using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Metagame;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.UI;
using M = BrickDuel.Game.Content.Metagame.MenuStyle;
using P = BrickDuel.Game.Content.Metagame.PageStyle;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Metagame;

/// <summary>
/// "Shop": the player's gold, a row selling a heart for gold, and one card per booster of the
/// catalogue, each carrying its item definition, from which the card writes itself. Boosters do
/// nothing in play yet, so their cards say they are coming instead of selling them.
/// </summary>
public static class ShopTemplates
{
    /// <summary>
    /// Both the height of a row and the step from one row's centre to the next, so rows meet
    /// without a gap.
    /// </summary>
    private const float RowHeight = 190;

    public static GameObject Build()
    {
        var (root, sheet) = P.Page(ViewShop.TEMPLATE, "SHOP", 480);
        Wallet(sheet);
        var content = P.List(sheet, 24);
        // An empty sample: every row here is made from the catalogue.
        GameObject.CreateUI("Sample", content);
        HeartRow(content);
        var boosters = ShopCatalogue.Boosters;
        // Rows count from 1 because the heart row holds place 0.
        for (int i = 0; i < boosters.Count; i++) Row(content, boosters[i], i + 1);
        // The + 1 is the heart row: seven boosters give 8 * 190 = 1520. A further fixed row must
        // be counted here and in the index above, or the last rows would fall outside the content.
        content.SizeDelta = new Vector2(0, (boosters.Count + 1) * RowHeight);
        content.GameObject.AddComponent<ItemAssembleBase>();
        root.GameObject.AddComponent<ViewShop>();
        return root.GameObject;
    }

    private static void Wallet(RectTransform sheet)
    {
        var pill = S.Rect("Gold", sheet, S.TopRight, new Vector2(-124, P.RibbonY), new Vector2(200, 90));
        S.Edge(S.Rounded(pill, Palette.Ink, 45), S.SoftShadow, 6);
        // When there is no coin sprite the pill is still built, with the number alone.
        if (M.Sprite(SpritePaths.Coin) is { } coin) S.Picture(S.Rect("Coin", pill, S.Left, new Vector2(44, 0), new Vector2(70)), coin, Color.White, hit: false);
        var text = S.Rect("Value", pill, S.Left, new Vector2(128, 2), new Vector2(104, 70));
        var label = S.Label(text, "0", 46, Palette.Gold);
        // A long amount shrinks from 46 down to 24 to stay within the 104 wide field.
        label.BestFit = true;
        label.MinFontSize = 24;
        // The TextBehaviour is added to the object that already carries the label, and
        // GoldBehaviour writes through it.
        M.Add<GoldBehaviour>(pill.GameObject, g => g.m_text = text.GameObject.AddComponent<TextBehaviour>());
    }

    // One heart for gold; the price tag shakes when the gold does not reach.
    private static void HeartRow(RectTransform content)
    {
        var row = P.Row("Heart", content, RowHeight);
        row.AnchoredPosition = new Vector2(0, -0.5f * RowHeight);
        var tile = P.Tile(row, 16, S.Row);
        var badge = S.Rect("Icon", tile, S.Left, new Vector2(96, 0), new Vector2(132));
        S.Disc(badge, Palette.Computer with { A = 0.25f }).RaycastTarget = false;
        M.Picture(badge, "Glyph", SpritePaths.Heart, Vector2.Zero, 96);
        S.Label(S.Rect("Name", tile, S.Left, new Vector2(400, 28), new Vector2(440, 70)), "Heart", 58, S.LabelInk, TextAnchor.MiddleLeft);
        var about = S.Label(S.Rect("Description", tile, S.Left, new Vector2(400, -34), new Vector2(440, 56)), "One more heart, right now", 38, S.Muted, TextAnchor.MiddleLeft);
        about.BestFit = true;
        about.MinFontSize = 26;
        // The price goes in twice: here it is drawn as fixed text, and m_price below is what the
        // button works with. Both must come from the same constant, or the tag would show another
        // price than the button uses.
        var buy = PriceTagButton<ButtonHeartBuy>(tile, Economy.HeartPrice);
        buy.m_price = Economy.HeartPrice;
        buy.m_value = 1;
    }

    /// <summary>
    /// The index is the row's place with the heart row as 0. Rows are placed by their centre, hence
    /// the half: index 1 lies at -1.5 * 190 = -285, index 7 at -1425.
    /// </summary>
    private static void Row(RectTransform content, ShopBooster booster, int index)
    {
        var row = P.Row(booster.Item.ToString(), content, RowHeight);
        row.AnchoredPosition = new Vector2(0, -(index + 0.5f) * RowHeight);
        var tile = P.Tile(row, 16, S.Row);

        var badge = S.Rect("Icon", tile, S.Left, new Vector2(96, 0), new Vector2(132));
        S.Disc(badge, booster.Colour with { A = 0.55f }).RaycastTarget = false;
        // Asked for once and used twice, for the glyph and for the item's m_sprite, which is null
        // too when there is no icon.
        var icon = booster.Icon();
        if (icon is not null) S.Picture(S.Centred("Glyph", badge, Vector2.Zero, new Vector2(84)), icon, Color.White, hit: false);

        var name = M.Field(S.Rect("Name", tile, S.Left, new Vector2(400, 28), new Vector2(440, 70)), "", 58, S.LabelInk, TextAnchor.MiddleLeft);
        var aboutRect = S.Rect("Description", tile, S.Left, new Vector2(400, -34), new Vector2(440, 56));
        var about = M.Field(aboutRect, "", 38, S.Muted, TextAnchor.MiddleLeft);
        // M.Field returns its own field object, so the Text needed for best fit is fetched from
        // the element. This relies on M.Field having put one there.
        var aboutText = aboutRect.GameObject.GetComponent<Text>()!;
        aboutText.BestFit = true;
        aboutText.MinFontSize = 26;

        // Only looks like a price tag: it is drawn in the switched-off colours, takes no clicks
        // and has no button component, unlike the tag from PriceTagButton.
        var price = S.Rect("Price", tile, S.Right, new Vector2(-118, 10), new Vector2(200, 96));
        var tag = S.Rounded(price, S.TrackOff, 48);
        tag.RaycastTarget = false;
        S.Edge(tag, S.TrackOffText, 8);
        if (M.Sprite(SpritePaths.Coin) is { } coin) S.Picture(S.Rect("Coin", price, S.Left, new Vector2(44, 2), new Vector2(62)), coin, Color.White with { A = 0.6f }, hit: false);
        var value = M.HeadingField(S.Rect("Value", price, S.Left, new Vector2(130, 4), new Vector2(110, 70)), "", 48, Palette.Cream, S.TrackOffText);
        var state = M.Field(S.Rect("State", tile, S.Right, new Vector2(-118, -62), new Vector2(220, 44)), "", 32, S.TrackOffText);

        M.Add<ItemStaticBase>(row.GameObject, item =>
        {
            item.nItem = booster.Item;
            item.nType = ITEM_TYPE.BOOSTER;
            item.m_name = booster.Name;
            item.m_sprite = icon;
            item.m_price = booster.Price;
            item.m_nUnlockLevel = booster.UnlockLevel;
            item.description = booster.Description;
            item.value = booster.Value;
        });
        // No reference to the item is passed. The card and its ItemStaticBase belong together by
        // sitting on the same row object, so keep both there.
        M.Add<ShopItemCard>(row.GameObject, card =>
        {
            card.m_name = name;
            card.m_description = about;
            card.m_price = value;
            card.m_state = state;
        });
    }

    /// <summary>A gold price tag that is a button, with the note it shows when the gold does not reach.</summary>
    public static T PriceTagButton<T>(RectTransform tile, int price) where T : ButtonBehaviour, new()
    {
        // Sets nothing on the button itself: the caller must fill in the price and value on the
        // component returned.
        var rt = S.Rect("Price", tile, S.Right, new Vector2(-118, 10), new Vector2(200, 96));
        S.Edge(S.Rounded(rt, Palette.Gold, 48), Palette.GoldDeep, 8);
        if (M.Sprite(SpritePaths.Coin) is { } coin) S.Picture(S.Rect("Coin", rt, S.Left, new Vector2(44, 2), new Vector2(62)), coin, Color.White, hit: false);
        S.Heading(S.Rect("Value", rt, S.Left, new Vector2(130, 4), new Vector2(110, 70)),
            LibraryBase.NumberFormat(price), 48, Palette.Cream, Palette.GoldDark);
        // Hangs on the tile, not on the tag, so that moving the tag leaves it in place. Its top at
        // -62 + 22 = -40 clears the tag's bottom at 10 - 48 = -38.
        var note = S.Rect("Note", tile, S.Right, new Vector2(-118, -62), new Vector2(260, 44));
        S.Label(note, PriceTag.NOT_ENOUGH, 32, Palette.Computer);
        M.Add<PriceTag>(rt.GameObject, t => t.m_note = note.GameObject);
        return M.Add<T>(rt.GameObject);
    }
}
