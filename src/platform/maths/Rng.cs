namespace BrickDuel.Platform.Maths;

/// <summary>
/// The engine's uniform random generator. Seeding makes every later draw repeat exactly,
/// which tests and recorded autoplay runs rely on.
/// </summary>
public sealed class Rng
{
    private Random _random;

    public Rng(int? seed = null) => _random = seed is { } s ? new Random(s) : new Random();

    public void InitState(int seed) => _random = new Random(seed);

    /// <summary>A whole number from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>; the minimum when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A float between the bounds, both included.</summary>
    public float Range(float min, float max)
    {
        if (max < min) (min, max) = (max, min);
        return min + (float)_random.NextDouble() * (max - min);
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => (float)_random.NextDouble();
}
