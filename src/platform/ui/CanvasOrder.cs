namespace BrickDuel.Platform.UI;

/// <summary>
/// The order canvases are drawn in, back to front: camera canvases with their camera (by camera
/// depth, then sorting order), then overlays by sorting order; ties keep the order of enabling.
/// </summary>
public static class CanvasOrder
{
    public static void SortBackToFront(List<Canvas> canvases)
    {
        // Insertion sort: stable, allocation-free, and the list is short.
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && Compare(canvases[j], c) > 0)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    private static int Compare(Canvas a, Canvas b)
    {
        if (a.IsOverlay != b.IsOverlay) return a.IsOverlay ? 1 : -1;
        if (!a.IsOverlay)
        {
            int byDepth = a.WorldCamera!.Depth.CompareTo(b.WorldCamera!.Depth);
            if (byDepth != 0) return byDepth;
        }
        return a.SortingOrder.CompareTo(b.SortingOrder);
    }
}
