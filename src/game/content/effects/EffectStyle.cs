using BrickDuel.Game.Content.Art;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Content.Effects;

/// <summary>The sprites and colours of the effects, in one place.</summary>
internal static class EffectStyle
{
    public static Sprite Spark => ShapeArt.Circle;
    public static Sprite Shard => ShapeArt.Panel;
    public static Sprite Puff => ShapeArt.Circle;
    public static Sprite Glow => ShapeArt.Circle;
    public static Sprite Confetti => ShapeArt.Panel;

    /// <summary>Drawn above the bricks (which draw at 1) and the dragged block.</summary>
    public const int SortingOrder = 20;

    public static readonly Color SparkStart = Palette.Cream;
    public static readonly Color SparkEnd = Palette.Sun.WithAlpha(0f);
    public static readonly Color ShardStart = Color.White;
    public static readonly Color ShardEnd = Palette.Cream.WithAlpha(0f);
    public static readonly Color GlowColor = Palette.Cream.WithAlpha(0.55f);
    public static readonly Color SweepCore = Color.White;
    public static readonly Color PuffStart = Palette.Cream.WithAlpha(0.85f);
    public static readonly Color PuffEnd = Palette.Cream.WithAlpha(0f);

    public static readonly Color[] ConfettiColors = [Palette.Sun, Palette.Player, Palette.Computer, Palette.Sky, Palette.Cream];
}
