using BrickDuel.Game.Content.Art;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Game.Content.Drawing;

/// <summary>The drawing pads' colours, sizes and drawing orders, in one place.</summary>
public static class DrawingStyle
{
    public static readonly Color Panel = new(0.17f, 0.24f, 0.45f, 0.9f);
    public static readonly Color Square = Palette.Cream;
    public static readonly Color Guide = Palette.Sun;
    public static readonly Color ResetButton = Palette.Cream;
    public static readonly Color ResetIcon = new(0.17f, 0.24f, 0.45f);

    /// <summary>Margin of the pad's panel beyond its squares, on each side.</summary>
    public const float PanelMargin = 0.28f;

    /// <summary>Margin of the turn marker beyond the squares, on each side.</summary>
    public const float FocusMargin = 0.5f;

    // Back to front; preview bricks draw at the bricks' order 0, above all of these.
    public const int PanelOrder = -3;
    public const int SquareOrder = -2;
    public const int GuideOrder = -1;

    /// <summary>
    /// The reset button's size in world units, and its place: under the player's pad, at the left
    /// end of the turn timer, where the player's enlarged panel on its turn does not reach it.
    /// </summary>
    public const float ResetButtonSize = 1.05f;

    public static readonly System.Numerics.Vector3 ResetButtonPosition = new(-2.35f, -2.3f, 0);
}
