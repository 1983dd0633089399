/*
 * Lists the boosters as fixed data, from which ShopTemplates builds one row per entry and works
 * out the length of its list.
 */
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Metagame;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Game.Content.Metagame;

/// <summary>The boosters the shop offers: names, prices in gold, the level each unlocks at, and their look.</summary>
public static class ShopCatalogue
{
    /// <summary>
    /// The order here is the order of the rows on the page. Icon is a function so that the sprite
    /// is looked up when a row is built, not when this class is initialised; a null result leaves
    /// that row's disc without a glyph.
    /// </summary>
    public static readonly IReadOnlyList<ShopBooster> Boosters =
    [
        new(ITEM.TIME_UP, "Extra Time", "More seconds for every turn", 100, 1, 3f, () => InterfaceAtlas.Clock, Palette.Player),
        new(ITEM.SPEED_UP, "Speed Up", "Your shapes land in a flash", 120, 1, 1.5f, () => InterfaceAtlas.Bolt, Palette.SunShade),
        new(ITEM.EXP_UP, "Star Boost", "More stars from every win", 150, 2, 2f, () => MenuStyle.Sprite(SpritePaths.Star), Palette.Sky),
        new(ITEM.LARGE_HOLE, "Big Blast", "Blows a wide hole in the board", 200, 3, 2f, () => InterfaceAtlas.Target, Palette.Computer),
        new(ITEM.CLONE, "Clone", "Play your last shape again", 180, 4, 1f, () => InterfaceAtlas.Clone, new Color(1f, 0.6f, 0.24f)),
        new(ITEM.MAGNETIC, "Magnet", "Pulls loose bricks into rows", 250, 6, 1f, () => InterfaceAtlas.Magnet, new Color(0.66f, 0.42f, 1f)),
        new(ITEM.LEVEL_UP, "Level Jump", "Skip ahead one level", 500, 8, 1f, () => MenuStyle.Sprite(SpritePaths.Crown), Palette.SkyDeep),
    ];
}
