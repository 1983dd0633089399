using System.Collections;
using BrickDuel.Platform;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Services;

/// <summary>
/// Pools of reusable objects by template name: pulled copies are handed out inactive for the
/// caller to place and activate, pushed ones wait inactive under their pool's holder.
/// </summary>
public sealed class ObjectManager : Behaviour
{
    public const int FIRST_POOL_SIZE = 2;

    public static ObjectManager? Instance;
    public static readonly Dictionary<string, InstanceSet> objectPool = new(StringComparer.Ordinal);

    protected override void Awake()
    {
        if (Instance != null)
        {
            GameObject.SetActive(false);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        objectPool.Clear();
    }

    /// <summary>Makes <paramref name="count"/> idle copies of the template, creating its pool when it has none.</summary>
    public static void NewTemplate(Template? template, int count)
    {
        if (template is null || Pool(template.Path) is not { } set) return;
        for (int i = 0; i < count; i++)
        {
            var copy = Engine.Current?.Templates.Instantiate(template, set.Parent);
            if (copy is null) return;
            copy.Name = template.Path;
            copy.SetActive(false);
            set.Instaces.Add(copy);
        }
    }

    /// <summary>
    /// An idle copy, inactive, for the caller to activate and place: a new pool starts with two
    /// copies, an empty one grows by one.
    /// </summary>
    public static GameObject? Pull(Template? template)
    {
        if (template is null || Instance == null) return null;
        if (!objectPool.ContainsKey(template.Path)) NewTemplate(template, FIRST_POOL_SIZE);
        if (objectPool[template.Path].Instaces.Count == 0) NewTemplate(template, 1);
        var list = objectPool[template.Path].Instaces;
        if (list.Count == 0) return null;
        var copy = list[0];
        list.RemoveAt(0);
        copy.SetActive(false);
        return copy;
    }

    /// <summary>Puts an object back in the pool of its name; one already idle stays listed once.</summary>
    public static void Push(GameObject? instance)
    {
        if (instance is null || !instance.IsAlive || Pool(instance.Name) is not { } set) return;
        if (set.Instaces.Contains(instance)) return;
        set.Instaces.Add(instance);
        instance.Transform.SetParent(set.Parent, false);
        instance.SetActive(false);
    }

    /// <summary>Pushes the object after <paramref name="time"/> seconds, real or game, if it still exists then.</summary>
    public static void ReservePush(GameObject? instance, float time, bool useRealTime)
    {
        if (instance is null || Instance == null) return;
        Instance.StartCoroutine(PushLater(instance, time, useRealTime));
    }

    public static void PushList(List<GameObject>? list)
    {
        if (list is null) return;
        foreach (var instance in list) Push(instance);
        list.Clear();
    }

    private static IEnumerator PushLater(GameObject instance, float time, bool useRealTime)
    {
        yield return useRealTime ? new WaitForSecondsRealtime(time) : new WaitForSeconds(time);
        if (instance.IsAlive) Push(instance);
    }

    private static InstanceSet? Pool(string name)
    {
        var manager = Instance;
        if (manager == null) return null;
        if (objectPool.TryGetValue(name, out var set)) return set;
        var holder = GameObject.Create(name, manager.Transform);
        set = new InstanceSet(holder.Transform, []);
        objectPool[name] = set;
        return set;
    }
}
