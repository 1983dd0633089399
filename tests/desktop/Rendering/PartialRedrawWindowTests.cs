using System.Numerics;
using System.Runtime.InteropServices;
using BrickDuel.Desktop.Backend;
using BrickDuel.Desktop.Backend.Fonts;
using BrickDuel.Desktop.Tests.Support;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render.Compose;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Texture2D = BrickDuel.Platform.Render.Texture2D;

namespace BrickDuel.Desktop.Tests.Rendering;

/// <summary>
/// Drawing a frame again only where it changed, over the frame before it, must leave the very
/// pixels that drawing it whole does: what moved away is gone, what is translucent is blended
/// once, and clips still hold. Drawn through the renderer into render targets of a hidden window.
/// </summary>
public class PartialRedrawWindowTests
{
    private const int Width = 200, Height = 300;

    private static readonly Color32 Sky = new(40, 60, 120, 255), Ink = new(255, 240, 200, 255);

    [SkippableFact]
    public void A_frame_drawn_again_where_it_changed_shows_what_the_frame_drawn_whole_shows()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The window test opens an X window, so it runs on Linux only.");
        string? xvfb = VirtualDisplay.Find("Xvfb");
        Skip.If(xvfb is null, "The partial redraw test needs Xvfb on PATH (apt-get install xvfb).");
        using var display = VirtualDisplay.Start(xvfb!, TimeSpan.FromSeconds(20));
        // The window library reads the process's own environment, which the runtime's copy does not reach.
        string? was = Environment.GetEnvironmentVariable("DISPLAY");
        SetNativeDisplay(display.Display);
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.HiddenWindow);
        InitWindow(Width, Height, "partial redraw");
        try
        {
            Skip.IfNot(IsWindowReady(), "No GL window could be opened on the virtual display.");
            var art = Checker();
            var textures = new TextureCache();
            var font = RaylibFont.Load(Task.FromResult<GlyphAtlas?>(null));
            var effects = EffectShaders.Load();
            var renderer = new DrawListRenderer(textures, font, effects);
            var kept = LoadRenderTexture(Width, Height);
            var fresh = LoadRenderTexture(Width, Height);
            try
            {
                DrawInto(kept, renderer, Frame(art, shift: 0), holdsLast: false);
                DrawInto(kept, renderer, Frame(art, shift: 30), holdsLast: true);
                long redrawn = renderer.RedrawnPixels;
                DrawInto(fresh, renderer, Frame(art, shift: 30), holdsLast: false);

                Assert.InRange(redrawn, 1, Width * Height / 2);
                Assert.Equal(Pixels(fresh), Pixels(kept));
                DrawInto(kept, renderer, Frame(art, shift: 30), holdsLast: true);
                Assert.Equal(0, renderer.RedrawnPixels);
            }
            finally
            {
                UnloadRenderTexture(kept);
                UnloadRenderTexture(fresh);
                renderer.Dispose();
                effects.Dispose();
                font.Dispose();
                textures.Dispose();
            }
        }
        finally
        {
            CloseWindow();
            SetNativeDisplay(was);
        }
    }

    [DllImport("libc", EntryPoint = "setenv")] private static extern int SetEnv(string name, string value, int overwrite);
    [DllImport("libc", EntryPoint = "unsetenv")] private static extern int UnsetEnv(string name);

    private static void SetNativeDisplay(string? value)
    {
        if (value is null) UnsetEnv("DISPLAY");
        else SetEnv("DISPLAY", value, 1);
    }

    // A backdrop, a translucent panel, a clipped translucent strip, a textured quad and a line of
    // text, then a translucent band across the screen; the shift moves the strip and the textured
    // quad across the clip's edge and changes the text, while the top of the panel and the band's
    // ends stay outside what changes.
    private static DrawList Frame(Texture2D art, float shift)
    {
        var list = new DrawList();
        list.Reset(Width, Height);
        list.AddClear(Sky);
        Quad(list, null, 0, 200, Width, 100, new Color32(30, 140, 60, 255));
        Quad(list, null, 20, 40, 160, 120, new Color32(255, 255, 255, 90));
        list.AddScissor(new Rect(0, 100, 120, 60));
        Quad(list, null, 10 + shift, 90, 150, 80, new Color32(250, 80, 40, 160));
        list.AddScissorEnd();
        Quad(list, art, 30 + shift, 120, 64, 64, new Color32(255, 255, 255, 255));
        list.AddText(new TextRun("Brick " + (shift > 0 ? "Duel" : "duel"), new Vector2(20 + shift / 3, 230), 20, 0, Ink));
        Quad(list, null, 0, 175, Width, 20, new Color32(0, 0, 0, 120));
        return list;
    }

    private static void Quad(DrawList list, Texture2D? texture, float x, float y, float w, float h, Color32 color)
    {
        DrawVertex V(float px, float py, float u, float v) => new(new Vector2(px, py), new Vector2(u, v), color);
        list.AddQuad(texture, V(x, y, 0, 0), V(x, y + h, 0, 1), V(x + w, y + h, 1, 1), V(x + w, y, 1, 0));
    }

    private static Texture2D Checker()
    {
        var art = new Texture2D(8, 8, "checker");
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++)
                art.SetPixel(x, y, (x + y) % 2 == 0 ? new Color32(255, 200, 0, 255) : new Color32(0, 0, 0, 100));
        art.Apply();
        return art;
    }

    // As the game's screen draws: colour blended as usual, alpha building towards opaque.
    private static void DrawInto(RenderTexture2D target, DrawListRenderer renderer, DrawList list, bool holdsLast)
    {
        BeginTextureMode(target);
        Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
        BeginBlendMode(BlendMode.CustomSeparate);
        renderer.Draw(list, holdsLast);
        EndBlendMode();
        EndTextureMode();
    }

    private static unsafe uint[] Pixels(RenderTexture2D target)
    {
        var image = LoadImageFromTexture(target.Texture);
        try
        {
            return new ReadOnlySpan<uint>(image.Data, Width * Height).ToArray();
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
