using System.Numerics;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Platform.Render.Compose;

/// <summary>
/// A frame's drawing in order, for a backend to replay. Positions are pixels of the game's screen
/// with the origin at the top left and y pointing down, the way windows and image files count, so
/// the engine's y-up is flipped once, here, and no backend flips again. Texture coordinates go from
/// 0 to 1 across a texture, v counting rows in <see cref="Texture2D.Pixels"/> order (from the
/// bottom row up), so pixels upload as they are. Triangles of one texture and effect share a
/// command, and a command is a draw batch.
/// <para>
/// Batches are kept long by letting a shape join an earlier batch of its texture and effect when
/// nothing drawn in between overlaps it: only overlapping shapes need their order, so the picture
/// is the same and a screen of rows (art, text, flags, art, text, flags...) becomes a few batches.
/// A clear or a scissor change is never crossed. The buffers are kept between frames, so a steady
/// frame allocates nothing.
/// </para>
/// </summary>
public sealed class DrawList
{
    // Batches looked back over for one to join; a bound on the work per shape.
    private const int LookBack = 48;

    // Square pixels a solid shape must cover for Occlude to look under it.
    private const float SmallestOccluder = 64 * 64;

    private static readonly Bounds Everywhere = new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);

    // What was added, in order: the shapes' vertices and runs, and the pieces that group them.
    private DrawVertex[] _addedVertices = new DrawVertex[1024];
    private TextRun[] _addedRuns = new TextRun[32];
    private Piece[] _pieces = new Piece[64];
    private Batch[] _batches = new Batch[32];
    private int _addedVertexCount, _addedRunCount, _pieceCount, _batchCount;

    // A shape cut to the screen: a triangle or quad gains at most one corner per screen edge.
    private readonly DrawVertex[] _cut = new DrawVertex[8], _cutScratch = new DrawVertex[8];

    // Where the batches after the last clear or scissor change begin; nothing joins one before it.
    private int _firstOpenBatch;

    // The list as replayed: each batch's pieces brought together.
    private DrawCommand[] _commands = new DrawCommand[32];
    private DrawVertex[] _vertices = new DrawVertex[1024];
    private TextRun[] _runs = new TextRun[32];
    private int _commandCount, _vertexCount, _runCount;
    private bool _built = true;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands
    {
        get
        {
            Build();
            return new(_commands, 0, _commandCount);
        }
    }

    public ReadOnlySpan<DrawVertex> Vertices
    {
        get
        {
            Build();
            return new(_vertices, 0, _vertexCount);
        }
    }

    public ReadOnlySpan<TextRun> TextRuns
    {
        get
        {
            Build();
            return new(_runs, 0, _runCount);
        }
    }

    /// <summary>The effect that triangles and text added from now on are drawn with.</summary>
    public DrawEffect Effect { get; set; }

    /// <summary>Empties the list for a frame of this screen size.</summary>
    public void Reset(int width, int height)
    {
        Width = width;
        Height = height;
        _addedVertexCount = _addedRunCount = _pieceCount = _batchCount = _firstOpenBatch = 0;
        _commandCount = _vertexCount = _runCount = 0;
        _built = true;
        Effect = DrawEffect.None;
    }

    public void AddClear(Color32 color) => AddBarrier(new DrawCommand(DrawCommandKind.Clear, null, 0, 0, color));

    /// <summary>Clips what follows to <paramref name="clip"/>, which the caller has already intersected with any enclosing clip.</summary>
    public void AddScissor(Rect clip) => AddBarrier(new DrawCommand(DrawCommandKind.ScissorBegin, null, 0, 0, default, Clip: clip));

    public void AddScissorEnd() => AddBarrier(new DrawCommand(DrawCommandKind.ScissorEnd, null, 0, 0, default));

    public void AddTriangle(Texture2D? texture, in DrawVertex a, in DrawVertex b, in DrawVertex c)
    {
        int first = AddVertices(3);
        _addedVertices[first] = a;
        _addedVertices[first + 1] = b;
        _addedVertices[first + 2] = c;
        var bounds = BoundsOf(first, 3);
        if (!OnScreen(bounds) && !CutToScreen(first, 3, out bounds)) return;
        Place(DrawCommandKind.Triangles, texture, first, _addedVertexCount - first, bounds);
    }

    /// <summary>Two triangles over the corners, given in order around the quad.</summary>
    public void AddQuad(Texture2D? texture, in DrawVertex a, in DrawVertex b, in DrawVertex c, in DrawVertex d)
    {
        int first = AddVertices(6);
        _addedVertices[first] = a;
        _addedVertices[first + 1] = b;
        _addedVertices[first + 2] = c;
        _addedVertices[first + 3] = d;
        var bounds = BoundsOf(first, 4);
        if (OnScreen(bounds))
        {
            _addedVertices[first + 3] = a;
            _addedVertices[first + 4] = c;
            _addedVertices[first + 5] = d;
        }
        else if (!CutToScreen(first, 4, out bounds)) return;
        Place(DrawCommandKind.Triangles, texture, first, _addedVertexCount - first, bounds);
    }

    /// <summary>A run whose extent is unknown: it keeps its place among everything around it.</summary>
    public void AddText(in TextRun run) => AddText(run, null);

    /// <summary>A run that draws nothing outside <paramref name="extent"/> (screen pixels), so that it may join an earlier batch of text.</summary>
    public void AddText(in TextRun run, Rect? extent)
    {
        Grow(ref _addedRuns, _addedRunCount + 1);
        _addedRuns[_addedRunCount] = run;
        var bounds = extent is { } e ? new Bounds(e.XMin, e.YMin, e.XMax, e.YMax) : Everywhere;
        Place(DrawCommandKind.Text, null, _addedRunCount++, 1, bounds);
    }

    /// <summary>Where the next shape will go, for <see cref="Occlude"/>.</summary>
    internal int Mark => _pieceCount;

    /// <summary>
    /// Says that what was added since <paramref name="mark"/> paints every pixel of
    /// <paramref name="solid"/> (screen pixels, already cut to the clip in force) opaque, so that
    /// anything added before it and lying wholly inside is left out: the picture is the same
    /// without it. A pixel of margin absorbs rounding.
    /// </summary>
    internal void Occlude(Rect solid, int mark)
    {
        var inside = new Bounds(solid.XMin + 1, solid.YMin + 1, solid.XMax - 1, solid.YMax - 1);
        // Under less than one of the rasteriser's 64 × 64 tiles little can hide, and looking costs as much as under a large one.
        if (inside.MinX >= inside.MaxX || inside.MinY >= inside.MaxY || (inside.MaxX - inside.MinX) * (inside.MaxY - inside.MinY) < SmallestOccluder) return;
        for (int b = 0; b < _batchCount; b++)
        {
            ref readonly var batch = ref _batches[b];
            if (batch.FirstPiece < 0 || !batch.Bounds.Touches(inside)) continue;
            for (int p = batch.FirstPiece; p >= 0; p = _pieces[p].Next)
            {
                ref var piece = ref _pieces[p];
                if (p < mark && piece.Count > 0 && inside.Holds(piece.Bounds))
                {
                    piece.Count = 0;
                    _built = false;
                }
            }
        }
    }

    private int AddVertices(int count)
    {
        Grow(ref _addedVertices, _addedVertexCount + count);
        int first = _addedVertexCount;
        _addedVertexCount += count;
        return first;
    }

    // A list without a screen size (a measurement) is not cut.
    private bool OnScreen(in Bounds b) => Width <= 0 || Height <= 0 || ScreenClip.Holds(Width, Height, b.MinX, b.MinY, b.MaxX, b.MaxY);

    // Replaces the polygon of corners at first (the last shape added) by its part on the screen, as
    // a fan of triangles; false, with the shape taken back, when nothing of it is on the screen.
    private bool CutToScreen(int first, int corners, out Bounds bounds)
    {
        int count = ScreenClip.Cut(_addedVertices.AsSpan(first, corners), Width, Height, _cut, _cutScratch);
        _addedVertexCount = first;
        bounds = default;
        if (count == 0) return false;
        int at = AddVertices((count - 2) * 3);
        for (int i = 1; i < count - 1; i++)
        {
            _addedVertices[at++] = _cut[0];
            _addedVertices[at++] = _cut[i];
            _addedVertices[at++] = _cut[i + 1];
        }
        bounds = BoundsOf(first, _addedVertexCount - first);
        return true;
    }

    private Bounds BoundsOf(int first, int count)
    {
        var min = _addedVertices[first].Position;
        var max = min;
        for (int i = first + 1; i < first + count; i++)
        {
            var p = _addedVertices[i].Position;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new Bounds(min.X, min.Y, max.X, max.Y);
    }

    private void AddBarrier(in DrawCommand command)
    {
        _built = false;
        Grow(ref _batches, _batchCount + 1);
        _batches[_batchCount++] = new Batch { Command = command, FirstPiece = -1, LastPiece = -1 };
        _firstOpenBatch = _batchCount;
    }

    private void Place(DrawCommandKind kind, Texture2D? texture, int first, int count, Bounds bounds)
    {
        _built = false;
        // Straight on from the last shape when it is of the same batch and nothing stands in the way.
        if (_pieceCount > 0)
        {
            ref var last = ref _pieces[_pieceCount - 1];
            int lastBatch = last.Batch;
            if (lastBatch >= _firstOpenBatch && Matches(_batches[lastBatch], kind, texture)
                && last.First + last.Count == first && IsClearAfter(lastBatch, bounds))
            {
                last.Count += count;
                last.Bounds = last.Bounds.Union(bounds);
                _batches[lastBatch].Bounds = _batches[lastBatch].Bounds.Union(bounds);
                return;
            }
        }

        int batch = -1;
        for (int b = _batchCount - 1; b >= _firstOpenBatch && b >= _batchCount - LookBack; b--)
        {
            if (Matches(_batches[b], kind, texture))
            {
                batch = b;
                break;
            }
            if (Overlaps(b, bounds)) break;
        }
        if (batch < 0)
        {
            Grow(ref _batches, _batchCount + 1);
            batch = _batchCount++;
            _batches[batch] = new Batch
            {
                Command = new DrawCommand(kind, texture, 0, 0, default, Effect),
                FirstPiece = -1,
                LastPiece = -1,
                Bounds = bounds,
            };
        }

        Grow(ref _pieces, _pieceCount + 1);
        int piece = _pieceCount++;
        _pieces[piece] = new Piece { First = first, Count = count, Bounds = bounds, Batch = batch, Next = -1 };
        ref var target = ref _batches[batch];
        if (target.LastPiece >= 0) _pieces[target.LastPiece].Next = piece;
        else target.FirstPiece = piece;
        target.LastPiece = piece;
        target.Bounds = target.Bounds.Union(bounds);
    }

    private bool Matches(in Batch batch, DrawCommandKind kind, Texture2D? texture) =>
        batch.FirstPiece >= 0 && batch.Command.Kind == kind && ReferenceEquals(batch.Command.Texture, texture) && batch.Command.Effect == Effect;

    // Whether nothing in the batches after this one overlaps the bounds.
    private bool IsClearAfter(int batch, Bounds bounds)
    {
        for (int b = batch + 1; b < _batchCount; b++)
            if (Overlaps(b, bounds)) return false;
        return true;
    }

    private bool Overlaps(int batch, Bounds bounds)
    {
        ref readonly var b = ref _batches[batch];
        if (!b.Bounds.Touches(bounds)) return false;
        for (int p = b.FirstPiece; p >= 0; p = _pieces[p].Next)
            if (_pieces[p].Bounds.Touches(bounds)) return true;
        return false;
    }

    // Gathers each batch's pieces into one command over consecutive vertices or runs.
    private void Build()
    {
        if (_built) return;
        _built = true;
        _commandCount = _vertexCount = _runCount = 0;
        Grow(ref _commands, _batchCount);
        Grow(ref _vertices, _addedVertexCount);
        Grow(ref _runs, _addedRunCount);
        for (int b = 0; b < _batchCount; b++)
        {
            ref readonly var batch = ref _batches[b];
            var command = batch.Command;
            if (batch.FirstPiece < 0)
            {
                if (command.Kind is not (DrawCommandKind.Triangles or DrawCommandKind.Text)) _commands[_commandCount++] = command;
                continue;
            }
            bool text = command.Kind == DrawCommandKind.Text;
            int first = text ? _runCount : _vertexCount;
            for (int p = batch.FirstPiece; p >= 0; p = _pieces[p].Next)
            {
                ref readonly var piece = ref _pieces[p];
                if (text)
                {
                    Array.Copy(_addedRuns, piece.First, _runs, _runCount, piece.Count);
                    _runCount += piece.Count;
                }
                else
                {
                    Array.Copy(_addedVertices, piece.First, _vertices, _vertexCount, piece.Count);
                    _vertexCount += piece.Count;
                }
            }
            int count = (text ? _runCount : _vertexCount) - first;
            // A batch whose every piece is hidden draws nothing.
            if (count > 0) _commands[_commandCount++] = command with { First = first, Count = count };
        }
    }

    private static void Grow<T>(ref T[] buffer, int needed)
    {
        if (needed > buffer.Length) Array.Resize(ref buffer, Math.Max(needed, buffer.Length * 2));
    }

    // Edges that touch count as meeting: a shared edge is never worth the doubt.
    private readonly record struct Bounds(float MinX, float MinY, float MaxX, float MaxY)
    {
        public bool Touches(in Bounds o) => MaxX >= o.MinX && MinX <= o.MaxX && MaxY >= o.MinY && MinY <= o.MaxY;

        public bool Holds(in Bounds o) => o.MinX >= MinX && o.MaxX <= MaxX && o.MinY >= MinY && o.MaxY <= MaxY;

        public Bounds Union(in Bounds o) => new(Math.Min(MinX, o.MinX), Math.Min(MinY, o.MinY), Math.Max(MaxX, o.MaxX), Math.Max(MaxY, o.MaxY));
    }

    private struct Piece
    {
        public int First, Count, Batch, Next;
        public Bounds Bounds;
    }

    private struct Batch
    {
        public DrawCommand Command;
        public int FirstPiece, LastPiece;
        public Bounds Bounds;
    }
}
