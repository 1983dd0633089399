/*
 * Hit-tests a canvas by walking its transform tree depth first, parents before children, then
 * reversing the hits so that the last one visited comes first.
 */
using System.Numerics;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Platform.UI;

/// <summary>Finds the interface graphics under a screen point.</summary>
public static class UIRaycaster
{
    /// <summary>Adds every hit graphic of the canvas, front-most first.</summary>
    public static void Raycast(Canvas canvas, Vector2 screen, List<Graphic> results)
    {
        if (!canvas.IsActiveAndEnabled) return;
        canvas.UpdateLayout();
        var world = canvas.ScreenToWorld(screen);
        // Hits already in the list keep their places: only those added from this index on are
        // reversed.
        int first = results.Count;
        Walk(canvas.Transform, world, results);
        results.Reverse(first, results.Count - first);
    }

    private static void Walk(Transform t, Vector3 world, List<Graphic> results)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var group = go.GetComponent<CanvasGroup>();
        // Returning here skips the whole subtree, not just this object's graphic; a disabled group
        // has no effect.
        if (group is not null && group.IsActiveAndEnabled && !group.BlocksRaycasts) return;
        var g = go.GetComponent<Graphic>();
        if (g is not null && g.IsActiveAndEnabled && g.RaycastTarget && t is RectTransform rt && rt.ContainsWorldPoint(world))
            results.Add(g);
        // Children are tested even when this rectangle was missed, since they may extend beyond
        // it.
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i], world, results);
    }
}
