using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Content.Art.Flags;

/// <summary>One flag sprite per country, named with the country's English name. (Being built.)</summary>
public static class FlagAtlas
{
    public static IReadOnlyList<Sprite> Sprites => [];
}
