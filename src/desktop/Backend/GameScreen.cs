using System.Numerics;
using System.Runtime.InteropServices;
using BrickDuel.Platform.Maths;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;
using PlatformTexture = BrickDuel.Platform.Render.Texture2D;

namespace BrickDuel.Desktop.Backend;

/// <summary>
/// The game's screen: a render target of the game's aspect, as large as fits the window, drawn
/// into the window letterboxed. When the screen fills the window exactly (the window at the game's
/// aspect, as it opens), frames are drawn straight into the window instead, which spares the pass
/// through the target; a capture or a screenshot then draws the last frame again into the target.
/// </summary>
internal sealed unsafe class GameScreen : IDisposable
{
    private static readonly Color Bars = new(12, 12, 16, 255);

    // GL blend factors: colour blends as usual, but alpha accumulates towards opaque, so that the
    // finished screen (and a screenshot of it) is opaque wherever it was painted.
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private RenderTexture2D _target;

    // Whether the last frame is whole (not so before the first and after a resize).
    private bool _hasFrame;

    /// <summary>Draws the last frame again, into whatever is being drawn to; set by the host for direct frames.</summary>
    public Action? RedrawLast { get; set; }

    /// <summary>Whether the window's back buffer still holds the last frame shown; set by the host.</summary>
    public Func<bool>? LastFrameInBackBuffer { get; set; }

    /// <summary>Whether frames go straight into the window.</summary>
    public bool IsDirect { get; private set; }

    public Letterbox Layout { get; private set; }

    /// <summary>
    /// Whether what the next frame is drawn into still holds the last frame: the render target
    /// since it was made, or the window's back buffer while frames are shown by copying it.
    /// </summary>
    public bool HoldsLastFrame => _hasFrame && (IsDirect ? LastFrameInBackBuffer?.Invoke() == true : _target.Id != 0);

    public int Width => Layout.ScreenWidth;

    public int Height => Layout.ScreenHeight;

