namespace BrickDuel.Game.Framework;

/// <summary>The engine's own layers and those every game of the code base uses; −1 for a layer the content lacks.</summary>
public class LAYER_BASE
{
    internal static readonly LayerTable BaseLayers = new("Default", "TransparentFX", "Water", "UI", "Brick", "Gate");

    protected LAYER_BASE() { }

    public static int DEFAULT => BaseLayers[0];
    public static int TRANSPARENT_FX => BaseLayers[1];
    public static int WATER => BaseLayers[2];
    public static int UI => BaseLayers[3];
    public static int BRICK => BaseLayers[4];
    public static int GATE => BaseLayers[5];
}
