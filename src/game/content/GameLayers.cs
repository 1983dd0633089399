using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Content;

/// <summary>The layers the game's scenes use, beyond the built-in ones.</summary>
public static class GameLayers
{
    public static readonly string[] Names = ["Brick", "Gate", "Field", "Target", "Finish", "Platform", "Goal", "UNRENDER", "Draw", "Drag"];

    public static void Define(Layers layers)
    {
        foreach (var name in Names) layers.Define(name);
    }
}
