/*
 * Checks reusable copies, which go back to a recycler when destroyed and can be used again. The
 * cycle is InstantiateReusable, then Reissue and SetActive(true) for a use, then Destroy, whose
 * effect comes with the next f.Step(). Shelf plays the recycler and can be told to refuse, while
 * Thing builds the template whose Recorders log the hooks by tag. The tests follow the order of
 * the hooks, the state a copy returns to, and the cases where it is destroyed for good.
 */
using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.Tests.Support;

namespace BrickDuel.Platform.Tests.Scenes;

public class ReusableCopyTests
{
    /// <summary>Keeps what it is given back, like a pool.</summary>
    private sealed class Shelf : IObjectRecycler
    {
        public readonly List<GameObject> Copies = [];
        public bool Refuse;

        /// <summary>
        /// The answer decides what becomes of the copy: true means it was taken and waits for
        /// another use, false lets it be destroyed for good.
        /// </summary>
        public bool Recycle(GameObject copy)
        {
            if (Refuse) return false;
            Copies.Add(copy);
            return true;
        }
    }

    private static readonly Color Built = new(0.2f, 0.4f, 0.6f, 1f);

    /// <summary>
    /// The order of the children matters: the tests fetch Visual as child 0 and Spare as child 1.
    /// Spare is built hidden and the sprite has its own colour and order, so a reset to plain
    /// defaults would not pass for a reset to the built state.
    /// </summary>
    private static Template Thing(List<string> events) => new("Thing", () =>
    {
        var root = new GameObject("Thing");
        root.AddComponent(new Recorder { Events = events, Tag = "root" });
        var visual = GameObject.Create("Visual", root.Transform, new Vector3(0, 0, -1));
        visual.AddComponent(new SpriteRenderer { Color = Built, SortingOrder = 3 });
        visual.AddComponent(new Recorder { Events = events, Tag = "visual" });
        var spare = GameObject.Create("Spare", root.Transform);
        spare.SetActive(false);
        return root;
    });

    [Fact]
    public void A_reused_copy_wakes_and_starts_again_after_the_destroy_hooks_of_its_last_use()
    {
        using var f = new EngineFixture();
        var events = new List<string>();
        var shelf = new Shelf();
        var copy = f.Engine.Templates.InstantiateReusable(Thing(events), null, shelf)!;
        f.Step();
        Assert.Empty(events); // made ahead: nothing wakes until it is used

        Assert.True(Templates.Reissue(copy, null));
        // Reissue readies the copy but leaves it hidden; showing it is what wakes it.
        copy.SetActive(true);
        f.Step();
        EngineObject.Destroy(copy);
        // Destroy only marks the copy. Clearing here leaves the events of the next frame, in which
        // both Recorders still get their updates before the disable and destroy hooks.
        events.Clear();
        f.Step();
        Assert.Equal(["root.Update", "visual.Update", "root.LateUpdate", "visual.LateUpdate",
            "root.OnDisable", "root.OnDestroy", "visual.OnDisable", "visual.OnDestroy"], events);
        Assert.Equal([copy], shelf.Copies);
        Assert.True(copy.IsIdle);

        events.Clear();
        Assert.True(Templates.Reissue(copy, null));
        copy.SetActive(true);
        f.Step();
        // The same object goes through Awake and Start once more, as a new one would, so what a
        // behaviour sets up there is set up for each use.
        Assert.Equal(["root.Awake", "root.OnEnable", "visual.Awake", "visual.OnEnable",
            "root.Start", "visual.Start", "root.Update", "visual.Update", "root.LateUpdate", "visual.LateUpdate"], events);
    }

