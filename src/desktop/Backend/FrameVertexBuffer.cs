using System.Runtime.CompilerServices;
using BrickDuel.Platform.Render.Compose;
using Raylib_cs;

namespace BrickDuel.Desktop.Backend;

/// <summary>
/// The renderer's own vertex buffer: a frame's vertices go to the GPU in one upload, laid out as
/// the draw list keeps them (position, texture coordinate, colour), and each draw is then a
/// single range of it. Handing rlgl the same vertices one call per attribute cost more than the
/// drawing itself.
/// </summary>
internal sealed unsafe class FrameVertexBuffer : IDisposable
{
    // The attribute slots raylib binds every shader's inputs to.
    private const uint PositionSlot = 0, TexCoordSlot = 1, ColorSlot = 3;

    private const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;

    private static readonly int Stride = Unsafe.SizeOf<DrawVertex>();

    private uint _array, _buffer;
    private int _capacity;

    /// <summary>Replaces the buffer's contents with <paramref name="first"/> followed by <paramref name="second"/>.</summary>
    public void Upload(ReadOnlySpan<DrawVertex> first, ReadOnlySpan<DrawVertex> second)
    {
        int count = first.Length + second.Length;
        if (count > _capacity) Allocate(Math.Max(count, _capacity * 2));
        Rlgl.EnableVertexArray(_array);
        fixed (DrawVertex* a = first) if (first.Length > 0) Rlgl.UpdateVertexBuffer(_buffer, a, first.Length * Stride, 0);
        fixed (DrawVertex* b = second) if (second.Length > 0) Rlgl.UpdateVertexBuffer(_buffer, b, second.Length * Stride, first.Length * Stride);
    }

    /// <summary>Binds the buffer for <see cref="Draw"/>; rlgl's own drawing binds its buffers again.</summary>
    public void Bind() => Rlgl.EnableVertexArray(_array);

    /// <summary>Draws vertices [first, first + count) as triangles with whatever shader and texture are bound.</summary>
    public static void Draw(int first, int count) => Rlgl.DrawVertexArray(first, count);

    public void Dispose()
    {
        if (_array != 0) Rlgl.UnloadVertexArray(_array);
        if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
        _array = _buffer = 0;
        _capacity = 0;
    }

    private void Allocate(int vertices)
    {
        Dispose();
        _capacity = Math.Max(vertices, 4096);
        _array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_array);
        _buffer = Rlgl.LoadVertexBuffer(null, _capacity * Stride, true);
        // The offsets of DrawVertex's fields: Position, Uv, Color.
        Rlgl.SetVertexAttribute(PositionSlot, 2, GlFloat, false, Stride, 0);
        Rlgl.EnableVertexAttribute(PositionSlot);
        Rlgl.SetVertexAttribute(TexCoordSlot, 2, GlFloat, false, Stride, 8);
        Rlgl.EnableVertexAttribute(TexCoordSlot);
        Rlgl.SetVertexAttribute(ColorSlot, 4, GlUnsignedByte, true, Stride, 16);
        Rlgl.EnableVertexAttribute(ColorSlot);
        Rlgl.DisableVertexArray();
    }
}
