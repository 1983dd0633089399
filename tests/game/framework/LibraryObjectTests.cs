/*
 * Exercises the LibraryBase helpers that create, switch, destroy, sort and layer game objects, and
 * those that copy materials. Tests that need a running game open a FrameworkFixture, build a small
 * hierarchy, call a helper and then step the game where the effect takes frames to show. The split
 * between checks before and after a step matters, because it fixes what must be true at once and
 * what may wait.
 */
using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Tests.Framework;

public class LibraryObjectTests
{
    /// <summary>
    /// Adds a Marker template whose position and scale differ from the defaults, so a test can tell
    /// a kept template value from a reset one. The caller owns the returned fixture and must
    /// dispose it.
    /// </summary>
    private static FrameworkFixture Game()
    {
        var game = new FrameworkFixture();
        game.Engine.Templates.Register("Marker", () =>
        {
            var go = new GameObject("Marker");
            go.Transform.LocalPosition = new Vector3(1, 2, 3);
            go.Transform.LocalScale = new Vector3(2, 2, 2);
            return go;
        });
        return game;
    }

    [Fact]
    public void Create_keeps_the_templates_placement_unless_told_otherwise()
    {
        using var game = Game();
        var parent = new GameObject("Parent").Transform;
        parent.Position = new Vector3(10, 0, 0);

        var plain = LibraryBase.Create("Marker");
        var child = LibraryBase.Create("Marker", parent);
        // The position is a world position: the parent sits at x = 10, yet the result must be at
        // (5, 5, 0), not (15, 5, 0). A zero scale stands for a scale of one, so it neither
        // flattens the object nor keeps the template's (2, 2, 2).
        var placed = LibraryBase.Create("Marker", parent, new Vector3(5, 5, 0), new Vector3(0, 0, 90), Vector3.Zero);
        var scaled = LibraryBase.Create("Marker", null, null, null, new Vector3(3, 3, 3));

        Assert.NotNull(plain);
        Assert.Null(plain.Parent);
        Assert.Equal((new Vector3(1, 2, 3), new Vector3(2, 2, 2)), (plain.Position, plain.LocalScale));
        Assert.Same(parent, child!.Parent);
        // Without a given position the template's (1, 2, 3) stays local, so the parent's x = 10
        // moves it to (11, 2, 3).
        Assert.Equal(new Vector3(11, 2, 3), child.Position);
        Assert.Equal(new Vector3(5, 5, 0), placed!.Position);
        Assert.Equal(90f, placed.EulerAngles.Z, 3);
        Assert.Equal(Vector3.One, placed.LocalScale);
        Assert.Equal(new Vector3(3, 3, 3), scaled!.LocalScale);
    }

    [Fact]
    public void Create_without_a_template_creates_nothing()
    {
        using var game = Game();

        Assert.Null(LibraryBase.Create("Missing"));
        Assert.Null(LibraryBase.Create((string?)null));
        Assert.Null(LibraryBase.Create(game.Engine.Templates.Load("")));
    }

    [Fact]
    public void Active_settles_a_pending_activation_marker_before_switching_on()
    {
        using var game = Game();
        var go = new GameObject("Pending");
        var marker = go.AddComponent<EnableBehaviour>();
        marker.nFrame = 2;
        go.SetActive(false);

        LibraryBase.Active(go);
        // Five steps outlast the marker's two frames, so a countdown left running would have
        // switched the object off again before the checks.
        game.Step(5);

        Assert.True(go.ActiveSelf);
        // The variable still holds its reference, so only the overloaded == can report the
        // component as destroyed; Assert.Null would look at the reference itself.
        Assert.True(marker == null);
    }

