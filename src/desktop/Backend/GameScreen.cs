using System.Numerics;
using BrickDuel.Platform.Maths;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;
using PlatformTexture = BrickDuel.Platform.Render.Texture2D;

namespace BrickDuel.Desktop.Backend;

/// <summary>
/// The game's screen: a render target of the game's aspect, as large as fits the window, drawn
/// into the window letterboxed.
/// </summary>
internal sealed unsafe class GameScreen : IDisposable
{
    private static readonly Color Bars = new(12, 12, 16, 255);

    // GL blend factors: colour blends as usual, but alpha accumulates towards opaque, so that the
    // finished screen (and a screenshot of it) is opaque wherever it was painted.
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private RenderTexture2D _target;

    // Whether the target holds a whole frame (not so before the first and after a resize).
    private bool _hasFrame;

    public Letterbox Layout { get; private set; }

    public int Width => Layout.ScreenWidth;

    public int Height => Layout.ScreenHeight;

    /// <summary>Follows the window's size; the render target is made anew only when the screen's size changes.</summary>
    public void Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return; // minimised: keep the last screen
        var layout = Letterbox.Fit(windowWidth, windowHeight);
        bool sameSize = _target.Id != 0 && layout.ScreenWidth == Width && layout.ScreenHeight == Height;
        Layout = layout;
        if (sameSize) return;
        if (_target.Id != 0) UnloadRenderTexture(_target);
        _target = LoadRenderTexture(layout.ScreenWidth, layout.ScreenHeight);
        _hasFrame = false;
        SetTextureFilter(_target.Texture, TextureFilter.Point);
    }

    public void BeginFrame()
    {
        BeginTextureMode(_target);
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void EndFrame()
    {
        EndBlendMode();
        EndTextureMode();
        _hasFrame = true;
    }

    /// <summary>
    /// The last finished frame as a texture for the game, or null before there is one. Render
    /// targets keep their bottom row first, as the game's textures do, so rows copy as they are.
    /// </summary>
    public PlatformTexture? Capture()
    {
        if (!_hasFrame) return null;
        var image = LoadImageFromTexture(_target.Texture);
        try
        {
            if (image.Data is null || image.Format != PixelFormat.UncompressedR8G8B8A8) return null;
            var shot = new PlatformTexture(image.Width, image.Height, "Screen capture");
            new ReadOnlySpan<Color32>(image.Data, image.Width * image.Height).CopyTo(shot.Pixels);
            // The screen shows opaque whatever its alpha says.
            foreach (ref var p in shot.Pixels.AsSpan()) p = p with { A = 255 };
            shot.Apply();
            return shot;
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>Draws the screen letterboxed into the window; call between BeginDrawing and EndDrawing.</summary>
    public void Present()
    {
        ClearBackground(Bars);
        // Render targets are stored bottom row first: a negative source height shows them upright.
        var source = new Rectangle(0, 0, Width, -Height);
        var destination = new Rectangle(Layout.Offset.X, Layout.Offset.Y, Width, Height);
        DrawTexturePro(_target.Texture, source, destination, Vector2.Zero, 0, Color.White);
    }

    /// <summary>Saves the last frame drawn as a PNG; false when it could not be written.</summary>
    public bool SavePng(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        var image = LoadImageFromTexture(_target.Texture);
        ImageFlipVertical(ref image);
        bool saved = ExportImage(image, path);
        UnloadImage(image);
        return saved;
    }

    public void Dispose()
    {
        if (_target.Id != 0) UnloadRenderTexture(_target);
        _target = default;
    }
}