    /// <summary>Follows the window's size; the render target is made anew only when the screen's size changes.</summary>
    public void Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return; // minimised: keep the last screen
        var layout = Letterbox.Fit(windowWidth, windowHeight);
        bool direct = RedrawLast is not null && layout.Fills(windowWidth, windowHeight);
        bool sameSize = layout.ScreenWidth == Width && layout.ScreenHeight == Height && (direct || _target.Id != 0);
        Layout = layout;
        if (sameSize && direct == IsDirect) return;
        IsDirect = direct;
        _hasFrame = false;
        if (_target.Id != 0 && (direct || !sameSize))
        {
            UnloadRenderTexture(_target);
            _target = default;
        }
        if (!direct) EnsureTarget();
    }

    public void BeginFrame()
    {
        if (IsDirect) BeginDrawing();
        else BeginTextureMode(_target);
        BeginScreenBlend();
    }

    public void EndFrame()
    {
        EndBlendMode();
        if (!IsDirect) EndTextureMode();
        _hasFrame = true;
    }

    private static void BeginScreenBlend()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
    }

    private void EnsureTarget()
    {
        if (_target.Id != 0) return;
        _target = LoadColourTarget(Width, Height);
        SetTextureFilter(_target.Texture, TextureFilter.Point);
    }

    // A render target of colour alone: nothing the game draws tests depth, and raylib's own
    // targets carry a depth buffer as large as the colour.
    private static RenderTexture2D LoadColourTarget(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0) return LoadRenderTexture(width, height);
        var colour = BlankTexture.Make(width, height, PixelFormat.UncompressedR8G8B8A8);
        Rlgl.FramebufferAttach(framebuffer, colour.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var target = new RenderTexture2D { Id = framebuffer, Texture = colour };
        if (colour.Id != 0 && Rlgl.FramebufferComplete(framebuffer)) return target;
        UnloadRenderTexture(target);
        return LoadRenderTexture(width, height);
    }

    // Frames drawn straight into the window need the target only while a capture or a
    // screenshot reads a frame back; it goes again afterwards.
    private void ReleaseTargetIfDirect()
    {
        if (!IsDirect || _target.Id == 0) return;
        UnloadRenderTexture(_target);
        _target = default;
    }

    // A direct frame is in the window only; for reading it back it is drawn again into the target.
    private void RenderLastIntoTarget()
    {
        if (!IsDirect || RedrawLast is null) return;
        EnsureTarget();
        BeginTextureMode(_target);
        BeginScreenBlend();
        RedrawLast();
        EndBlendMode();
        EndTextureMode();
    }

    /// <summary>
    /// The last finished frame as a texture for the game, or null before there is one. It goes
    /// from the frame to GPU memory a band of rows at a time, through one small buffer, and the
    /// game's texture holds no pixels of its own: a capture is only ever shown. Render targets
    /// keep their bottom row first, as the game's textures do, so rows copy as they are.
    /// </summary>
    public PlatformTexture? Capture(TextureCache textures)
    {
        if (!_hasFrame) return null;
        // A frame drawn straight into the window and copied out of its back buffer is still
        // there to read; otherwise it is read from the target, drawn again into it if need be.
        bool fromWindow = IsDirect && LastFrameInBackBuffer?.Invoke() == true;
        if (!fromWindow) RenderLastIntoTarget();
        var gpu = BlankTexture.Make(Width, Height, PixelFormat.UncompressedR8G8B8A8);
        bool read;
        try
        {
            read = gpu.Id != 0 && ReadInto(fromWindow ? 0 : _target.Id, gpu);
        }
        finally
        {
            ReleaseTargetIfDirect();
        }
        if (!read)
        {
            if (gpu.Id != 0) UnloadTexture(gpu);
            return null;
        }
        var shot = PlatformTexture.HeldByBackend(Width, Height, "Screen capture");
        textures.Adopt(shot, gpu);
        return shot;
    }

    // Rows of the frame read at a time on their way into the capture's texture.
    private const int CaptureBandRows = 32;
    private Color32[] _captureBand = [];

    // Reads the screen's pixels into the texture band by band, rows bottom first as a texture
    // keeps them, and makes them opaque: the screen shows opaque whatever its alpha says.
    private bool ReadInto(uint framebuffer, Texture2D gpu)
    {
        Rlgl.DrawRenderBatchActive();
        if (_captureBand.Length < Width * CaptureBandRows) _captureBand = new Color32[Width * CaptureBandRows];
        if (framebuffer == 0) Rlgl.DisableFramebuffer();
        else Rlgl.EnableFramebuffer(framebuffer);
        try
        {
            GlErrors.Clear();
            fixed (Color32* band = _captureBand)
            {
                for (int row = 0; row < Height; row += CaptureBandRows)
                {
                    int rows = Math.Min(CaptureBandRows, Height - row);
                    glReadPixels(0, row, Width, rows, GlRgba, GlUnsignedByte, band);
                    foreach (ref var p in _captureBand.AsSpan(0, Width * rows)) p = p with { A = 255 };
                    UpdateTextureRec(gpu, new Rectangle(0, row, Width, rows), band);
                }
            }
            return GlErrors.None();
        }
        finally
        {
            if (framebuffer != 0) Rlgl.DisableFramebuffer();
        }
    }

    private const int GlRgba = 0x1908, GlUnsignedByte = 0x1401;

    [DllImport("libGL.so.1")] private static extern void glReadPixels(int x, int y, int width, int height, int format, int type, void* pixels);

    /// <summary>Starts the window's drawing with the screen letterboxed into it (a direct frame is there already); EndDrawing shows it.</summary>
    public void Present()
    {
        if (IsDirect) return;
        BeginDrawing();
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
        if (!_hasFrame && _target.Id == 0) return false;
        RenderLastIntoTarget();
        var image = LoadImageFromTexture(_target.Texture);
        ReleaseTargetIfDirect();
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
