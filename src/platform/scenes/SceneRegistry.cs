namespace BrickDuel.Platform.Scenes;

/// <summary>
/// The build list: scenes by name, in build-index order, each with the code that fills it.
/// A builder runs with the new scene as the place where created objects go.
/// </summary>
public sealed class SceneRegistry
{
    private readonly List<(string Name, Action Build)> _scenes = [];

    public int Count => _scenes.Count;

    /// <summary>Adds a scene at the next build index and returns that index.</summary>
    public int Register(string name, Action build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (IndexOf(name) >= 0) throw new InvalidOperationException($"Scene \"{name}\" is registered twice.");
        _scenes.Add((name, build));
        return _scenes.Count - 1;
    }

    public int IndexOf(string name)
    {
        for (int i = 0; i < _scenes.Count; i++)
            if (_scenes[i].Name == name) return i;
        return -1;
    }

    public string? NameOf(int buildIndex) => buildIndex >= 0 && buildIndex < _scenes.Count ? _scenes[buildIndex].Name : null;

    internal Action? BuilderOf(int buildIndex) => buildIndex >= 0 && buildIndex < _scenes.Count ? _scenes[buildIndex].Build : null;
}
