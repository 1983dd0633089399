/*
 * Gives the effect builders their shared sprites, colours and sorting order. Each sprite property
 * asks GameSprites again on every access, while the colours are worked out from Palette once, when
 * the class is initialised. Most colours come as start and end pairs for a particle system.
 */
using BrickDuel.Game.Content.Art;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Content.Effects;

/// <summary>The sprites and colours of the effects, in one place.</summary>
internal static class EffectStyle
{
    public static Sprite Spark => GameSprites.Get(SpritePaths.ParticleSparkle);
    public static Sprite Shard => GameSprites.Get(SpritePaths.ParticleShard);
    public static Sprite Puff => GameSprites.Get(SpritePaths.ParticleDot);
    public static Sprite Glow => GameSprites.Get(SpritePaths.ParticleDot);
    public static Sprite Ring => GameSprites.Get(SpritePaths.ParticleRing);

    public static Sprite Confetti(int i)
    {
        // The index wraps round the list, so a caller may count past its end: with three shapes, i
        // = 4 picks shape 1. The list must not be empty and i must not be negative.
        var shapes = GameSprites.ConfettiPaths;
        return GameSprites.Get(shapes[i % shapes.Count]);
    }

    /// <summary>Drawn above the bricks (which draw at 1) and the dragged block.</summary>
    public const int SortingOrder = 20;

    public static readonly Color SparkStart = Palette.Cream;
    /// <summary>
    /// The end colours have zero alpha, so particles fade out instead of vanishing at full
    /// strength.
    /// </summary>
    public static readonly Color SparkEnd = Palette.Sun.WithAlpha(0f);
    public static readonly Color ShardStart = Color.White;
    public static readonly Color ShardEnd = Palette.Cream.WithAlpha(0f);
    public static readonly Color GlowColor = Palette.Cream.WithAlpha(0.8f);
    public static readonly Color SweepCore = Color.White;
    public static readonly Color PuffStart = Palette.Cream.WithAlpha(0.85f);
    public static readonly Color PuffEnd = Palette.Cream.WithAlpha(0f);

    public static IReadOnlyList<Color> ConfettiColors => Palette.Festive;
}
