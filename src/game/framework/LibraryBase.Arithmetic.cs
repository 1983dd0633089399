using System.Numerics;

namespace BrickDuel.Game.Framework;

// Division, clamping, interpolation and angles.
public static partial class LibraryBase
{
    /// <summary>a / b, or 0 when b is 0.</summary>
    public static float Divide(float a, float b) => b == 0 ? 0 : a / b;

    public static double Divide(double a, double b) => b == 0 ? 0 : a / b;

    public static float Dividef(int a, int b) => b == 0 ? 0 : (float)a / b;

    /// <summary>The value clamped between the two bounds, which may come in either order.</summary>
    public static int Limit(int min, int max, int value) => Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));

    public static float Limit(float min, float max, float value) => Math.Clamp(value, MathF.Min(min, max), MathF.Max(min, max));

    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    /// <summary>The progress raised to pow and eased out over a quarter sine, kept within 0 to 1.</summary>
    public static float EaseOut(float progress, float pow)
    {
        float a = pow == 1 ? progress : MathF.Pow(progress, pow);
        return Math.Clamp(MathF.Sin(a * MathF.PI / 2f), 0f, 1f);
    }

    /// <summary>Whether the value lies between the bounds, inclusive, in either order.</summary>
    public static bool IsRange(int value, int bound1, int bound2) =>
        value >= Math.Min(bound1, bound2) && value <= Math.Max(bound1, bound2);

    public static bool IsRange(float value, float bound1, float bound2) =>
        value >= MathF.Min(bound1, bound2) && value <= MathF.Max(bound1, bound2);

    public static float Max(Vector2 range) => MathF.Max(range.X, range.Y);

    public static float Min(Vector2 range) => MathF.Min(range.X, range.Y);

    /// <summary>The cubic Hermite curve from v1 with tangent t1 to v2 with tangent t2.</summary>
    public static float Hermite(float v1, float t1, float v2, float t2, float s)
    {
        var (h1, h2, h3, h4) = HermiteWeights(s);
        return v1 * h1 + t1 * h2 + v2 * h3 + t2 * h4;
    }

    public static Vector2 Hermite(Vector2 v1, Vector2 t1, Vector2 v2, Vector2 t2, float s)
    {
        var (h1, h2, h3, h4) = HermiteWeights(s);
        return v1 * h1 + t1 * h2 + v2 * h3 + t2 * h4;
    }

    public static Vector3 Hermite(Vector3 v1, Vector3 t1, Vector3 v2, Vector3 t2, float s)
    {
        var (h1, h2, h3, h4) = HermiteWeights(s);
        return v1 * h1 + t1 * h2 + v2 * h3 + t2 * h4;
    }

    // The curve's polynomial regrouped by its four basis weights: these are exactly (1, 0, 0, 0)
    // at s = 0 and (0, 0, 1, 0) at s = 1, so the curve meets both end values without rounding.
    private static (float, float, float, float) HermiteWeights(float s)
    {
        float s2 = s * s, s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1, s3 - 2 * s2 + s, 3 * s2 - 2 * s3, s3 - s2);
    }

    /// <summary>
    /// The angle of the direction from the first point to the second, in radians in [0, 2π):
    /// 0 towards −x, π/2 towards +y, π towards +x, 3π/2 towards −y; 0 for equal points.
    /// </summary>
    public static float GetAngle(float x1, float y1, float x2, float y2) => GetAngle(new Vector2(x2 - x1, y2 - y1));

    public static float GetAngle(Vector2 direction)
    {
        if (direction == Vector2.Zero) return 0f;
        float angle = MathF.PI - MathF.Atan2(direction.Y, direction.X);
        if (angle >= 2f * MathF.PI) angle -= 2f * MathF.PI;
        return angle < 0f ? angle + 2f * MathF.PI : angle;
    }
}
