using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;
using Raylib_cs;
using static Raylib_cs.Raylib;
using GpuTexture = Raylib_cs.Texture2D;
using Texture2D = BrickDuel.Platform.Render.Texture2D;

namespace BrickDuel.Desktop.Backend;

/// <summary>
/// The game's textures on the GPU: uploaded on first use, uploaded again when their version
/// changes, and released when unused for a while or when the cache is disposed (before the window
/// closes). A texture no longer readable gives up its pixels once uploaded and, having no other
/// copy, stays on the GPU for as long as the game holds it (see <see cref="ReleasedTextures"/>).
/// A texture that paints its pixels on demand is painted band by band into one reused buffer as
/// it goes up, so that its pixels never sit in memory beside the GPU's copy.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    // Frames a texture may go undrawn before its GPU copy is released; a later use uploads it again.
    private const int IdleFrames = 600;

    // Frames between looks for textures discarded or collected; it divides IdleFrames.
    private const int SweepFrames = 60;

    private readonly Dictionary<Texture2D, UploadedTexture> _entries = [];
    private readonly ReleasedTextures _released = new();
    private readonly Dictionary<string, (int Width, int Height, int Count)> _seen = new(StringComparer.Ordinal);
    private long _frame;
    private long _bytes, _peakBytes;
    private Color32[] _band = [];
    private ushort[] _packed = [];

    public int Count => _entries.Count + _released.Count;

    /// <summary>Counts every change to what a GPU texture shows: an upload, new pixels, another filter.</summary>
    public long Changes { get; private set; }

    /// <summary>The pixel bytes of the textures on the GPU now, and the most there have been at once.</summary>
    public (long Bytes, long PeakBytes) Size => (_bytes, _peakBytes);

    /// <summary>Counts frames and releases the textures discarded, taken by the collector or idle for too long.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_frame % SweepFrames != 0) return;
        bool idleCheck = _frame % IdleFrames == 0;
        foreach (var (texture, entry) in _entries)
        {
            if (!texture.IsDiscarded && (!idleCheck || _frame - entry.LastUsed < IdleFrames)) continue;
            UnloadTexture(entry.Gpu);
            _bytes -= BytesOf(texture);
            _entries.Remove(texture);
        }
        _bytes -= _released.Sweep(Unload);
    }

    private static void Unload(UploadedTexture entry) => UnloadTexture(entry.Gpu);

    /// <summary>
    /// Every texture uploaded in this run, largest first, with its size and how many of that name
    /// there were: where the driver's share of the memory went.
    /// </summary>
    public string Inventory()
    {
        var parts = _seen.OrderByDescending(t => (long)t.Value.Width * t.Value.Height * t.Value.Count)
            .Select(t => $"{(t.Key.Length == 0 ? "(unnamed)" : t.Key)} {t.Value.Width}×{t.Value.Height}{(t.Value.Count > 1 ? $" ×{t.Value.Count}" : "")}");
        return $"{_seen.Values.Sum(t => t.Count)} uploaded, at most {_peakBytes / 1048576.0:0.0} MiB at once: {string.Join(", ", parts)}";
    }

    private static long BytesOf(Texture2D texture) => (long)texture.Width * texture.Height * (texture.Format == TextureFormat.RGBA4444 ? 2 : 4);

    private void Note(Texture2D texture)
    {
        _bytes += BytesOf(texture);
        _peakBytes = Math.Max(_peakBytes, _bytes);
        _seen.TryGetValue(texture.Name, out var seen);
        // Several of one name (video frames, captures) are told as one line.
        _seen[texture.Name] = (Math.Max(seen.Width, texture.Width), Math.Max(seen.Height, texture.Height), seen.Count + 1);
    }

    /// <summary>The GPU id of the texture's current pixels.</summary>
    public uint IdOf(Texture2D texture)
    {
        UploadedTexture? entry;
        if (texture.IsReleased)
        {
            // Its pixels are gone: it is drawn from its GPU copy, or not at all once discarded.
            if (!_released.TryGet(texture, out entry)) return 0;
        }
        else if (!_entries.TryGetValue(texture, out entry))
        {
            entry = new UploadedTexture { Gpu = Upload(texture), Version = texture.Version, Filter = texture.Filter };
            ApplyFilter(entry.Gpu, entry.Filter);
            Note(texture);
            Keep(texture, entry);
            Changes++;
        }
        else if (entry.Version != texture.Version)
        {
            if (texture.HasPixels && texture.Format == TextureFormat.RGBA32)
            {
                fixed (Color32* pixels = texture.Pixels) UpdateTexture(entry.Gpu, pixels);
            }
            else UploadBands(entry.Gpu, texture);
            entry.Version = texture.Version;
            Changes++;
            if (!texture.IsReadable)
            {
                _entries.Remove(texture);
                Keep(texture, entry);
            }
        }
        if (entry.Filter != texture.Filter)
        {
            entry.Filter = texture.Filter;
            ApplyFilter(entry.Gpu, entry.Filter);
            Changes++;
        }
        entry.LastUsed = _frame;
        return entry.Gpu.Id;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) UnloadTexture(entry.Gpu);
        _entries.Clear();
        _released.Clear(Unload);
        _bytes = 0;
    }

    /// <summary>Takes in a texture whose pixels the backend put on the GPU itself; it is drawn from <paramref name="gpu"/>.</summary>
    public void Adopt(Texture2D texture, GpuTexture gpu)
    {
        if (!texture.IsReleased) throw new ArgumentException("Only a texture without pixels of its own can be adopted.", nameof(texture));
        var entry = new UploadedTexture { Gpu = gpu, Version = texture.Version, Filter = texture.Filter };
        SetTextureWrap(gpu, TextureWrap.Clamp);
        ApplyFilter(gpu, entry.Filter);
        Note(texture);
        Changes++;
        _released.Add(texture, entry, BytesOf(texture));
    }

    // A texture no longer readable gives its pixels up now that the GPU has them, and is held weakly from then on.
    private void Keep(Texture2D texture, UploadedTexture entry)
    {
        if (texture.IsReadable)
        {
            _entries.Add(texture, entry);
            return;
        }
        texture.ReleasePixels();
        _released.Add(texture, entry, BytesOf(texture));
    }

    // Color32 is four bytes in RGBA order, rows bottom first, which is how GL takes them.
    private GpuTexture Upload(Texture2D texture)
    {
        if (!texture.HasPixels || texture.Format == TextureFormat.RGBA4444)
        {
            var format = texture.Format == TextureFormat.RGBA4444 ? PixelFormat.UncompressedR4G4B4A4 : PixelFormat.UncompressedR8G8B8A8;
            var empty = BlankTexture.Make(texture.Width, texture.Height, format);
            SetTextureWrap(empty, TextureWrap.Clamp);
            UploadBands(empty, texture);
            return empty;
        }
        fixed (Color32* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = LoadTextureFromImage(image);
            SetTextureWrap(gpu, TextureWrap.Clamp);
            return gpu;
        }
    }

    private void UploadBands(GpuTexture gpu, Texture2D texture)
    {
        int size = texture.Width * texture.BandRows;
        if (_band.Length < size) _band = new Color32[size];
        bool packs = texture.Format == TextureFormat.RGBA4444;
        if (packs && _packed.Length < size) _packed = new ushort[size];
        fixed (Color32* band = _band)
        fixed (ushort* packed = _packed)
        {
            for (int row = 0; row < texture.Height; row += texture.BandRows)
            {
                int rows = Math.Min(texture.BandRows, texture.Height - row);
                texture.PaintRows(row, _band.AsMemory(0, rows * texture.Width));
                if (packs) Rgba4444.Pack(_band.AsSpan(0, rows * texture.Width), texture.Width, _packed);
                UpdateTextureRec(gpu, new Rectangle(0, row, texture.Width, rows), packs ? packed : band);
            }
        }
    }

    private static void ApplyFilter(GpuTexture gpu, FilterMode filter) =>
        SetTextureFilter(gpu, filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
}
