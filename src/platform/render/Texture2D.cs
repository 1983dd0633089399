using BrickDuel.Platform.Maths;

namespace BrickDuel.Platform.Render;

public enum FilterMode { Point, Bilinear }

/// <summary>
/// Paints the rows of a texture from <paramref name="firstRow"/> (counted from the bottom) into
/// <paramref name="rows"/>, which holds whole rows; it must give the same pixels every time.
/// </summary>
public delegate void TexturePainter(int firstRow, Memory<Color32> rows);

/// <summary>
/// Pixel data made by code, rows from the bottom up. The backend uploads it on first use and again
/// whenever <see cref="Version"/> changes after <see cref="Apply"/>.
/// A texture made with a <see cref="TexturePainter"/> keeps no pixels: the backend has it paint
/// band by band into a small buffer as it uploads (again after evicting it), and
/// <see cref="Pixels"/> paints and keeps them only for code that reads them. A texture applied as
/// no longer readable lets its pixels go once the backend has uploaded them.
/// </summary>
public sealed class Texture2D
{
    private static int s_nextId;

    private readonly TexturePainter? _painter;
    private readonly Lock? _gate;
    private Color32[]? _pixels;

    public Texture2D(int width, int height, string name = "") : this(width, height, name, height)
    {
        _pixels = new Color32[width * height];
    }

    /// <summary>
    /// A texture whose pixels the backend made and holds on the GPU itself (a screen capture read
    /// straight into GPU memory): it has no pixels here and is not readable.
    /// </summary>
    public static Texture2D HeldByBackend(int width, int height, string name) => new(width, height, name, height) { IsReadable = false };

    /// <summary>A texture painted on demand, <paramref name="bandRows"/> rows at a time.</summary>
    public Texture2D(int width, int height, string name, int bandRows, TexturePainter painter) : this(width, height, name, bandRows)
    {
        ArgumentNullException.ThrowIfNull(painter);
        _painter = painter;
        _gate = new Lock();
    }

    private Texture2D(int width, int height, string name, int bandRows)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        if (bandRows <= 0) throw new ArgumentOutOfRangeException(nameof(bandRows), "A band needs at least one row.");
        Width = width;
        Height = height;
        Name = name;
        BandRows = Math.Min(bandRows, height);
        Id = Interlocked.Increment(ref s_nextId);
    }

    public int Id { get; }
    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }
    public FilterMode Filter { get; set; } = FilterMode.Bilinear;

    /// <summary>How the GPU holds the pixels.</summary>
    public TextureFormat Format { get; init; } = TextureFormat.RGBA32;

    /// <summary>The pixels, painted now and kept from then on for a texture painted on demand.</summary>
    public Color32[] Pixels
    {
        get
        {
            if (_pixels is { } pixels) return pixels;
            if (_gate is null) throw Released();
            lock (_gate)
            {
                if (_pixels is null)
                {
                    var painted = new Color32[Width * Height];
                    for (int row = 0; row < Height; row += BandRows)
                        _painter!(row, painted.AsMemory(row * Width, Math.Min(BandRows, Height - row) * Width));
                    _pixels = painted;
                }
                return _pixels;
            }
        }
    }

    /// <summary>Whether the pixels are held in memory; false while a painted texture has not been read.</summary>
    public bool HasPixels => _pixels is not null;

    /// <summary>The rows <see cref="PaintRows"/> gives at a time.</summary>
    public int BandRows { get; }

    /// <summary>Bumped by <see cref="Apply"/> so that the backend re-uploads.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Writes whole rows from <paramref name="firstRow"/> into <paramref name="rows"/>: copied when
    /// the pixels are held, else painted without keeping them.
    /// </summary>
    public void PaintRows(int firstRow, Memory<Color32> rows)
    {
        if ((uint)firstRow >= (uint)Height || rows.Length % Width != 0 || firstRow + rows.Length / Width > Height)
            throw new ArgumentOutOfRangeException(nameof(firstRow), "Rows outside the texture.");
        if (_pixels is { } pixels) pixels.AsSpan(firstRow * Width, rows.Length).CopyTo(rows.Span);
        else if (_painter is { } painter) painter(firstRow, rows);
        else throw Released();
    }

    public Color32 GetPixel(int x, int y) => Pixels[y * Width + x];

    public void SetPixel(int x, int y, Color32 c)
    {
        if ((uint)x < (uint)Width && (uint)y < (uint)Height) Pixels[y * Width + x] = c;
    }

    public void Apply() => Version++;

    /// <summary>Whether the pixels stay in memory once the backend holds them.</summary>
    public bool IsReadable { get; private set; } = true;

    /// <summary>Whether the pixels are gone for good: taken by the backend, or discarded.</summary>
    public bool IsReleased => _pixels is null && _painter is null;

    /// <summary>
    /// Marks the pixels changed; with <paramref name="makeNoLongerReadable"/> the backend lets them
    /// go once it has uploaded them, and they can be neither read nor changed from then on.
    /// </summary>
    public void Apply(bool makeNoLongerReadable)
    {
        Apply();
        if (makeNoLongerReadable && _painter is null) IsReadable = false;
    }

    /// <summary>Whether the game has said it will draw the texture no more.</summary>
    public bool IsDiscarded { get; private set; }

    /// <summary>
    /// Says the texture will be drawn no more, by its only owner (a screen capture whose transition
    /// has ended): its pixels go now, and the backend lets its GPU copy go soon after, instead of
    /// holding it until the collector finds the texture unused.
    /// </summary>
    public void Discard()
    {
        IsDiscarded = true;
        if (_painter is null) _pixels = null;
    }

    /// <summary>Called by the backend once the GPU holds the pixels: a texture no longer readable lets them go.</summary>
    public void ReleasePixels()
    {
        if (!IsReadable && _painter is null) _pixels = null;
    }

    private InvalidOperationException Released() => new($"Texture \"{Name}\" has no pixels to read: they went to the GPU, or the texture was discarded.");
}
