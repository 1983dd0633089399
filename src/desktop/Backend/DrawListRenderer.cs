using System.Diagnostics;
using System.Numerics;
using BrickDuel.Platform.Render.Compose;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrickDuel.Desktop.Backend;

/// <summary>
/// Replays a <see cref="DrawList"/>: the frame's triangles and its text, laid out as glyph quads,
/// go to the GPU in one upload, and each command is then one draw of a range of it, with its
/// texture and its effect's shader, under the scissor the list says. Everything else on the
/// screen (the present, the built-in scenes' extras) still goes through rlgl's batches.
/// </summary>
internal sealed unsafe class DrawListRenderer(TextureCache textures, RaylibFont font, EffectShaders effects) : IDisposable
{
    // raylib's shader location slots for the matrix, the colour tint and the texture.
    private const int MvpSlot = (int)ShaderLocationIndex.MatrixMvp, TintSlot = (int)ShaderLocationIndex.ColorDiffuse,
        TextureSlot = (int)ShaderLocationIndex.MapAlbedo;

    private readonly FrameVertexBuffer _buffer = new();
    private DrawVertex[] _glyphs = new DrawVertex[4096];
    private (int First, int Count)[] _glyphRanges = new (int, int)[64];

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

    /// <summary>Draws a frame's list; one call per frame, which is also how the texture cache counts idle frames.</summary>
    public void Draw(DrawList list)
    {
        textures.BeginFrame();
        Rlgl.DrawRenderBatchActive();
        // Mirrored sprites and fills wind either way; the list's triangles are all meant to show.
        Rlgl.DisableBackfaceCulling();
        var commands = list.Commands;
        var vertices = list.Vertices;
        LayOutText(commands, list.TextRuns);
        long driverStart = Stopwatch.GetTimestamp();
        _buffer.Upload(vertices, _glyphs.AsSpan(0, GlyphVertices));
        DriverTicks = Stopwatch.GetTimestamp() - driverStart;
        // rlgl keeps no model transform here, so its projection is the whole of the matrix.
        _mvp = Rlgl.GetMatrixProjection() * Rlgl.GetMatrixModelview();
        _bound = false;
        DrawCalls = 0;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            switch (command.Kind)
            {
                case DrawCommandKind.Clear:
                    var c = command.Color;
                    driverStart = Stopwatch.GetTimestamp();
                    ClearBackground(new Color(c.R, c.G, c.B, c.A));
                    DriverTicks += Stopwatch.GetTimestamp() - driverStart;
                    break;
                case DrawCommandKind.Triangles:
                    uint texture = command.Texture is null ? Rlgl.GetTextureIdDefault() : textures.IdOf(command.Texture);
                    DrawRange(command.First, command.Count, texture, command.Effect);
                    break;
                case DrawCommandKind.Text:
                    var (first, count) = _glyphRanges[i];
                    DrawRange(vertices.Length + first, count, font.TextureId, command.Effect);
                    break;
                case DrawCommandKind.ScissorBegin:
                    var r = command.Clip;
                    driverStart = Stopwatch.GetTimestamp();
                    BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
                    DriverTicks += Stopwatch.GetTimestamp() - driverStart;
                    _bound = false;
                    break;
                case DrawCommandKind.ScissorEnd:
                    driverStart = Stopwatch.GetTimestamp();
                    EndScissorMode();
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
