/*
 * Pins down when the engine runs a component's hooks: on creation, on activation, through
 * templates, on destruction and when a pooled copy is reused. Most tests give Recorder components
 * a shared event list, advance the EngineFixture with Step, and compare the recorded names in
 * exact order. Events are cleared after the setup where only the later ones matter. The private
 * behaviours at the end supply a callback in Awake, a throwing update, and a behaviour with no
 * hooks.
 */
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.Tests.Support;

namespace BrickDuel.Platform.Tests.Objects;

public class LifecycleTests
{
    [Fact]
    public void Component_added_mid_frame_starts_in_the_next_frame_and_then_updates()
    {
        using var f = new EngineFixture();
        var events = new List<string>();
        var r = new GameObject("a").AddComponent<Recorder>();
        r.Events = events;
        Assert.Empty(events); // Awake ran before the recorder was wired
        f.Step();
        f.Step();
        // The recorder has no Tag set here, so whatever stands before the dot is replaced by "a".
        // Start shows up in the first frame alone; the second adds just Update and LateUpdate.
        Assert.Equal(["a.Start", "a.Update", "a.LateUpdate", "a.Update", "a.LateUpdate"], events.Select(e => "a" + e[e.IndexOf('.')..]));
    }

    [Fact]
    public void Template_holds_back_creation_hooks_until_the_whole_hierarchy_exists()
    {
        using var f = new EngineFixture();
        var events = new List<string>();
        // Stays at -1 if Awake never runs, which tells that apart from an Awake that saw no
        // children.
        int childrenSeenAtAwake = -1;
        f.Engine.Templates.Register("Thing", () =>
        {
            var root = new GameObject("Thing");
            // The probe is added before the child exists. Had Awake run inside AddComponent it
            // would have counted 0; the expected 1 shows that it waited for the factory to return.
            root.AddComponent(new Probe(() => childrenSeenAtAwake = root.Transform.ChildCount));
            var child = GameObject.Create("Child", root.Transform);
            child.AddComponent(new Recorder { Events = events, Tag = "child" });
            return root;
        });
        var parent = new GameObject("Parent");
        var made = f.Engine.Templates.Instantiate("Thing", parent.Transform);
        Assert.NotNull(made);
        Assert.Equal(1, childrenSeenAtAwake);
        Assert.Same(parent.Transform, made!.Transform.Parent);
        Assert.Equal(["child.Awake", "child.OnEnable"], events);
    }

    [Fact]
    public void A_template_root_remembers_its_template_so_it_can_be_copied_and_its_children_do_not()
    {
        using var f = new EngineFixture();
        f.Engine.Templates.Register("Row", () =>
        {
            var root = new GameObject("Row");
            GameObject.Create("Label", root.Transform);
            return root;
        });
        var made = f.Engine.Templates.Instantiate("Row")!;
        // Instantiates from the template object held by the first copy, not from its path. Both
        // copies must then point to the same template instance.
        var copy = f.Engine.Templates.Instantiate(made.SourceTemplate)!;

        Assert.Equal("Row", made.SourceTemplate?.Path);
        Assert.Same(made.SourceTemplate, copy.SourceTemplate);
        Assert.Equal("Label", copy.Transform.GetChild(0).GameObject.Name);
        Assert.Null(made.Transform.GetChild(0).GameObject.SourceTemplate);
        Assert.Null(new GameObject("Plain").SourceTemplate);
    }

