/*
 * Tests how effects are created from templates, registered in EffectBase.Effects and removed. An
 * undelayed ON builds the object and registers it at once; a delayed one returns null and leaves a
 * queued call that builds it later. Each created object gets an EffectBehaviour marker, which ties
 * its place in the list to the object's life. The fixture must be stepped for queued calls to run
 * and for destroyed objects to leave.
 */
using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Tests.Framework.Effects;

public class EffectBaseTests
{
    private const string Spark = "Test/Spark";

    /// <summary>
    /// Registers two templates: a bare object, and one that already carries the marker, to show
    /// that creation does not add a second.
    /// </summary>
    private static FrameworkFixture Game(double step = 1.0 / 60.0)
    {
        var game = new FrameworkFixture(frameStep: step);
        game.Engine.Templates.Register(Spark, () => new GameObject("Spark"));
        game.Engine.Templates.Register("Test/Marked", () =>
        {
            var go = new GameObject("Marked");
            go.AddComponent<EffectBehaviour>();
            return go;
        });
        return game;
    }

    /// <summary>
    /// Looks at root objects only, so effects placed under a parent are not counted.
    /// </summary>
    private static int Live(string name) =>
        Platform.Engine.Current!.Scenes.ActiveScene.GetRootGameObjects().Count(g => g.Name == name);

    [Fact]
    public void An_effect_put_off_by_0_3_s_is_created_then_and_is_not_registered_before()
    {
        using var game = Game(step: 0.01);
        Assert.Null(EffectBase.ON(1, 2, 0, Spark, 0.3f));

        // 29 frames of 0.01 s make 0.29 s, just short of the delay. The three steps after the loop
        // reach frame 32, which leaves room for the queue's first frame, where nothing is counted
        // down, and for rounding.
        for (int i = 0; i < 29; i++)
        {
            game.Step();
            Assert.Empty(EffectBase.Effects);
        }
        Assert.Equal(0, Live("Spark"));
        game.Step(3);

        var effect = Assert.Single(EffectBase.Effects);
        Assert.Equal(new Vector3(1, 2, 0), effect.Transform.Position);
        Assert.Equal(1, Live("Spark"));
    }

    [Fact]
    public void Clearing_destroys_the_registered_effects_but_not_those_still_waiting_in_the_queue()
    {
        using var game = Game();
        var a = EffectBase.ON(0, 0, 0, Spark, 0f)!;
        var b = EffectBase.ON(1, 0, 0, Spark, 0f)!;
        // This one exists only as a queued call when Clear runs, so there is no object to destroy
        // and it still appears later at x = 2.
        EffectBase.ON(2, 0, 0, Spark, 0.3f);

        EffectBase.Clear();
        game.Step();
        // Both variables keep their references; the engine's equality reports them as null once
        // the objects are destroyed.
        Assert.True(a == null && b == null);
        Assert.Empty(EffectBase.Effects);
        game.Host.StepSeconds(0.35);

        Assert.Equal(new Vector3(2, 0, 0), Assert.Single(EffectBase.Effects).Transform.Position);
    }

    [Fact]
    public void Every_effect_carries_one_marker_that_leaves_the_list_with_its_object()
    {
        using var game = Game();
        var plain = EffectBase.ON(0, 0, 0, Spark, 0f)!;
        var marked = EffectBase.ON(0, 0, 0, "Test/Marked", 0f)!;
        // An object built without any template can be registered through Initialize. The second
        // call must change nothing, which the total of 3 confirms: plain, marked and this one.
        var made = new GameObject("Elsewhere").Transform;
        EffectBase.Initialize(made, null);
        EffectBase.Initialize(made, null);

        Assert.Single(plain.GameObject.GetComponents<EffectBehaviour>());
        Assert.Single(marked.GameObject.GetComponents<EffectBehaviour>());
        Assert.Equal(3, EffectBase.Effects.Count);

        // The objects are destroyed directly, not through Clear, so it is the marker that has to
        // take them off the list.
        EngineObject.Destroy(marked.GameObject);
        EngineObject.Destroy(made.GameObject);
        game.Step();
        Assert.Same(plain, Assert.Single(EffectBase.Effects).Transform);
    }

    [Fact]
    public void Effects_made_under_a_parent_follow_it_and_a_parent_gone_before_a_delayed_one_makes_nothing()
    {
        using var game = Game();
        var parent = GameObject.Create("Parent", null, new Vector3(5, 0, 0)).Transform;
        var gone = new GameObject("Gone").Transform;

        var under = EffectBase.ON(parent, Spark, 0f)!;
        var placed = EffectBase.ON(parent, 1, 1, 0, Spark)!;
        EffectBase.ON(parent, Spark, 0.1f);
        EffectBase.ON(gone, Spark, 0.1f);
        // The parent disappears while its effect is still waiting, so the queued call finds it
        // destroyed after 0.1 s and creates nothing.
        EngineObject.Destroy(gone.GameObject);
        game.Host.StepSeconds(0.2);

        Assert.Same(parent, under.Parent);
        // The coordinates are world positions even under a parent: read as local ones, they would
        // give (6, 1, 0) with the parent at x = 5.
        Assert.Equal(new Vector3(1, 1, 0), placed.Position);
        // The three children are the immediate effect, the placed one and the delayed one.
        Assert.Equal(3, parent.ChildCount);
        Assert.Equal(3, EffectBase.Effects.Count);
    }

    /// <summary>
    /// Each name picks an arm of the switch below; "queued kind" has no arm of its own and falls to
    /// the default.
    /// </summary>
    public static readonly TheoryData<string> Missing = ["path", "parent", "null parent", "delayed path", "queued kind"];

    [Theory]
    [MemberData(nameof(Missing))]
    public void A_missing_template_or_parent_makes_nothing(string what)
    {
        using var game = Game();
        var gone = new GameObject("Gone").Transform;
        EngineObject.Destroy(gone.GameObject);
        game.Step();

        var made = what switch
        {
            "path" => EffectBase.ON(0, 0, 0, "Missing", 0f),
            "parent" => EffectBase.ON(gone, Spark, 0f),
            "null parent" => EffectBase.ON(null, 0, 0, 0, Spark),
            "delayed path" => EffectBase.ON(0, 0, 0, "Missing", 0.1f),
            _ => Queued(),
        };
        game.Host.StepSeconds(0.2);

        // A delayed ON returns null even when it will succeed, so for the queued cases it is the
        // empty list after 0.2 s that proves nothing was made.
        Assert.Null(made);
        Assert.Empty(EffectBase.Effects);
        Assert.Equal(0, Live("Spark"));
    }

    /// <summary>
    /// Queues the effect callback with a wrong argument in each position: text in place of the
    /// position, then a number in place of the path. The null return only fits the call into the
    /// switch.
    /// </summary>
    private static Transform? Queued()
    {
        MessageQueue.ON(EffectBase.funcON, "not a place", Spark, 0f, 0);
        MessageQueue.ON(EffectBase.funcON, Vector3.Zero, 42, 0f, 0);
        return null;
    }
}
