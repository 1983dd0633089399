using System.Collections;
using System.Numerics;
using BrickDuel.Platform;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Services;

/// <summary>
/// Pools of reusable objects by template name: pulled copies are handed out inactive for the
/// caller to place and activate, pushed ones wait inactive under their pool's holder. Copies the
/// pool makes go back to it when they are destroyed, as the template built them, and wake again
/// like new ones when they are next used.
/// </summary>
public sealed class ObjectManager : Behaviour, IObjectRecycler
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
            var copy = Engine.Current?.Templates.InstantiateReusable(template, set.Parent, Instance!, template.Path);
            if (copy is null) return;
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
        Templates.Reissue(copy, objectPool[template.Path].Parent);
        return copy;
    }

    /// <summary>
    /// A copy from the template's pool, placed under the parent (or at the root of the current
    /// scene) at the world position and rotation, then activated; nothing when the template has no
    /// pool yet, so that the caller builds one as usual.
    /// </summary>
    public static GameObject? PullPlaced(Template? template, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        if (template is null || Instance == null || !objectPool.ContainsKey(template.Path)) return null;
        var copy = Pull(template);
        if (copy is null || !Templates.Reissue(copy, parent)) return copy;
        var t = copy.Transform;
        if (rotation is { } r) t.Rotation = r;
        if (position is { } p) t.Position = p;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Makes idle copies until the template's pool holds at least <paramref name="count"/>.</summary>
    public static void Prepare(Template? template, int count)
    {
        if (template is null || Instance == null) return;
        int idle = objectPool.TryGetValue(template.Path, out var set) ? set.Instaces.Count : 0;
        if (idle < count) NewTemplate(template, count - idle);
    }

    /// <summary>Makes room in the engine for every idle copy to wake at once, so that using them makes nothing.</summary>
    public static void ReserveWaking()
    {
        int behaviours = 0;
        foreach (var set in objectPool.Values)
            foreach (var copy in set.Instaces) behaviours += Behaviours(copy);
        Engine.Current?.ReserveBehaviours(behaviours);
    }

    private static int Behaviours(GameObject part)
    {
        int n = 0;
        var comps = part.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour) n++;
        var children = part.Transform.Children;
        for (int i = 0; i < children.Count; i++) n += Behaviours(children[i].GameObject);
        return n;
    }

    /// <summary>Number of idle copies in the pool of this name.</summary>
    public static int IdleCount(string name) => objectPool.TryGetValue(name, out var set) ? set.Instaces.Count : 0;

    bool IObjectRecycler.Recycle(GameObject copy)
    {
        if (Instance != this || Pool(copy.Name) is not { } set) return false;
        Park(set, copy);
        return true;
    }

    /// <summary>Puts an object back in the pool of its name; one already idle stays listed once.</summary>
    public static void Push(GameObject? instance)
    {
        if (instance is null || Pool(instance.Name) is not { } set) return;
        // One of the pool's own copies in use is retired as its destruction would, and comes back here.
        if (instance.IsReusable && !instance.IsIdle && Templates.Retire(instance)) return;
        if (!instance.IsAlive && !instance.IsIdle) return;
        Park(set, instance);
    }

    private static void Park(InstanceSet set, GameObject instance)
    {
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
