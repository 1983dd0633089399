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

    /// <summary>The game's screen is always twice as tall as it is wide.</summary>
    public const float ScreenAspect = 0.5f;

    public const float CanvasPerWorld = 2048f / (2f * CameraSize);

    // --- the board and the pads (world) -----------------------------------------------------------

    public static readonly Vector3 BoardCentre = new(0, 0, 0);

    public static readonly Vector3 ComPad = new(-3.3f, 7.7f, 0);
    public static readonly Vector3 PlayerPad = new(3.3f, -7.7f, 0);

    /// <summary>A band behind each side's pad and panel, from its inner to its outer edge (world y, away from the board).</summary>
    public const float SideInner = 5.6f;
    public const float SideOuter = 10.45f;
    public const float SideMargin = 0.18f;
    public const int SideOrder = -6;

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

    /// <summary>A panel grows by a third when its participant has the turn; at this size it still clears the pad.</summary>
    public static readonly Vector2 PanelSize = new(410, 240);

    /// <summary>On a balance stage a panel holds only the flag and the name.</summary>
    public static readonly Vector2 BalancePanelSize = new(410, 150);
    public static readonly float ComPanelY = World(ComPad).Y;
    public static readonly float PlayerPanelY = World(PlayerPad).Y;

    public static readonly Vector2 FlagSize = new(96, 66);
    public static readonly Vector2 FlagPosition = new(-128, 54);
    public static readonly Vector2 NamePosition = new(52, 54);
    public static readonly Vector2 NameSize = new(240, 70);
    public const float NameFont = 50;

    /// <summary>Longer names are cut to this many characters and "..".</summary>
    public const int NameCutting = 10;

    public static readonly Vector2 ScoreSize = new(366, 112);

    // The signal points under each panel.
    public const int SignalPoints = 3;
    public const float SignalSize = 30f;
    public const float SignalSpacing = 48f;
    public const float SignalGap = 26f;
    public static readonly Color SignalUnlit = new(1f, 1f, 1f, 0.35f);
    public static readonly Vector2 ScorePosition = new(0, -44);
    public const float ScoreFont = 84;

    /// <summary>The turn timer lies along the pad's outer edge, away from the board; this far from the pad's centre (world).</summary>
    public static readonly Vector2 TimerSize = new(290, 30);
    public const float TimerOffset = 2.28f;

    /// <summary>The countdown of a turn's last seconds, just past the bar's right end.</summary>
    public static readonly Vector2 CountdownPosition = new(195, 0);
    public static readonly Vector2 CountdownSize = new(90, 80);
    public const float CountdownFont = 60;

    /// <summary>The turn counter: a pill at the top of the screen.</summary>
    public static readonly Vector2 CounterPosition = new(0, -76);
    public static readonly Vector2 CounterSize = new(440, 100);
    public const float CounterFont = 50;
    // "TURN" ends a little short of the disc and "/ n" starts just past it, so the three read as one line.
    public const float CaptionX = -126;
    public const float OfX = 96;
    public const float MarkerDiameter = 84;
    public const float MarkerFont = 64;

    /// <summary>On a balance stage the bar takes the bottom of the screen, the counter's counterpart.</summary>
    public static readonly Vector2 BalancePosition = new(0, 76);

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
    public static readonly Color CounterPill = new(0.12f, 0.16f, 0.29f, 0.35f);
    public static readonly Color MarkerSlot = new(0.12f, 0.16f, 0.29f, 0.45f);
    // The turn number's rim: light, so the number stands out of its disc in either side's colours.
    public static readonly Color MarkerRim = Palette.Cream;
    public const float SideAlpha = 0.16f;

    /// <summary>A world point as a position on the stage's canvas.</summary>
    public static Vector2 World(Vector3 world) =>
        new((world.X - CameraPosition.X) * CanvasPerWorld, (world.Y - CameraPosition.Y) * CanvasPerWorld);
}
