using System.Diagnostics;
using System.Numerics;
using Color32 = BrickDuel.Platform.Maths.Color32;
using BrickDuel.Platform.Render.Compose;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrickDuel.Desktop.Backend;

/// <summary>
/// Replays a <see cref="DrawList"/>: the frame's triangles and its text, laid out as glyph quads,
/// go to the GPU in one upload, and each command is then one draw of a range of it, with its
/// texture and its effect's shader, under the scissor the list says. Where the surface still
/// holds the last frame, only the part of the screen that changed is drawn again (see
/// <see cref="FrameDamage"/>). Everything else on the screen (the present, the built-in scenes'
/// extras) still goes through rlgl's batches.
/// </summary>
internal sealed unsafe class DrawListRenderer(TextureCache textures, RaylibFont font, EffectShaders effects) : IDisposable
{
    // raylib's shader location slots for the matrix, the colour tint and the texture.
    private const int MvpSlot = (int)ShaderLocationIndex.MatrixMvp, TintSlot = (int)ShaderLocationIndex.ColorDiffuse,
        TextureSlot = (int)ShaderLocationIndex.MapAlbedo;

    private readonly FrameVertexBuffer _buffer = new();
    private DrawVertex[] _glyphs = new DrawVertex[4096];
    private (int First, int Count)[] _glyphRanges = new (int, int)[64];
    private DrawStep[] _steps = new DrawStep[64];
    private readonly FrameDamage _damage = new();
    private DrawVertex[] _kept = new DrawVertex[256];
    private int _keptCount;

    // What is bound for the renderer's draws; rlgl's own drawing (a clear, a scissor change) may change it.
    private bool _bound;
    private uint _shader, _texture;
    private Matrix4x4 _mvp;

    /// <summary>Glyph vertices of the last frame drawn, for measurements.</summary>
    public int GlyphVertices { get; private set; }

    /// <summary>GPU draw calls of the last frame drawn, for measurements.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>
    /// Stopwatch ticks the last frame spent inside GL calls (uploading, clearing, scissoring,
    /// drawing): with a software rasteriser that is where the vertex and triangle work a GPU
    /// would do runs, on this thread, so measurements keep it apart from the renderer's own work.
    /// </summary>
    public long DriverTicks { get; private set; }

    /// <summary>Pixels the last frame drew again: the whole screen, the part that changed, or none.</summary>
    public long RedrawnPixels { get; private set; }

    /// <summary>Draws a frame's list whole; one call per frame, which is also how the texture cache counts idle frames.</summary>
    public void Draw(DrawList list) => Draw(list, surfaceHoldsLast: false);

