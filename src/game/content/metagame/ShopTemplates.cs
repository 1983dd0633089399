using System.Globalization;
using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Metagame;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Storage;
using BrickDuel.Platform.UI;
using M = BrickDuel.Game.Content.Metagame.MenuStyle;
using P = BrickDuel.Game.Content.Metagame.PageStyle;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Metagame;

/// <summary>
/// "Shop": the booster page with the player's gold and one row per booster of the catalogue, each
/// carrying its item definition. Boosters above the player's level show when they unlock.
/// </summary>
public static class ShopTemplates
{
    private const float RowHeight = 190;

    public static GameObject Build()
    {
        var (root, sheet) = P.Page(ViewShop.TEMPLATE, "SHOP", 480);
        Wallet(sheet);
        var content = P.List(sheet, 24);
        // An empty sample: every row here is made from the catalogue.
        GameObject.CreateUI("Sample", content);
        int level = GameBehaviour.GetCombineLevelNumber();
        var boosters = ShopCatalogue.Boosters;
        for (int i = 0; i < boosters.Count; i++) Row(content, boosters[i], i, level);
        content.SizeDelta = new Vector2(0, boosters.Count * RowHeight);
        root.GameObject.AddComponent<ViewShop>();
        return root.GameObject;
    }

    private static void Wallet(RectTransform sheet)
    {
        var pill = S.Rect("Gold", sheet, S.TopRight, new Vector2(-124, P.RibbonY), new Vector2(200, 90));
        S.Edge(S.Rounded(pill, Palette.Ink, 45), S.SoftShadow, 6);
        if (M.Sprite(SpritePaths.Coin) is { } coin) S.Picture(S.Rect("Coin", pill, S.Left, new Vector2(44, 0), new Vector2(70)), coin, Color.White, hit: false);
        var text = S.Rect("Value", pill, S.Left, new Vector2(128, 2), new Vector2(104, 70));
        var label = S.Label(text, LibraryBase.NumberFormat(Preferences.GetInt("Gold")), 46, Palette.Gold);
        label.BestFit = true;
        label.MinFontSize = 24;
    }

    private static void Row(RectTransform content, ShopBooster booster, int index, int level)
    {
        bool locked = level < booster.UnlockLevel;
        var row = P.Row(booster.Item.ToString(), content, RowHeight);
        row.AnchoredPosition = new Vector2(0, -(index + 0.5f) * RowHeight);
        var tile = P.Tile(row, 16, S.Row);

        var badge = S.Rect("Icon", tile, S.Left, new Vector2(96, 0), new Vector2(132));
        S.Disc(badge, locked ? booster.Colour with { A = 0.4f } : booster.Colour).RaycastTarget = false;
        var icon = booster.Icon();
        if (icon is not null) S.Picture(S.Centred("Glyph", badge, Vector2.Zero, new Vector2(84)), icon, Color.White, hit: false);

        var name = S.Rect("Name", tile, S.Left, new Vector2(400, 28), new Vector2(440, 70));
        S.Label(name, booster.Name, 58, S.LabelInk, TextAnchor.MiddleLeft);
        var about = S.Rect("Description", tile, S.Left, new Vector2(400, -34), new Vector2(440, 56));
        string line = locked ? "Unlocks at LV." + booster.UnlockLevel.ToString(CultureInfo.InvariantCulture) : booster.Description;
        var aboutText = S.Label(about, line, 38, S.Muted, TextAnchor.MiddleLeft);
        aboutText.BestFit = true;
        aboutText.MinFontSize = 26;

        var price = S.Rect("Price", tile, S.Right, new Vector2(-118, 0), new Vector2(200, 96));
        var tag = S.Rounded(price, locked ? S.TrackOff : Palette.Gold, 48);
        tag.RaycastTarget = false;
        S.Edge(tag, locked ? S.TrackOffText : Palette.GoldDeep, 8);
        if (M.Sprite(SpritePaths.Coin) is { } coin) S.Picture(S.Rect("Coin", price, S.Left, new Vector2(44, 2), new Vector2(62)), coin, Color.White, hit: false);
        S.Heading(S.Rect("Value", price, S.Left, new Vector2(130, 4), new Vector2(110, 70)),
            booster.Price.ToString(CultureInfo.InvariantCulture), 48, Palette.Cream, locked ? S.TrackOffText : Palette.GoldDark);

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
    }
}
