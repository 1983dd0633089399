/*
 * Checks how the scene manager loads, unloads and switches scenes, which scene a new object
 * belongs to, and when memory is collected around a change. A test puts a build action into
 * f.Builders under a scene's name, asks for the load and moves frames on with f.Step(), as the
 * asynchronous operations finish only there. "Boot" is the active scene at the start. The
 * collection tests watch objects through weak references, so the test itself doesn't keep them
 * alive.
 */
using System.Runtime.CompilerServices;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.Tests.Support;

namespace BrickDuel.Platform.Tests.Scenes;

public class SceneManagerTests
{
    [Fact]
    public void Additive_load_completes_on_the_next_frame_with_its_roots()
    {
        using var f = new EngineFixture();
        f.Builders["Second"] = () => new GameObject("InSecond");
        var op = f.Engine.Scenes.LoadSceneAsync("Second");
        Assert.NotNull(op);
        Assert.False(op!.IsDone);
        // Asking for the load doesn't make the scene count as loaded; the handler below can
        // therefore still be added in time.
        Assert.False(f.Engine.Scenes.GetSceneByName("Second").IsLoaded);
        bool called = false;
        op.Completed += _ => called = true;
        f.Step();
        Assert.True(op.IsDone);
        Assert.True(called);
        var scene = f.Engine.Scenes.GetSceneByName("Second");
        Assert.True(scene.IsLoaded);
        Assert.Equal(1, scene.BuildIndex);
        Assert.Equal(["InSecond"], scene.GetRootGameObjects().Select(g => g.Name));
        Assert.Equal(2, f.Engine.Scenes.SceneCount);
        // An additive load leaves the active scene as it was. Making the new one active takes a
        // call to SetActiveScene.
        Assert.Equal("Boot", f.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Unload_destroys_the_roots_and_completes_later()
    {
        using var f = new EngineFixture();
        f.Builders["Second"] = () => new GameObject("InSecond");
        f.Engine.Scenes.LoadSceneAsync(1);
        f.Step();
        var root = f.Engine.Scenes.GetSceneByName("Second").GetRootGameObjects()[0];
        var op = f.Engine.Scenes.UnloadSceneAsync("Second");
        Assert.NotNull(op);
        f.Step();
        // The roots are gone after one frame, but the operation is looked at after a second one:
        // the end of the objects and the end of the unload are separate steps.
        Assert.True(root == null);
        f.Step();
        Assert.True(op!.IsDone);
        Assert.False(f.Engine.Scenes.GetSceneByName("Second").IsValid);
        // The scene is no longer loaded, so there is nothing to unload and no operation to return.
        Assert.Null(f.Engine.Scenes.UnloadSceneAsync("Second"));
    }

    [Fact]
    public void Unknown_scene_is_refused_with_a_warning()
    {
        using var f = new EngineFixture();
        Assert.Null(f.Engine.Scenes.LoadSceneAsync("Missing"));
        // An index outside the list of scenes gets null, just like an unknown name.
        Assert.Null(f.Engine.Scenes.LoadSceneAsync(99));
        Assert.Contains(f.Host.LogSink.Lines, l => l.Message.Contains("Missing"));
    }

    [Fact]
    public void Objects_created_while_a_scene_builds_belong_to_it_and_others_to_the_active_scene()
    {
        using var f = new EngineFixture();
        GameObject? built = null;
        f.Builders["Second"] = () => built = new GameObject("b");
        f.Engine.Scenes.LoadSceneAsync("Second");
        f.Step();
        var loose = new GameObject("loose");
        Assert.Equal("Second", built!.Scene.Name);
        Assert.Equal("Boot", loose.Scene.Name);
        // From here on loose objects go to "Second"; those made earlier stay where they are.
        Assert.True(f.Engine.Scenes.SetActiveScene(built.Scene));
        Assert.Equal("Second", new GameObject("later").Scene.Name);
    }

    [Fact]
    public void What_a_building_scene_makes_in_its_creation_hooks_goes_with_that_scene_and_not_with_the_active_one()
    {
        using var f = new EngineFixture();
        f.Builders["Second"] = () => new GameObject("InSecond").AddComponent<MakesARoot>();
        f.Engine.Scenes.LoadSceneAsync("Second");
        f.Step();
        var second = f.Engine.Scenes.GetSceneByName("Second");
        var made = MakesARoot.Made!;

        Assert.Equal("Boot", f.Engine.Scenes.ActiveScene.Name);
        // "made" comes from Awake, not from the build action itself, and still counts as a root of
        // the scene being built.
        Assert.Equal(["InSecond", "made"], second.GetRootGameObjects().Select(g => g.Name));
        Assert.DoesNotContain(made, f.Engine.Scenes.ActiveScene.GetRootGameObjects());
        // Once the build is over, new objects go to the active scene again.
        Assert.Equal("Boot", new GameObject("after").Scene.Name);

        f.Engine.Scenes.UnloadSceneAsync("Second");
        f.Step(2);
        Assert.True(made == null);
    }

    private sealed class MakesARoot : Behaviour
    {
        /// <summary>
        /// Static, so that the test can reach an object made inside the hook. Each Awake overwrites
        /// it, so it is read only after the frame that builds the scene.
        /// </summary>
        public static GameObject? Made;

        protected override void Awake() => Made = new GameObject("made");
    }

    [Fact]
    public void Single_load_replaces_every_other_scene()
    {
        using var f = new EngineFixture();
        var boot = new GameObject("old");
        f.Engine.Scenes.LoadScene("Third");
        // No frame is stepped: LoadScene does its work before it returns, unlike LoadSceneAsync.
        Assert.True(boot == null);
        Assert.Equal(["Third"], f.Engine.Scenes.LoadedScenes.Select(s => s.Name));
    }

    // What a scene held, seen only through a weak reference: nothing of the test keeps it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Hold(Action<Action> register)
    {
        var held = new WeakReference(null);
        // The action captures only the weak reference, and the object is a local of the action. A
        // strong reference in the test's own frame could keep the object alive and make the
        // collection test fail.
        register(() =>
        {
            var go = new GameObject("Held");
            go.AddComponent<Recorder>().Tag = new string('x', 4096);
            held.Target = go;
        });
        return held;
    }

    [Fact]
    public void A_scene_that_has_gone_is_collected_before_the_next_one_is_built()
    {
        using var f = new EngineFixture();
        f.Engine.Scenes.CollectOnSceneChange = true;
        var held = Hold(build => f.Builders["Second"] = build);
        f.Engine.Scenes.LoadSceneAsync("Second");
        f.Step(4);
        // Several frames have passed with collecting on, and the loaded scene still holds its
        // object. Without this check, an object lost too early would look like success below.
        Assert.True(held.IsAlive);

        f.Builders.Remove("Second");
        f.Engine.Scenes.UnloadSceneAsync("Second");
        f.Step();
        // Starts as null so that a build that never ran is noticed: Assert.False fails on null as
        // it does on true.
        bool? aliveWhileBuilding = null;
        // The question is asked inside the build, because a collection that came only afterwards
        // would be too late to make room for the new scene.
        f.Builders["Third"] = () => aliveWhileBuilding = held.IsAlive;
        f.Engine.Scenes.LoadSceneAsync("Third");
        f.Step();
        Assert.False(aliveWhileBuilding);
    }

    [Fact]
    public void What_a_build_needed_only_while_building_is_collected_once_the_scene_has_drawn()
    {
        using var f = new EngineFixture();
        f.Engine.Scenes.CollectOnSceneChange = true;
        var scratch = new WeakReference(null);
        f.Builders["Second"] = () => scratch.Target = new byte[100_000];
        f.Engine.Scenes.LoadSceneAsync("Second");
        f.Step();
        // The collection before the build came too early for this array, and the one after it
        // hasn't run yet.
        Assert.True(scratch.IsAlive);
        f.Step(2);
        Assert.False(scratch.IsAlive);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void The_host_hears_of_each_collection_around_a_build_and_of_none_when_there_are_none(bool collecting, int expected)
    {
        using var f = new EngineFixture();
        f.Engine.Scenes.CollectOnSceneChange = collecting;
        int heard = 0;
        f.Engine.Scenes.AfterCollection = () => heard++;
        f.Builders["Second"] = () => { };
        f.Engine.Scenes.LoadSceneAsync("Second");
        f.Step();
        // Half of the calls come in the frame that builds the scene and the other half in later
        // frames: 1 and then 2 when collecting, 0 both times when not.
        Assert.Equal(expected / 2, heard);
        f.Step(4);
        Assert.Equal(expected, heard);
    }
}