    [Fact]
    public void A_marker_switches_its_object_after_its_frames_and_removes_itself()
    {
        using var game = Game();
        var go = new GameObject("Blink");
        var marker = go.AddComponent<EnableBehaviour>();
        marker.nFrame = 2;

        // With nFrame = 2 the object must survive two steps and change on the third; both sides
        // are checked to pin the exact frame.
        game.Step(2);
        Assert.True(go.ActiveSelf);
        game.Step();

        Assert.False(go.ActiveSelf);
        Assert.True(marker == null);
    }

    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(true, true, true, true)]
    [InlineData(true, false, false, true)]
    [InlineData(true, false, true, false)]   // hidden by its parent
    [InlineData(false, true, false, false)]
    [InlineData(false, true, true, false)]
    public void IsActive_asks_the_object_or_its_place_in_the_hierarchy(bool self, bool parentActive, bool inHierarchy, bool expected)
    {
        using var game = Game();
        var parent = new GameObject("Parent");
        var go = GameObject.Create("Child", parent.Transform);
        go.SetActive(self);
        parent.SetActive(parentActive);

        // With inHierarchy false only the object's own flag counts, so a child switched on under a
        // hidden parent is still active; with true the parent can veto it.
        Assert.Equal(expected, LibraryBase.IsActive(go, inHierarchy));
        Assert.False(LibraryBase.IsActive(null, inHierarchy));
    }

    [Fact]
    public void The_queued_switches_take_objects_and_transforms_and_ignore_other_kinds()
    {
        using var game = Game();
        var a = new GameObject("A");
        var b = new GameObject("B");
        var c = new GameObject("C");
        var d = new GameObject("D");
        var behaviour = d.AddComponent<EnableBehaviour>();

        LibraryBase.funcInactive(a, null);
        LibraryBase.funcInactive(b.Transform, null);
        // The target is read from wParam only: a string there is ignored, even when it spells an
        // object's name or lParam holds a real object.
        LibraryBase.funcInactive("A", a);
        Assert.Equal((false, false, true), (a.ActiveSelf, b.ActiveSelf, c.ActiveSelf));
        LibraryBase.funcActive(b.Transform, null);
        LibraryBase.funcDestroy(c.Transform, null);
        // Destroying a behaviour removes that component alone, so its owner d must still exist
        // after the step.
        LibraryBase.funcDestroy(behaviour, null);
        LibraryBase.funcDestroy(42, a);
        game.Step();

        Assert.True(b.ActiveSelf);
        Assert.True(c == null);
        Assert.True(behaviour == null);
        Assert.True(d != null && a != null);
    }

    [Fact]
    public void ChildsDestroy_leaves_no_children_at_once()
    {
        using var game = Game();
        var parent = new GameObject("Parent").Transform;
        // ToList creates the children now. Left lazy, the query would run first inside Assert.All
        // and make new children after the destroy call.
        var children = Enumerable.Range(0, 3).Select(i => GameObject.Create("Child" + i, parent)).ToList();

        LibraryBase.ChildsDestroy(parent);

        // Read before any step, so the parent must already be empty when the call returns; the
        // children are checked as destroyed only after the step.
        Assert.Equal(0, parent.ChildCount);
        game.Step();
        Assert.All(children, c => Assert.True(c == null));
        Assert.True(parent != null);
    }

    [Fact]
    public void Sort_orders_children_by_ordinal_name()
    {
        using var game = Game();
        var parent = new GameObject("Parent").Transform;
        foreach (var name in new[] { "b", "B", "a10", "a2", "_" }) GameObject.Create(name, parent);

        LibraryBase.Sort(parent);

        // Ordinal order compares character codes: B (66) comes before _ (95) and a (97), and a10
        // before a2 because 1 sorts below 2.
        Assert.Equal(["B", "_", "a10", "a2", "b"], parent.Children.Select(c => c.GameObject.Name));
    }

    [Theory]
    [InlineData(false, 7, 0, 0)]
    [InlineData(true, 7, 7, 7)]
    public void SetLayer_reaches_descendants_only_when_asked(bool inflow, int root, int child, int grandchild)
    {
        using var game = Game();
        var top = new GameObject("Top").Transform;
        var middle = GameObject.Create("Middle", top).Transform;
        var bottom = GameObject.Create("Bottom", middle).Transform;

        LibraryBase.SetLayer(top, 7, inflow);

        Assert.Equal((root, child, grandchild), (top.GameObject.Layer, middle.GameObject.Layer, bottom.GameObject.Layer));
    }

    [Fact]
    public void A_material_instance_is_a_separate_copy()
    {
        var source = new Material("Brick", "Custom/Grayscale");
        source.SetFloat("_Amount", 0.5f);

        var copy = LibraryBase.Instance(source)!;
        // Changing the copy must leave the source at 0.5, which shows the two share no property
        // storage.
        copy.SetFloat("_Amount", 1f);

        Assert.NotSame(source, copy);
        Assert.Equal(("Custom/Grayscale", 0.5f), (copy.Shader, source.GetFloat("_Amount")));
        Assert.Null(LibraryBase.Instance(null));
        // A missing material counts as the default one, so callers need no null check first.
        Assert.True(LibraryBase.IsDefaulUIMaterial(null));
        Assert.True(LibraryBase.IsDefaulUIMaterial(new Material("Default UI Material")));
        Assert.False(LibraryBase.IsDefaulUIMaterial(source));
    }
}
