using BrickDuel.Game.Services;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Game.Tests.Services;

public class ObjectManagerTests
{
    private static int s_made;

    private static readonly Template Spark = new("Spark", () =>
    {
        s_made++;
        return new GameObject("Spark");
    });

    [Fact]
    public void Pulls_start_a_pool_of_two_and_grow_it_one_at_a_time()
    {
        using var services = new ServicesHost(root => root.AddComponent<ObjectManager>());
        s_made = 0;
        var first = ObjectManager.Pull(Spark);
        Assert.Equal(2, s_made);
        var second = ObjectManager.Pull(Spark);
        Assert.Equal(2, s_made);
        var third = ObjectManager.Pull(Spark);
        Assert.Equal(3, s_made);
        Assert.Equal(3, new[] { first, second, third }.Distinct().Count());
        Assert.All(new[] { first, second, third }, o => Assert.False(o!.ActiveSelf));
        Assert.Equal("Spark", first!.Name);
    }

    [Fact]
    public void A_pushed_object_waits_once_under_its_holder_and_comes_back_first()
    {
        using var services = new ServicesHost(root => root.AddComponent<ObjectManager>());
        var spark = ObjectManager.Pull(Spark)!;
        spark.SetActive(true);
        spark.Transform.SetParent(null, false);

        ObjectManager.Push(spark);
        ObjectManager.Push(spark);
        var pool = ObjectManager.objectPool["Spark"];
        Assert.Equal(2, pool.Instaces.Count);
        // An idle copy reads as destroyed to ==, so the entries are told apart by identity.
        Assert.Equal(1, pool.Instaces.Count(o => ReferenceEquals(o, spark)));
        Assert.Same(pool.Parent, spark.Transform.Parent);
        Assert.False(spark.ActiveSelf);
    }

    [Fact]
    public void A_reserved_push_waits_and_skips_a_destroyed_object()
    {
        using var services = new ServicesHost(root => root.AddComponent<ObjectManager>());
        var kept = new GameObject("Spark");
        var gone = new GameObject("Spark");
        ObjectManager.ReservePush(kept, 1f, useRealTime: true);
        ObjectManager.ReservePush(gone, 1f, useRealTime: false);
        EngineObject.Destroy(gone);
        services.Host.StepSeconds(0.9);
        Assert.False(ObjectManager.objectPool.ContainsKey("Spark"));
        services.Host.StepSeconds(0.2);
        Assert.Equal([kept], ObjectManager.objectPool["Spark"].Instaces);

        var list = new List<GameObject> { new("Dust"), new("Dust") };
        ObjectManager.PushList(list);
        Assert.Empty(list);
        Assert.Equal(2, ObjectManager.objectPool["Dust"].Instaces.Count);
    }
}
