namespace BrickDuel.Game.Framework;

/// <summary>Resource paths the framework loads.</summary>
public class PATH_BASE
{
    public const string UI_MATERIAL_GRAYSCALE_DEFAULT = "Materials/UI/UI - Gray Default";

    protected PATH_BASE() { }
}
