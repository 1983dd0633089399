using BrickDuel.Game.Content.Art;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Game.Content.Board;

/// <summary>The board's colours, sprites and drawing orders, in one place.</summary>
public static class BoardStyle
{
    public static readonly Color Panel = new(0.17f, 0.24f, 0.45f);
    public static readonly Color PanelShadow = new(0f, 0f, 0.12f, 0.28f);
    public static readonly Color Well = new(0.26f, 0.35f, 0.6f);

    /// <summary>Bricks of no participant: obstacles and swept cells.</summary>
    public static readonly Color Obstacle = new(0.71f, 0.75f, 0.86f);

    public static readonly Color Marker = Palette.Grey(0.75f);
    public static readonly Color LinePreview = Palette.Sun;

    /// <summary>Margin of the board's panel beyond its cells, on each side; less than half a unit, so it adds no cell.</summary>
    public const float PanelMargin = 0.22f;

    // Drawing orders of the board's layers, back to front.
    public const int PanelShadowOrder = -4;
    public const int PanelOrder = -3;
    public const int WellOrder = -2;
    public const int HighlightOrder = -1;
    public const int BrickOrder = 0;
    public const int LinePreviewOrder = 3;

    /// <summary>Where a brick's visual rises to when it pops in, toward the camera.</summary>
    public const float PopLift = -0.3f;

    /// <summary>Speed of one pop: a run lasts 1 / speed seconds.</summary>
    public const float PopSpeed = 5f;

    /// <summary>Seconds of a score point's flight per world unit of the interface.</summary>
    public const float ScoreTransitWeight = 0.25f;

    public const float ScorePointSize = 84f;

    public static Sprite? Sprite(string path) => Resources.Load<Sprite>(path);
}
