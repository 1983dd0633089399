using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Platform.Scenes;

/// <summary>
/// Named resources made by code (sprites, clips, textures, text lists), created on first load
/// and kept for the run. A factory that fails logs once and loads as nothing.
/// </summary>
public sealed class AssetRegistry
{
    private readonly Dictionary<string, Func<object?>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> _loaded = new(StringComparer.Ordinal);

    public void Register<T>(string path, Func<T?> factory) where T : class
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        _factories[path] = factory;
        _loaded.Remove(path);
    }

    public bool Exists(string? path) => path is not null && _factories.ContainsKey(path);

    /// <summary>The resource at the path if it is of that kind; nothing otherwise.</summary>
    public T? Load<T>(string? path) where T : class
    {
        if (path is null) return null;
        if (!_loaded.TryGetValue(path, out var value))
        {
            if (!_factories.TryGetValue(path, out var factory)) return null;
            try
            {
                value = factory();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Making resource \"{path}\"");
                value = null;
            }
            _loaded[path] = value;
        }
        return value as T;
    }

    public IEnumerable<string> Paths => _factories.Keys;
}
