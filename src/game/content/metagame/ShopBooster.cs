using BrickDuel.Game.Metagame;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Content.Metagame;

/// <summary>One booster of the shop: what the item definition of its row is made of, and its look.</summary>
public sealed record ShopBooster(ITEM Item, string Name, string Description, int Price, int UnlockLevel, float Value, Func<Sprite?> Icon, Color Colour);
