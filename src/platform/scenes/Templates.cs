using System.Numerics;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Platform.Scenes;

/// <summary>
/// Templates by resource path. Instantiating builds the hierarchy with every component's creation
/// hook held back until the whole object exists and sits under its parent, as a loaded asset would.
/// </summary>
public sealed class Templates
{
    private readonly Dictionary<string, Template> _byPath = new(StringComparer.Ordinal);

    public void Register(string path, Func<GameObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        _byPath[path] = new Template(path, build);
    }

    public bool Exists(string? path) => path is not null && _byPath.ContainsKey(path);

    /// <summary>The template at the path, or nothing for an empty or unknown path.</summary>
    public Template? Load(string? path) => path is not null && _byPath.TryGetValue(path, out var t) ? t : null;

    public IEnumerable<string> Paths => _byPath.Keys;

    public GameObject? Instantiate(string? path, Transform? parent = null) => Instantiate(Load(path), parent);

    /// <summary>Builds the template under a parent, keeping the template's own local placement.</summary>
    public GameObject? Instantiate(Template? template, Transform? parent = null) =>
        InstantiateCore(template, parent, null, null);

    /// <summary>Builds the template at a world position and rotation.</summary>
    public GameObject? Instantiate(Template? template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        InstantiateCore(template, parent, position, rotation);

    /// <summary>
    /// Builds a reusable copy of the template under the parent, inactive and not yet awake: it
    /// wakes when activated, and when destroyed it goes to the recycler instead of away, as the
    /// template built it (see <see cref="IObjectRecycler"/>). Its name is set before that state is kept.
    /// </summary>
    public GameObject? InstantiateReusable(Template? template, Transform? parent, IObjectRecycler recycler, string? name = null) =>
        InstantiateCore(template, parent, null, null, root =>
        {
            if (name is not null) root.Name = name;
            root.SetActive(false);
            Engine.Current!.MakeReusable(root, recycler);
        });

    /// <summary>
    /// Hands out a reusable copy (one waiting in its pool, or one just handed out and not yet
    /// activated): it reads as alive again and stays inactive under the parent (at the root of the
    /// scene new objects go to without one) for the caller to place and activate. Anything else is
    /// left alone.
    /// </summary>
    public static bool Reissue(GameObject? copy, Transform? parent)
    {
        var engine = Engine.Current;
        if (copy is null || engine is null || !copy.IsReusable || copy.IsDestroyed || copy.ActiveSelf) return false;
        engine.Reissue(copy, parent);
        return true;
    }

    /// <summary>Sends a reusable copy in use back to its recycler now, as its destruction would at the end of the frame.</summary>
    public static bool Retire(GameObject? copy) => copy is not null && Engine.Current is { } engine && engine.RetireNow(copy);

    /// <summary>
    /// A copy of a live object as it stands now, under a parent: built by the template it came
    /// from, then given the original's current state before any of its components is created
    /// (see <see cref="ObjectCopy"/>). Nothing for an object that no template made.
    /// </summary>
    public GameObject? Copy(GameObject? original, Transform? parent = null)
    {
        if (original is null || !original.IsAlive || original.SourceTemplate is not { } template) return null;
        return InstantiateCore(template, parent, null, null, copy => ObjectCopy.Apply(original, copy));
    }

    private static GameObject? InstantiateCore(Template? template, Transform? parent, Vector3? position, Quaternion? rotation,
        Action<GameObject>? beforeCreation = null)
    {
        var engine = Engine.Current;
        if (template is null || engine is null) return null;
        engine.BeginDeferredAwake();
        GameObject? root = null;
        try
        {
            root = template.Build();
            root.SourceTemplate = template;
            if (root.Name is "" or "GameObject") root.Name = NameOf(template.Path);
            if (parent is not null && parent.IsAlive) root.Transform.SetParent(parent, false);
            if (rotation is { } r) root.Transform.Rotation = r;
            if (position is { } p) root.Transform.Position = p;
            beforeCreation?.Invoke(root);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Building template \"{template.Path}\"");
            if (root is not null) engine.DestroyImmediate(root);
            root = null;
        }
        finally
        {
            engine.EndDeferredAwake();
        }
        return root;
    }

    private static string NameOf(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }
}