    [Fact]
    public void A_copy_goes_back_as_it_was_built_and_reads_as_destroyed_while_it_waits()
    {
        using var f = new EngineFixture();
        var shelf = new Shelf();
        var copy = f.Engine.Templates.InstantiateReusable(Thing([]), null, shelf)!;
        Templates.Reissue(copy, null);
        copy.SetActive(true);
        var visual = copy.Transform.GetChild(0).GameObject;
        var sprite = visual.GetComponent<SpriteRenderer>()!;
        var spare = copy.Transform.GetChild(1).GameObject;

        // A use changes everything it can.
        copy.Transform.Position = new Vector3(4, 5, 0);
        copy.Transform.LocalScale = new Vector3(2, 2, 2);
        visual.Transform.LocalPosition = Vector3.Zero;
        visual.Layer = 7;
        sprite.Color = Color.White;
        sprite.SortingOrder = 9;
        sprite.Enabled = false;
        spare.SetActive(true);
        var holder = new GameObject("Holder");
        copy.Transform.SetParent(holder.Transform, true);
        var stale = sprite;
        EngineObject.Destroy(copy);
        f.Step();

        Assert.True(copy.IsIdle);
        // The variable still refers to the object, as the reads of sprite below show. It is the
        // type's own == that answers null while the copy waits, so Assert.Null would not do here.
        Assert.True(stale == null, "a stale reference to a waiting copy reads as destroyed");
        Assert.Equal(Vector3.One, copy.Transform.LocalScale);
        Assert.Equal(new Vector3(0, 0, -1), visual.Transform.LocalPosition);
        Assert.Equal(0, visual.Layer);
        Assert.Equal(Built, sprite.Color);
        Assert.Equal(3, sprite.SortingOrder);
        Assert.True(sprite.Enabled);
        Assert.False(spare.ActiveSelf);
        Assert.False(copy.ActiveSelf);

        Templates.Reissue(copy, null);
        // The old reference reads as alive again, since a new use has the same components. Code
        // that kept it from an earlier use can't tell the two apart by a null check.
        Assert.True(sprite != null);
        Assert.Null(copy.Transform.Parent);
    }

    [Fact]
    public void Objects_put_under_a_copy_go_with_it_and_a_damaged_or_refused_copy_is_destroyed_for_good()
    {
        using var f = new EngineFixture();
        var shelf = new Shelf();
        var template = Thing([]);
        var carrier = f.Engine.Templates.InstantiateReusable(template, null, shelf)!;
        var passenger = f.Engine.Templates.InstantiateReusable(template, null, shelf)!;
        var stranger = new GameObject("Stranger");
        foreach (var c in new[] { carrier, passenger })
        {
            Templates.Reissue(c, null);
            c.SetActive(true);
        }
        // Both a reusable copy and a plain object now hang under the carrier, so destroying it has
        // to treat its children differently.
        passenger.Transform.SetParent(carrier.Transform);
        stranger.Transform.SetParent(carrier.Transform);
        EngineObject.Destroy(carrier);
        f.Step();
        // The other copy goes back to its pool on its own; what is not part of a copy is destroyed.
        Assert.Equal([passenger, carrier], shelf.Copies);
        Assert.Null(passenger.Transform.Parent);
        Assert.True(stranger == null);

        shelf.Copies.Clear();
        Templates.Reissue(carrier, null);
        carrier.SetActive(true);
        // Spare belongs to what the template built, so the carrier is now incomplete. The step
        // after it lets the part really go before the carrier is destroyed.
        EngineObject.Destroy(carrier.Transform.GetChild(1).GameObject);
        f.Step();
        EngineObject.Destroy(carrier);
        f.Step();
        // The shelf isn't refusing yet, so an empty list means the damaged copy was not handed to
        // it.
        Assert.Empty(shelf.Copies);
        Assert.False(carrier.IsAlive);

        shelf.Refuse = true;
        // The passenger is still whole, so only the refusal can be why it is destroyed.
        Templates.Reissue(passenger, null);
        passenger.SetActive(true);
        EngineObject.Destroy(passenger);
        f.Step();
        Assert.False(passenger.IsAlive);
        Assert.False(passenger.IsIdle);
    }
}