    /// <summary>
    /// Draws a frame's list. When what is drawn into still holds the frame this renderer drew last
    /// (<paramref name="surfaceHoldsLast"/>), only the part of the screen that changed is drawn
    /// again (see <see cref="FrameDamage"/>), and nothing at all when nothing did.
    /// </summary>
    public void Draw(DrawList list, bool surfaceHoldsLast)
    {
        textures.BeginFrame();
        Rlgl.DrawRenderBatchActive();
        var vertices = list.Vertices;
        LayOutText(list.Commands, list.TextRuns);
        // Every texture is looked up each frame, drawn or not: that keeps it uploaded and counts its use.
        var steps = PlanSteps(list.Commands, vertices.Length);
        var glyphs = _glyphs.AsSpan(0, GlyphVertices);
        // A frame drawn whole is still remembered: drawn again into another surface (a capture's
        // target), it is the frame the window keeps.
        if (!surfaceHoldsLast) _damage.Forget();
        var box = _damage.Compare(steps, vertices, glyphs, list.Width, list.Height, textures.Changes + font.AtlasVersion);
        RedrawnPixels = box.Area;
        DriverTicks = 0;
        DrawCalls = 0;
        if (box.IsEmpty) return;
        bool partial = box != new PixelBox(0, 0, list.Width, list.Height);

        // Mirrored sprites and fills wind either way; the list's triangles are all meant to show.
        Rlgl.DisableBackfaceCulling();
        if (partial) KeepWithin(box, steps, vertices, glyphs);
        long driverStart = Stopwatch.GetTimestamp();
        if (partial)
        {
            _buffer.Upload(_kept.AsSpan(0, _keptCount), []);
            Scissor(box);
        }
        else _buffer.Upload(vertices, glyphs);
        DriverTicks = Stopwatch.GetTimestamp() - driverStart;
        // rlgl keeps no model transform here, so its projection is the whole of the matrix.
        _mvp = Rlgl.GetMatrixProjection() * Rlgl.GetMatrixModelview();
        _bound = false;
        foreach (ref readonly var step in steps)
        {
            switch (step.Kind)
            {
                case DrawCommandKind.Clear:
                    var c = step.Color;
                    driverStart = Stopwatch.GetTimestamp();
                    ClearBackground(new Color(c.R, c.G, c.B, c.A));
                    DriverTicks += Stopwatch.GetTimestamp() - driverStart;
                    break;
                case DrawCommandKind.Triangles:
                    DrawRange(step.First, step.Count, step.Texture, step.Effect);
                    break;
                case DrawCommandKind.ScissorBegin:
                    var clip = partial ? step.Clip.Intersect(box) : step.Clip;
                    driverStart = Stopwatch.GetTimestamp();
                    Scissor(clip);
                    DriverTicks += Stopwatch.GetTimestamp() - driverStart;
                    _bound = false;
                    break;
                case DrawCommandKind.ScissorEnd:
                    driverStart = Stopwatch.GetTimestamp();
                    if (partial) Scissor(box);
                    else EndScissorMode();
                    DriverTicks += Stopwatch.GetTimestamp() - driverStart;
                    _bound = false;
                    break;
            }
        }
        driverStart = Stopwatch.GetTimestamp();
        EndScissorMode();
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
        DriverTicks += Stopwatch.GetTimestamp() - driverStart;
    }

    // Rewrites the steps to draw only the triangles that reach into the box (within a clip, into
    // what of the clip lies in the box), from a buffer of their own. An opaque clear becomes a
    // quad over the box: under a scissor the driver clears by drawing one anyway, saving and
    // restoring its whole state around it. Blended at full alpha, the quad leaves exactly the
    // clear's colour, and alpha opaque.
    private void KeepWithin(PixelBox box, Span<DrawStep> steps, ReadOnlySpan<DrawVertex> vertices, ReadOnlySpan<DrawVertex> glyphs)
    {
        _keptCount = 0;
        var within = box;
        foreach (ref var step in steps)
        {
            switch (step.Kind)
            {
                case DrawCommandKind.ScissorBegin:
                    within = step.Clip.Intersect(box);
                    continue;
                case DrawCommandKind.ScissorEnd:
                    within = box;
                    continue;
                case DrawCommandKind.Clear when step.Color.A == 255:
                    int at = _keptCount;
                    AppendQuad(box, step.Color);
                    step = new DrawStep(DrawCommandKind.Triangles, Rlgl.GetTextureIdDefault(), at, _keptCount - at, DrawEffect.None, default, default);
                    continue;
                case DrawCommandKind.Triangles:
                    var source = step.First >= vertices.Length ? glyphs.Slice(step.First - vertices.Length, step.Count) : vertices.Slice(step.First, step.Count);
                    int first = _keptCount;
                    if (!within.IsEmpty) TriangleCull.Keep(source, within, ref _kept, ref _keptCount);
                    step = step with { First = first, Count = _keptCount - first };
                    continue;
            }
        }
    }

    private void AppendQuad(PixelBox box, Color32 color)
    {
        float x0 = box.X, y0 = box.Y, x1 = box.X + box.Width, y1 = box.Y + box.Height;
        if (_kept.Length < _keptCount + 6) Array.Resize(ref _kept, Math.Max(_keptCount + 6, _kept.Length * 2));
        var quad = _kept.AsSpan(_keptCount, 6);
        quad[0] = new DrawVertex(new Vector2(x0, y0), Vector2.Zero, color);
        quad[1] = new DrawVertex(new Vector2(x0, y1), Vector2.Zero, color);
        quad[2] = new DrawVertex(new Vector2(x1, y1), Vector2.Zero, color);
        quad[3] = quad[0];
        quad[4] = quad[2];
        quad[5] = new DrawVertex(new Vector2(x1, y0), Vector2.Zero, color);
        _keptCount += 6;
    }

