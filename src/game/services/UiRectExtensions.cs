/*
 * Converts between a RectTransform's position, size and pivot and its two corner offsets. Each
 * edge setter changes one coordinate and writes both corners back through SetOffsets, so the
 * opposite edge stays put and the size changes.
 */
using System.Numerics;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Services;

/// <summary>Insets of a rectangle from its anchors: the lower-left and upper-right corner offsets.</summary>
public static class UiRectExtensions
{
    public static Vector2 GetOffsetMin(this RectTransform rt) => rt.AnchoredPosition - rt.SizeDelta * rt.Pivot;

    public static Vector2 GetOffsetMax(this RectTransform rt) => rt.AnchoredPosition + rt.SizeDelta * (Vector2.One - rt.Pivot);

    /// <summary>Sets both corner offsets, keeping the pivot.</summary>
    public static void SetOffsets(this RectTransform rt, Vector2 min, Vector2 max)
    {
        // For min (10, 0), max (110, 50) and pivot (0.5, 0.5), the size is (100, 50) and the
        // position (60, 25).
        var size = max - min;
        rt.SizeDelta = size;
        rt.AnchoredPosition = min + size * rt.Pivot;
    }

    public static void SetLeft(this RectTransform rt, float left) => rt.SetOffsets(new Vector2(left, rt.GetOffsetMin().Y), rt.GetOffsetMax());

    /// <summary>
    /// Positive insets point inward, so right and top are negated: 20 is stored as -20.
    /// </summary>
    public static void SetRight(this RectTransform rt, float right) => rt.SetOffsets(rt.GetOffsetMin(), new Vector2(-right, rt.GetOffsetMax().Y));

    public static void SetTop(this RectTransform rt, float top) => rt.SetOffsets(rt.GetOffsetMin(), new Vector2(rt.GetOffsetMax().X, -top));

    public static void SetBottom(this RectTransform rt, float bottom) => rt.SetOffsets(new Vector2(rt.GetOffsetMin().X, bottom), rt.GetOffsetMax());
}