    [Fact]
    public void Unknown_template_creates_nothing()
    {
        using var f = new EngineFixture();
        Assert.Null(f.Engine.Templates.Instantiate("Nope"));
        // The cast selects the overload that takes a path. A null path gives null, just like an
        // unknown one, and does not throw.
        Assert.Null(f.Engine.Templates.Instantiate((string?)null));
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_runs_hooks_once()
    {
        using var f = new EngineFixture();
        var events = new List<string>();
        var go = new GameObject("a");
        var r = go.AddComponent(new Recorder { Events = events, Tag = "a" });
        f.Step();
        // Drops the hooks from creation and the first frame, so the final list starts at the frame
        // in which the object dies.
        events.Clear();

        EngineObject.Destroy(go);
        // The second call comes while the first is still pending, and must not lead to a second
        // OnDisable or OnDestroy.
        EngineObject.Destroy(go);
        Assert.True(go.IsAlive);
        Assert.False(go == null);
        f.Step();
        // The variable still holds a reference; it is the engine's own equality that makes a
        // destroyed object compare equal to null. The same goes for its component.
        Assert.True(go == null);
        Assert.True(r == null);
        // The doomed object still gets its Update and LateUpdate in this frame, and the teardown
        // hooks follow them.
        Assert.Equal(["a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], events);
        Assert.Equal(0, f.Engine.Scenes.ActiveScene.GetRootGameObjects().Count(x => x.Name == "a"));
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_enables_them_in_order()
    {
        using var f = new EngineFixture();
        var events = new List<string>();
        var parent = new GameObject("p");
        parent.AddComponent(new Recorder { Events = events, Tag = "p" });
        var child = GameObject.Create("c", parent.Transform);
        child.AddComponent(new Recorder { Events = events, Tag = "c" });
        events.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // The child's own flag is untouched by the parent, which is why reactivating the parent is
        // enough to bring the child back.
        Assert.True(child.ActiveSelf);
        parent.SetActive(true);
        // The parent comes before the child in both directions; disabling does not run in reverse.
        Assert.Equal(["p.OnDisable", "c.OnDisable", "p.OnEnable", "c.OnEnable"], events);
    }

    [Fact]
    public void Component_on_an_inactive_object_wakes_when_it_is_first_activated()
    {
        using var f = new EngineFixture();
        var events = new List<string>();
        var go = new GameObject("a");
        // Must happen before the component is added: on an active object Awake and OnEnable would
        // run within AddComponent.
        go.SetActive(false);
        go.AddComponent(new Recorder { Events = events, Tag = "a" });
        f.Step();
        Assert.Empty(events);
        go.SetActive(true);
        f.Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], events);
    }

    [Fact]
    public void Disabled_component_does_not_update_and_starts_only_once_enabled()
    {
        using var f = new EngineFixture();
        var events = new List<string>();
        var r = new GameObject("a").AddComponent(new Recorder { Events = events, Tag = "a" });
        // Awake and OnEnable have already run at this point, so switching off adds OnDisable.
        // Start is still owed, and the two frames that follow must not run it.
        r.Enabled = false;
        f.Step(2);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.OnDisable"], events);
        events.Clear();
        r.Enabled = true;
        f.Step();
        Assert.Equal(["a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], events);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Component_lookups_in_children_and_parents_respect_inactive_flag(bool includeInactive, bool expectFound)
    {
        using var f = new EngineFixture();
        var root = new GameObject("root");
        var mid = GameObject.Create("mid", root.Transform);
        var leaf = GameObject.Create("leaf", mid.Transform);
        var target = leaf.AddComponent<Recorder>();
        // The leaf's own flag stays on; it counts as inactive because of its parent. The upward
        // search below differs in that the object holding the component is itself switched off.
        mid.SetActive(false);
        Assert.Equal(expectFound, root.GetComponentInChildren<Recorder>(includeInactive) is not null);
        var up = new GameObject("up");
        var holder = up.AddComponent<Recorder>();
        var under = GameObject.Create("under", up.Transform);
        up.SetActive(false);
        Assert.Equal(expectFound, under.GetComponentInParent<Recorder>(includeInactive) is not null);
        Assert.NotNull(target);
        Assert.NotNull(holder);
    }

    [Fact]
    public void Fault_in_one_update_is_reported_and_the_others_still_run()
    {
        using var f = new EngineFixture();
        // Makes the host collect faults in its list, where it would otherwise throw and end the
        // test.
        f.Host.ThrowOnFault = false;
        var events = new List<string>();
        // Created before the good recorder, so its exception comes first in the update order and
        // would starve the recorder if it ended the loop.
        new GameObject("bad").AddComponent(new Probe(null) { ThrowOnUpdate = true });
        new GameObject("good").AddComponent(new Recorder { Events = events, Tag = "good" });
        f.Step(2);
        // One fault for each of the two frames, so a behaviour that has thrown is still updated in
        // the next frame.
        Assert.Equal(2, f.Host.Faults.Count);
        Assert.Contains("good.Update", events);
    }

    [Fact]
    public void Updates_run_in_creation_order_past_behaviours_without_one_and_once_a_frame_for_a_reused_copy()
    {
        using var f = new EngineFixture();
        var events = new List<string>();
        var pool = new KeepingRecycler();
        var template = new Template("Reused", () =>
        {
            var root = new GameObject("Reused");
            root.AddComponent(new Recorder { Events = events, Tag = "reused" });
            return root;
        });
        new GameObject("first").AddComponent(new Recorder { Events = events, Tag = "first" });
        new GameObject("quiet").AddComponent<Quiet>();
        // Created between "first" and "last", but the Reissue below happens after "last" exists.
        var copy = f.Engine.Templates.InstantiateReusable(template, null, pool)!;
        new GameObject("last").AddComponent(new Recorder { Events = events, Tag = "last" });
        Assert.True(Templates.Reissue(copy, null));
        copy.SetActive(true);
        f.Step(2);

        // Back to its pool at the end of a frame, and at once and out again within one: either way
        // it keeps one place in the frame.
        EngineObject.Destroy(copy);
        // The pending Destroy is carried out at the end of this frame. The copy survives it, since
        // the Reissue that follows succeeds.
        f.Step();
        Assert.True(Templates.Reissue(copy, null));
        copy.SetActive(true);
        f.Step();
        // Retired and reissued with no frame in between. If its old place in the update order were
        // left behind, "reused.Update" would appear twice below.
        Assert.True(Templates.Retire(copy));
        Assert.True(Templates.Reissue(copy, null));
        copy.SetActive(true);
        events.Clear();
        f.Step();

        // The reissued copy gets Start again, ahead of all the updates, and it now updates after
        // "last" because it rejoined the order later.
        Assert.Equal(["reused.Start", "first.Update", "last.Update", "reused.Update", "first.LateUpdate", "last.LateUpdate", "reused.LateUpdate"], events);
    }

    private sealed class Probe(Action? onAwake) : Behaviour
    {
        public bool ThrowOnUpdate { get; init; }

        protected override void Awake() => onAwake?.Invoke();

        protected override void Update()
        {
            if (ThrowOnUpdate) throw new InvalidOperationException("boom");
        }
    }

    /// <summary>
    /// Overrides nothing, so it sits in the creation order without an Update to call.
    /// </summary>
    private sealed class Quiet : Behaviour
    {
    }

    private sealed class KeepingRecycler : IObjectRecycler
    {
        /// <summary>
        /// Switches the copy off, which is why the test calls SetActive(true) after Reissue.
        /// </summary>
        public bool Recycle(GameObject copy)
        {
            copy.SetActive(false);
            return true;
        }
    }
}
