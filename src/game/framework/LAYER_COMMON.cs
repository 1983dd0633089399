/*
 * Resolves shared layer names to numbers through one table, which looks them up again on each read
 * until an engine is running.
 */
namespace BrickDuel.Game.Framework;

/// <summary>Layers shared by the games of the code base.</summary>
public class LAYER_COMMON : LAYER_BASE
{
    /// <summary>
    /// The getters index by position, so "Finish", third here, must stay at slot 2.
    /// </summary>
    internal static readonly LayerTable CommonLayers = new("Field", "Target", "Finish", "Platform", "Goal", "UNRENDER");

    protected LAYER_COMMON() { }

    public static int FIELD => CommonLayers[0];
    public static int TARGET => CommonLayers[1];
    public static int FINISH => CommonLayers[2];
    public static int PLATFORM => CommonLayers[3];
    public static int GOAL => CommonLayers[4];
    public static int UNRENDER => CommonLayers[5];
}
