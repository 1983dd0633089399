using Texture2D = BrickDuel.Platform.Render.Texture2D;

namespace BrickDuel.Desktop.Backend;

/// <summary>
/// The GPU copies of textures that gave up their pixels when uploaded. With no other copy to
/// upload again, such a texture keeps its GPU copy for as long as the game holds the texture,
/// however long it goes undrawn; once the game discards the texture, or the collector has taken
/// it (the art of a scene that has gone), a sweep lets the copy go. The cache holds these
/// textures weakly, so that it is never what keeps one alive.
/// </summary>
internal sealed class ReleasedTextures
{
    private readonly Dictionary<int, (WeakReference<Texture2D> Texture, UploadedTexture Entry, long Bytes)> _byId = [];
    private readonly List<int> _dead = [];

    public int Count => _byId.Count;

    public void Add(Texture2D texture, UploadedTexture entry, long bytes) => _byId[texture.Id] = (new WeakReference<Texture2D>(texture), entry, bytes);

    public bool TryGet(Texture2D texture, out UploadedTexture entry)
    {
        if (_byId.TryGetValue(texture.Id, out var held) && held.Texture.TryGetTarget(out var alive) && alive == texture)
        {
            entry = held.Entry;
            return true;
        }
        entry = null!;
        return false;
    }

    /// <summary>Lets go the GPU copies of textures the collector has taken or the game has discarded; gives the bytes they held.</summary>
    public long Sweep(Action<UploadedTexture> unload)
    {
        long freed = 0;
        foreach (var (id, held) in _byId)
            if (!held.Texture.TryGetTarget(out var texture) || texture.IsDiscarded) _dead.Add(id);
        foreach (int id in _dead)
        {
            var (_, entry, bytes) = _byId[id];
            unload(entry);
            freed += bytes;
            _byId.Remove(id);
        }
        _dead.Clear();
        return freed;
    }

    /// <summary>Lets every GPU copy go, held or not.</summary>
    public void Clear(Action<UploadedTexture> unload)
    {
        foreach (var held in _byId.Values) unload(held.Entry);
        _byId.Clear();
    }
}
