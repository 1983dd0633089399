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

    private static GameObject? InstantiateCore(Template? template, Transform? parent, Vector3? position, Quaternion? rotation)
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
