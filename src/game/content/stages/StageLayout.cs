using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Game.Content.Stages;

/// <summary>
/// Where everything of a stage sits on the portrait screen, and its colours: the board in the
/// middle, the computer's pad and panel above it, the player's below, the turn counter at the top.
/// World positions are in board cells; interface sizes are canvas units of the 1024 × 2048
/// reference screen, on which one world unit spans <see cref="CanvasPerWorld"/> units.
/// </summary>
public static class StageLayout
{
    // --- the camera --------------------------------------------------------------------------------

    /// <summary>Half the screen's height in world units: the largest board and both pads fit with margins.</summary>
    public const float CameraSize = 12f;

    public static readonly Vector3 CameraPosition = new(0, 0, -10);

    /// <summary>Bricks popping toward the camera grow and rise by this much per unit of lift.</summary>
    public const float DepthCue = 0.3f;

    public const float CanvasPerWorld = 2048f / (2f * CameraSize);

    // --- the board and the pads (world) -----------------------------------------------------------

    public static readonly Vector3 BoardCentre = new(0, 0, 0);

    public static readonly Vector3 ComPad = new(-3.3f, 7.85f, 0);
    public static readonly Vector3 PlayerPad = new(3.3f, -7.85f, 0);

    /// <summary>The pad's panel beyond its three squares, on each side.</summary>
    public const float PadMargin = 0.28f;

    public const float PadFocusMargin = 0.5f;
    public const int PadOrder = -3;
    public const int PadSquareOrder = -2;
    public const int PadGuideOrder = -1;

    // --- the interface (canvas units) ------------------------------------------------------------

    public const int CanvasDepth = 5;

    /// <summary>A participant's panel: its outer edge sits this far from the screen's side.</summary>
    public const float PanelEdge = 30f;

    public static readonly Vector2 PanelSize = new(400, 220);
    public static readonly float ComPanelY = World(ComPad).Y;
    public static readonly float PlayerPanelY = World(PlayerPad).Y;

    public static readonly Vector2 FlagSize = new(96, 66);
    public static readonly Vector2 FlagPosition = new(-118, 50);
    public static readonly Vector2 NamePosition = new(48, 50);
    public static readonly Vector2 NameSize = new(220, 70);
    public const float NameFont = 50;

    public static readonly Vector2 ScoreSize = new(340, 108);
    public static readonly Vector2 ScorePosition = new(0, -42);
    public const float ScoreFont = 84;

    /// <summary>The turn timer sits just off the pad's inner edge, toward the board.</summary>
    public static readonly Vector2 TimerSize = new(290, 34);
    public const float TimerGap = 0.55f;

    public static readonly Vector2 CounterPosition = new(0, -70);
    public static readonly Vector2 CounterSize = new(360, 96);
    public const float CounterFont = 46;
    public const float MarkerDiameter = 92;
    public const float MarkerFont = 60;

    public static readonly Vector2 BalancePosition = new(0, 0);

    // --- colours -----------------------------------------------------------------------------------

    public static readonly Color PadPanel = new(0.17f, 0.24f, 0.45f, 0.9f);
    public static readonly Color PadSquare = Palette.Cream;
    public static readonly Color PadGuide = Palette.Sun;
    public static readonly Color PanelCard = Palette.Cream;
    public static readonly Color PanelFrame = new(1f, 1f, 1f, 0.55f);
    public static readonly Color NameInk = Palette.Ink;
    public static readonly Color FlagPlaceholder = new(0.8f, 0.84f, 0.92f);
    public static readonly Color FlagStripe = new(0.62f, 0.68f, 0.8f);
    public static readonly Color TimerTrack = new(0.17f, 0.24f, 0.45f);
    public static readonly Color CounterInk = Palette.Cream;
    public static readonly Color CounterOutline = Palette.Ink;

    /// <summary>A world point as a position on the stage's canvas.</summary>
    public static Vector2 World(Vector3 world) =>
        new((world.X - CameraPosition.X) * CanvasPerWorld, (world.Y - CameraPosition.Y) * CanvasPerWorld);
}
