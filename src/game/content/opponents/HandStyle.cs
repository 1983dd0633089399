using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Game.Content.Opponents;

/// <summary>The look and feel of the hands: size, drawing order, the hovering rest and the press.</summary>
public static class HandStyle
{
    /// <summary>The glove is drawn at this scale: a little bigger than a pad square, as a hand is.</summary>
    public const float Scale = 1.75f;

    /// <summary>Above the board, the blocks and the bursts of popping bricks.</summary>
    public const int ShadowOrder = 24;
    public const int GloveOrder = 25;

    /// <summary>At rest the fingertip floats this far above and beside the point it touches.</summary>
    public static readonly Vector2 Hover = new(0.12f, 0.2f);

    /// <summary>The gentle bob of a hand at rest, and how long one bob takes at speed 1 (a quick release leaves the animator at speed 3).</summary>
    public const float Bob = 0.035f;
    public const float IdleLength = 2.4f;

    /// <summary>How long pressing and lifting take at speed 1.</summary>
    public const float PushLength = 0.16f;
    public const float ReleaseLength = 0.2f;

    /// <summary>Pressed, the glove sinks into the screen and tips forward.</summary>
    public const float PressedScale = 0.88f;
    public const float RestTilt = 6f;
    public const float PressedTilt = -5f;

    /// <summary>The fingertip's shadow: wide and faint at rest, small and dark when pressed.</summary>
    public static readonly Vector2 ShadowOffset = new(0.05f, -0.05f);
    public static readonly Vector2 ShadowRest = new(0.6f, 0.34f);
    public static readonly Vector2 ShadowPressed = new(0.4f, 0.24f);
    public const float ShadowRestAlpha = 0.3f;
    public const float ShadowPressedAlpha = 0.6f;
    public static readonly Color ShadowColour = Palette.Ink;

    /// <summary>A ring spreads from the fingertip at each press.</summary>
    public const float RingFrom = 0.25f;
    public const float RingTo = 0.8f;
    public const float RingAlpha = 0.75f;
    public static readonly Color RingColour = Palette.Cream;
}