    private static void Scissor(PixelBox box) => BeginScissorMode(box.X, box.Y, box.Width, box.Height);

    // The list's commands as steps: textures resolved to their GPU copies, text to its glyph quads
    // after the list's own vertices, clips to whole pixels.
    private Span<DrawStep> PlanSteps(ReadOnlySpan<DrawCommand> commands, int glyphsFrom)
    {
        if (_steps.Length < commands.Length) Array.Resize(ref _steps, Math.Max(commands.Length, _steps.Length * 2));
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            _steps[i] = command.Kind switch
            {
                DrawCommandKind.Triangles => new DrawStep(DrawCommandKind.Triangles,
                    command.Texture is null ? Rlgl.GetTextureIdDefault() : textures.IdOf(command.Texture),
                    command.First, command.Count, command.Effect, default, default),
                DrawCommandKind.Text => new DrawStep(DrawCommandKind.Triangles, font.TextureId,
                    glyphsFrom + _glyphRanges[i].First, _glyphRanges[i].Count, command.Effect, default, default),
                DrawCommandKind.ScissorBegin => new DrawStep(DrawCommandKind.ScissorBegin, 0, 0, 0, default, default,
                    new PixelBox((int)command.Clip.X, (int)command.Clip.Y, (int)command.Clip.Width, (int)command.Clip.Height)),
                _ => new DrawStep(command.Kind, 0, 0, 0, default, command.Color, default),
            };
        }
        return _steps.AsSpan(0, commands.Length);
    }

    public void Dispose() => _buffer.Dispose();

    // Every run's characters are covered first, so that an atlas grown by a new one is the atlas every quad points into.
    private void LayOutText(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<TextRun> runs)
    {
        foreach (ref readonly var command in commands)
            if (command.Kind == DrawCommandKind.Text)
                foreach (ref readonly var run in runs.Slice(command.First, command.Count)) font.Cover(run.Text);
        if (_glyphRanges.Length < commands.Length) Array.Resize(ref _glyphRanges, Math.Max(commands.Length, _glyphRanges.Length * 2));
        int glyphs = 0;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            if (command.Kind != DrawCommandKind.Text) continue;
            int first = glyphs;
            foreach (ref readonly var run in runs.Slice(command.First, command.Count)) font.AppendQuads(run, ref _glyphs, ref glyphs);
            _glyphRanges[i] = (first, glyphs - first);
        }
        GlyphVertices = glyphs;
    }

    private void DrawRange(int first, int count, uint texture, DrawEffect effect)
    {
        if (count == 0) return;
        long driverStart = Stopwatch.GetTimestamp();
        if (!_bound)
        {
            _buffer.Bind();
            _shader = _texture = 0;
            _bound = true;
        }
        uint shader;
        int* locations;
        if (effects.For(effect) is { } custom)
        {
            shader = custom.Id;
            locations = custom.Locs;
        }
        else
        {
            shader = Rlgl.GetShaderIdDefault();
            locations = Rlgl.GetShaderLocsDefault();
        }
        if (shader != _shader)
        {
            Rlgl.EnableShader(shader);
            SetUniforms(locations);
            _shader = shader;
        }
        if (texture != _texture)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(texture);
            _texture = texture;
        }
        FrameVertexBuffer.Draw(first, count);
        DriverTicks += Stopwatch.GetTimestamp() - driverStart;
        DrawCalls++;
    }

    // What rlgl sets before its own batches: the matrix, a white tint (the colours are in the vertices) and texture unit 0.
    private void SetUniforms(int* locations)
    {
        if (locations[MvpSlot] >= 0) Rlgl.SetUniformMatrix(locations[MvpSlot], _mvp);
        if (locations[TintSlot] >= 0)
        {
            var white = Vector4.One;
            Rlgl.SetUniform(locations[TintSlot], &white, (int)ShaderUniformDataType.Vec4, 1);
        }
        if (locations[TextureSlot] >= 0)
        {
            int unit = 0;
            Rlgl.SetUniform(locations[TextureSlot], &unit, (int)ShaderUniformDataType.Int, 1);
        }
    }
}
