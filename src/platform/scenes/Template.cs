using BrickDuel.Platform.Objects;

namespace BrickDuel.Platform.Scenes;

/// <summary>A reusable object blueprint: code that builds a fresh hierarchy and returns its root.</summary>
public sealed class Template(string path, Func<GameObject> build)
{
    public string Path { get; } = path;

    internal Func<GameObject> Build { get; } = build;

    public override string ToString() => Path;
}
