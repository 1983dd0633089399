/*
 * Checks the placement maths and the hierarchy rules of Transform: composed world positions,
 * reparenting, sibling order, refused cycles, path lookup and Euler conversion. Tests that build
 * objects first create an EngineFixture, which must outlive them. Positions and angles go through
 * Near, which allows for float rounding.
 */
using System.Numerics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Tests.Support;

namespace BrickDuel.Platform.Tests.Objects;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, so the error over the three axes together must stay below 0.0001.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_position_composes_scale_rotation_and_translation_of_parents()
    {
        using var f = new EngineFixture();
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = GameObject.Create("c", parent.Transform, new Vector3(1, 0, 0));
        // The local (1, 0, 0) is scaled by 2 to (2, 0, 0), turned 90 degrees about Z to (0, 2, 0),
        // then moved by the parent's (10, 0, 0) to (10, 2, 0).
        Near(new Vector3(10, 2, 0), child.Transform.Position);
        // The child's own position is its local origin, so the inverse gives zero and the added
        // (1, 0, 0) is all that remains.
        Near(new Vector3(1, 0, 0), child.Transform.InverseTransformPoint(child.Transform.Position) + new Vector3(1, 0, 0));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_world_or_local_placement(bool worldStays)
    {
        using var f = new EngineFixture();
        var a = new GameObject("a");
        a.Transform.Position = new Vector3(5, 5, 0);
        var b = new GameObject("b");
        b.Transform.Position = new Vector3(1, 2, 0);
        b.Transform.SetParent(a.Transform, worldStays);
        // When the world placement is dropped, b keeps its local (1, 2, 0), now measured from a at
        // (5, 5, 0), which makes (6, 7, 0).
        Near(worldStays ? new Vector3(1, 2, 0) : new Vector3(6, 7, 0), b.Transform.Position);
    }

    [Fact]
    public void Moving_a_parent_moves_children_and_sibling_order_is_kept()
    {
        using var f = new EngineFixture();
        var p = new GameObject("p");
        var c1 = GameObject.Create("c1", p.Transform, Vector3.UnitX);
        var c2 = GameObject.Create("c2", p.Transform);
        _ = c1.Transform.Position; // compute once so the next move must invalidate it
        p.Transform.Position = new Vector3(0, 3, 0);
        Near(new Vector3(1, 3, 0), c1.Transform.Position);
        // Moves c2 from index 1 to 0, which pushes c1 to index 1.
        c2.Transform.SetAsFirstSibling();
        Assert.Equal(["c2", "c1"], p.Transform.Children.Select(c => c.GameObject.Name));
        Assert.Equal(1, c1.Transform.GetSiblingIndex());
    }

    [Fact]
    public void A_parent_cycle_is_refused()
    {
        using var f = new EngineFixture();
        var a = new GameObject("a");
        var b = GameObject.Create("b", a.Transform);
        // Here a is already the parent of b, so this would close a loop. The call is ignored
        // without an exception, and a stays a root.
        a.Transform.SetParent(b.Transform);
        Assert.Null(a.Transform.Parent);
    }

    [Theory]
    [InlineData("Panel", "Panel")]
    [InlineData("Panel/Label", "Label")]
    [InlineData("Panel/Label/Icon", "Icon")]
    [InlineData("Panel/Missing", null)]
    [InlineData("Label", null)] // only the direct children are looked at first
    [InlineData("Panel/", null)]
    [InlineData("/Panel", null)]
    [InlineData("Pan", null)]
    [InlineData("Panel/Label/Icon/More", null)]
    [InlineData("", null)]
    public void Find_follows_a_path_of_child_names_and_makes_nothing(string path, string? expected)
    {
        using var f = new EngineFixture();
        var root = new GameObject("root");
        var panel = new GameObject("Panel");
        panel.Transform.SetParent(root.Transform);
        var label = new GameObject("Label");
        label.Transform.SetParent(panel.Transform);
        var icon = new GameObject("Icon");
        icon.Transform.SetParent(label.Transform);

        // This first call also takes the one-time costs of running Find, so the measured call
        // below shows its steady cost. Paths that find nothing must be free of allocations as
        // well.
        var found = root.Transform.Find(path);
        long before = GC.GetAllocatedBytesForCurrentThread();
        root.Transform.Find(path);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(expected, found?.GameObject.Name);
        Assert.Equal(0, made);
    }

    [Theory]
    [InlineData(0, 0, 90)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 45, 0)]
    [InlineData(10, 20, 30)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Euler.ToQuaternion(new Vector3(x, y, z));
        // Compares the angles themselves in degrees, not the rotations: other angles describing
        // the same rotation would fail.
        Near(new Vector3(x, y, z), Euler.FromQuaternion(q));
    }
}
