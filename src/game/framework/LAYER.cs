namespace BrickDuel.Game.Framework;

/// <summary>This game's layers, with the shared ones inherited.</summary>
public sealed class LAYER : LAYER_COMMON
{
    internal static readonly LayerTable GameLayers = new("Draw", "Drag");

    private LAYER() { }

    public static int DRAW => GameLayers[0];
    public static int DRAG => GameLayers[1];
}
