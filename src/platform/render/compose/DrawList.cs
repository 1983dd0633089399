using BrickDuel.Platform.Maths;

namespace BrickDuel.Platform.Render.Compose;

/// <summary>
/// A frame's drawing in order, for a backend to replay. Positions are pixels of the game's screen
/// with the origin at the top left and y pointing down, the way windows and image files count, so
/// the engine's y-up is flipped once, here, and no backend flips again. Texture coordinates go from
/// 0 to 1 across a texture, v counting rows in <see cref="Texture2D.Pixels"/> order (from the
/// bottom row up), so pixels upload as they are. Consecutive triangles of one texture and effect
/// share a command: a command is a draw batch. The buffers are kept between frames, so a steady
/// frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _commands = new DrawCommand[32];
    private DrawVertex[] _vertices = new DrawVertex[1024];
    private TextRun[] _runs = new TextRun[32];
    private int _commandCount;
    private int _vertexCount;
    private int _runCount;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => new(_commands, 0, _commandCount);

    public ReadOnlySpan<DrawVertex> Vertices => new(_vertices, 0, _vertexCount);

    public ReadOnlySpan<TextRun> TextRuns => new(_runs, 0, _runCount);

    /// <summary>The effect that triangles and text added from now on are drawn with.</summary>
    public DrawEffect Effect { get; set; }

    /// <summary>Empties the list for a frame of this screen size.</summary>
    public void Reset(int width, int height)
    {
        Width = width;
        Height = height;
        _commandCount = _vertexCount = _runCount = 0;
        Effect = DrawEffect.None;
    }

    public void AddClear(Color32 color) => Push(new DrawCommand(DrawCommandKind.Clear, null, 0, 0, color));

    /// <summary>Clips what follows to <paramref name="clip"/>, which the caller has already intersected with any enclosing clip.</summary>
    public void AddScissor(Rect clip) => Push(new DrawCommand(DrawCommandKind.ScissorBegin, null, 0, 0, default, Clip: clip));

    public void AddScissorEnd() => Push(new DrawCommand(DrawCommandKind.ScissorEnd, null, 0, 0, default));

    public void AddTriangle(Texture2D? texture, in DrawVertex a, in DrawVertex b, in DrawVertex c)
    {
        Grow(ref _vertices, _vertexCount + 3);
        int first = _vertexCount;
        _vertices[first] = a;
        _vertices[first + 1] = b;
        _vertices[first + 2] = c;
        _vertexCount += 3;
        Extend(DrawCommandKind.Triangles, texture, first, 3);
    }

    /// <summary>Two triangles over the corners, given in order around the quad.</summary>
    public void AddQuad(Texture2D? texture, in DrawVertex a, in DrawVertex b, in DrawVertex c, in DrawVertex d)
    {
        AddTriangle(texture, a, b, c);
        AddTriangle(texture, a, c, d);
    }

    public void AddText(in TextRun run)
    {
        Grow(ref _runs, _runCount + 1);
        _runs[_runCount] = run;
        Extend(DrawCommandKind.Text, null, _runCount++, 1);
    }

    private void Extend(DrawCommandKind kind, Texture2D? texture, int first, int count)
    {
        if (_commandCount > 0)
        {
            ref var last = ref _commands[_commandCount - 1];
            if (last.Kind == kind && ReferenceEquals(last.Texture, texture) && last.Effect == Effect && last.First + last.Count == first)
            {
                last = last with { Count = last.Count + count };
                return;
            }
        }
        Push(new DrawCommand(kind, texture, first, count, default, Effect));
    }

    private void Push(in DrawCommand command)
    {
        Grow(ref _commands, _commandCount + 1);
        _commands[_commandCount++] = command;
    }

    private static void Grow<T>(ref T[] buffer, int needed)
    {
        if (needed > buffer.Length) Array.Resize(ref buffer, Math.Max(needed, buffer.Length * 2));
    }
}
