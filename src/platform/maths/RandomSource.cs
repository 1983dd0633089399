namespace BrickDuel.Platform.Maths;

/// <summary>Draws from the running engine's generator (an unseeded one when no engine runs).</summary>
public static class RandomSource
{
    private static readonly Rng s_fallback = new();

    private static Rng Now => Engine.Current?.Random ?? s_fallback;

    public static void InitState(int seed) => Now.InitState(seed);
    public static int Range(int minInclusive, int maxExclusive) => Now.Range(minInclusive, maxExclusive);
    public static float Range(float min, float max) => Now.Range(min, max);
    public static float Value => Now.Value;
}
