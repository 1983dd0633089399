/*
 * Pairs a small value handle with the mutable record behind it. Copies of a handle share one
 * SceneData, so a state change by SceneManager shows through them at once. A handle kept past
 * unloading still reads as valid, but no longer as loaded. On an empty handle, reads give neutral
 * values and root edits do nothing.
 */
using BrickDuel.Platform.Objects;

namespace BrickDuel.Platform.Scenes;

/// <summary>A handle to one loaded (or loading) scene. The default handle is empty.</summary>
public readonly struct Scene : IEquatable<Scene>
{
    internal readonly SceneData? Data;

    internal Scene(SceneData data) => Data = data;

    public bool IsValid => Data is not null;

    public int Handle => Data?.Handle ?? 0;

    public string Name => Data?.Name ?? "";

    /// <summary>
    /// The untitled scene SceneManager makes also has -1, so this does not prove the handle empty.
    /// </summary>
    public int BuildIndex => Data?.BuildIndex ?? -1;

    public bool IsLoaded => Data?.State == SceneState.Loaded;

    public int RootCount => Data?.Roots.Count ?? 0;

    public GameObject[] GetRootGameObjects() => Data is null ? [] : [.. Data.Roots];

    /// <summary>
    /// Appends without clearing, so a reused list keeps its earlier entries.
    /// </summary>
    public void GetRootGameObjects(List<GameObject> results)
    {
        if (Data is not null) results.AddRange(Data.Roots);
    }

    internal void AddRoot(GameObject go)
    {
        if (Data is not null && !Data.Roots.Contains(go)) Data.Roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => Data?.Roots.Remove(go);

    internal int IndexOfRoot(GameObject go) => Data?.Roots.IndexOf(go) ?? -1;

    internal void MoveRoot(GameObject go, int index)
    {
        if (Data is null || !Data.Roots.Remove(go)) return;
        // Clamped to the count after removal: moving A in [A, B, C] to 5 clamps to 2 and gives [B,
        // C, A].
        Data.Roots.Insert(Math.Clamp(index, 0, Data.Roots.Count), go);
    }

    public bool Equals(Scene other) => ReferenceEquals(Data, other.Data);

    public override bool Equals(object? obj) => obj is Scene s && Equals(s);

    public override int GetHashCode() => Handle;

    public static bool operator ==(Scene a, Scene b) => a.Equals(b);

    public static bool operator !=(Scene a, Scene b) => !a.Equals(b);

    public override string ToString() => IsValid ? $"{Name} ({BuildIndex})" : "(no scene)";
}

internal enum SceneState { Loading, Loaded, Unloading, Unloaded }

internal sealed class SceneData(int handle, string name, int buildIndex)
{
    public readonly int Handle = handle;
    public readonly string Name = name;
    public readonly int BuildIndex = buildIndex;
    // Room for a stage's bricks and effects, which stand at the root, so that they come and go without growing it.
    public readonly List<GameObject> Roots = new(256);
    /// <summary>
    /// Becomes Loaded once SceneManager has run the builder, even if that threw.
    /// </summary>
    public SceneState State = SceneState.Loading;
}
