using System.Numerics;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Game.Framework;

// Random numbers, all from the engine's seedable generator.
public static partial class LibraryBase
{
    /// <summary>A whole number from min to max, both included.</summary>
    public static int Random(int min, int max)
    {
        if (max < min) (min, max) = (max, min);
        return RandomSource.Range(min, max + 1);
    }

    /// <summary>Uniform between the smaller and the larger bound.</summary>
    public static float Random(float min, float max) => RandomSource.Range(min, max);

    public static float Random(Vector2 range) => Random(range.X, range.Y);

    /// <summary>A whole number from the range's truncated x to its truncated y, both included.</summary>
    public static int RandomInt(Vector2 range) => Random((int)range.X, (int)range.Y);

    /// <summary>True with a chance of percent in 100.</summary>
    public static bool Random(int percent) => RandomSource.Range(0, 100) < percent;

    public static bool Random(float percent) => Random((int)percent);

    /// <summary>A uniform value between the bounds, negated half of the time.</summary>
    public static float BothRandom(float min, float max)
    {
        float value = Random(min, max);
        return Random(50) ? -value : value;
    }

    public static float BothRandom(float value) => BothRandom(0f, value);
}
