using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Platform.Scenes;

/// <summary>
/// Loads and unloads scenes from the build list. Asynchronous loads and unloads complete at the
/// start of the next frame, so a caller never sees its completion inside the request.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine _engine;
    private readonly List<SceneData> _scenes = [];
    private readonly List<(SceneData Scene, AsyncOperation Op, LoadSceneMode Mode, int Frame)> _pendingLoads = [];
    private readonly List<(SceneData Scene, AsyncOperation Op, int Frame)> _pendingUnloads = [];
    private SceneData? _active;
    private SceneData? _building;
    private int _nextHandle = 1;
    private int _collectAfterBuild = -1;

    // A scene built at the start of a frame draws at its end, when its new textures go to the GPU.
    private const int FramesBeforeSettledCollection = 2;

    internal SceneManager(Engine engine, SceneRegistry registry)
    {
        _engine = engine;
        Registry = registry;
    }

    public SceneRegistry Registry { get; }

    /// <summary>
    /// Whether the heap is collected around each scene's build: just before it, compacted, so that
    /// the build reuses what the screens before it left behind instead of growing the heap by a
    /// scene until the collector next runs; and once its first frame is drawn, when its new
    /// textures' pixels are on the GPU and what the build needed only while building is garbage. A
    /// host that watches its peak memory turns it on; each collection costs a few milliseconds of
    /// a frame that loads anyway.
    /// </summary>
    public bool CollectOnSceneChange { get; set; }

    /// <summary>
    /// Called after each of those collections, where a host gives back to the system what native
    /// code has freed meanwhile: a scene's build and its first frames are where the most is.
    /// </summary>
    public Action? AfterCollection { get; set; }

    /// <summary>The scene that newly created objects belong to.</summary>
    internal Scene CreationScene => new(_building ?? _active ?? EnsureUntitled());

    public Scene ActiveScene => _active is null ? default : new Scene(_active);

    /// <summary>Number of loaded scenes.</summary>
    public int SceneCount
    {
        get
        {
            int n = 0;
            foreach (var s in _scenes) if (s.State == SceneState.Loaded) n++;
            return n;
        }
    }

    /// <summary>The loaded scenes in load order.</summary>
    public IReadOnlyList<Scene> LoadedScenes
    {
        get
        {
            var list = new List<Scene>();
            foreach (var s in _scenes) if (s.State == SceneState.Loaded) list.Add(new Scene(s));
            return list;
        }
    }

    public Scene GetSceneAt(int index)
    {
        int n = 0;
        foreach (var s in _scenes)
            if (s.State == SceneState.Loaded && n++ == index) return new Scene(s);
        return default;
    }

    /// <summary>A loaded or loading scene of this name; empty when there is none.</summary>
    public Scene GetSceneByName(string name)
    {
        foreach (var s in _scenes)
            if (s.Name == name && s.State is SceneState.Loaded or SceneState.Loading) return new Scene(s);
        return default;
    }

    public Scene GetSceneByBuildIndex(int buildIndex)
    {
        foreach (var s in _scenes)
            if (s.BuildIndex == buildIndex && s.State is SceneState.Loaded or SceneState.Loading) return new Scene(s);
        return default;
    }

    public bool SetActiveScene(Scene scene)
    {
        if (scene.Data is null || scene.Data.State != SceneState.Loaded) return false;
        _active = scene.Data;
        return true;
    }

    /// <summary>Loads a scene at once, during this call.</summary>
    public Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => LoadScene(Registry.IndexOf(name), mode);

    public Scene LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var data = NewScene(buildIndex);
        if (data is null) return default;
        Build(data, mode);
        return new Scene(data);
    }

    public AsyncOperation? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        int index = Registry.IndexOf(name);
        if (index < 0)
        {
            Log.Warning($"Scene \"{name}\" is not in the build list.");
            return null;
        }
        return LoadSceneAsync(index, mode);
    }

    public AsyncOperation? LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        var data = NewScene(buildIndex);
        if (data is null) return null;
        var op = new AsyncOperation();
        _pendingLoads.Add((data, op, mode, _engine.Time.FrameCount));
        return op;
    }

    public AsyncOperation? UnloadSceneAsync(Scene scene)
    {
        var data = scene.Data;
        if (data is null || data.State != SceneState.Loaded) return null;
        data.State = SceneState.Unloading;
        foreach (var root in data.Roots.ToArray()) EngineObject.Destroy(root);
        if (_active == data) _active = FirstLoaded();
        var op = new AsyncOperation();
        _pendingUnloads.Add((data, op, _engine.Time.FrameCount));
        return op;
    }

    public AsyncOperation? UnloadSceneAsync(string name) => UnloadSceneAsync(GetSceneByName(name));

    public AsyncOperation? UnloadSceneAsync(int buildIndex) => UnloadSceneAsync(GetSceneByBuildIndex(buildIndex));

    /// <summary>Depth-first search of the loaded scenes for an active object of this name.</summary>
    public GameObject? FindObject(string name)
    {
        foreach (var s in _scenes)
        {
            if (s.State != SceneState.Loaded) continue;
            foreach (var root in s.Roots)
            {
                var found = FindActive(root.Transform, name);
                if (found is not null) return found;
            }
        }
        return null;
    }

    private static GameObject? FindActive(Transform t, string name)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return null;
        if (go.Name == name) return go;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = FindActive(t.GetChild(i), name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Completes the loads and unloads requested before this frame.</summary>
    internal void ProcessPending(int frame)
    {
        for (int i = 0; i < _pendingUnloads.Count;)
        {
            var (scene, op, requested) = _pendingUnloads[i];
            if (requested >= frame) { i++; continue; }
            _pendingUnloads.RemoveAt(i);
            scene.State = SceneState.Unloaded;
            _scenes.Remove(scene);
            op.Complete();
        }
        if (frame == _collectAfterBuild)
        {
            _collectAfterBuild = -1;
            CollectIfAsked(compacting: false);
        }
        for (int i = 0; i < _pendingLoads.Count;)
        {
            var (scene, op, mode, requested) = _pendingLoads[i];
            if (requested >= frame) { i++; continue; }
            _pendingLoads.RemoveAt(i);
            Build(scene, mode);
            op.Complete();
            _collectAfterBuild = frame + FramesBeforeSettledCollection;
        }
    }

    private SceneData? NewScene(int buildIndex)
    {
        var name = Registry.NameOf(buildIndex);
        if (name is null)
        {
            Log.Warning($"Scene build index {buildIndex} is not in the build list.");
            return null;
        }
        var data = new SceneData(_nextHandle++, name, buildIndex);
        _scenes.Add(data);
        return data;
    }

    private void Build(SceneData data, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            foreach (var other in _scenes.ToArray())
                if (other != data && other.State == SceneState.Loaded) DropNow(other);
        }
        CollectIfAsked(compacting: true);
        var previous = _building;
        _building = data;
        _engine.BeginDeferredAwake();
        try
        {
            Registry.BuilderOf(data.BuildIndex)?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Building scene \"{data.Name}\"");
        }
        finally
        {
            data.State = SceneState.Loaded;
            if (_active is null || mode == LoadSceneMode.Single || _active.State != SceneState.Loaded) _active = data;
            // The creation hooks of the scene's objects still build it: what they make belongs to
            // this scene and goes with it, whichever scene is active.
            try
            {
                _engine.EndDeferredAwake();
            }
            finally
            {
                _building = previous;
            }
        }
    }

    private void CollectIfAsked(bool compacting)
    {
        if (!CollectOnSceneChange) return;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting);
        AfterCollection?.Invoke();
    }

    // Single-mode loads replace everything else at once.
    private void DropNow(SceneData scene)
    {
        scene.State = SceneState.Unloading;
        foreach (var root in scene.Roots.ToArray()) _engine.DestroyImmediate(root);
        scene.State = SceneState.Unloaded;
        _scenes.Remove(scene);
        if (_active == scene) _active = null;
    }

    private SceneData? FirstLoaded()
    {
        foreach (var s in _scenes) if (s.State == SceneState.Loaded) return s;
        return null;
    }

    private SceneData EnsureUntitled()
    {
        var data = new SceneData(_nextHandle++, "Untitled", -1) { State = SceneState.Loaded };
        _scenes.Add(data);
        _active = data;
        return data;
    }
}
