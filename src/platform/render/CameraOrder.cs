namespace BrickDuel.Platform.Render;

/// <summary>Cameras by depth, for drawing (back first) and for hit tests (front first).</summary>
internal static class CameraOrder
{
    // Insertion sort: stable, so equal depths keep the order of enabling, and allocation-free.
    public static void SortByDepth(List<Camera> cameras, bool frontFirst = false)
    {
        for (int i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i];
            int j = i - 1;
            for (; j >= 0 && (frontFirst ? cameras[j].Depth < c.Depth : cameras[j].Depth > c.Depth); j--) cameras[j + 1] = cameras[j];
            cameras[j + 1] = c;
        }
    }
}
