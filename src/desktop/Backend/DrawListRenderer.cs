using BrickDuel.Platform.Render.Compose;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrickDuel.Desktop.Backend;

/// <summary>Replays a <see cref="DrawList"/> through rlgl's batches, one texture switch per command.</summary>
internal sealed class DrawListRenderer(TextureCache textures, RaylibFont font)
{
    // Vertices handed to one rlBegin, a whole number of triangles well inside one render batch.
    private const int ChunkVertices = 3 * 1024;

    public void Draw(DrawList list)
    {
        // Mirrored sprites and fills wind either way; the list's triangles are all meant to show.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        var vertices = list.Vertices;
        var runs = list.TextRuns;
        foreach (ref readonly var command in list.Commands)
        {
            switch (command.Kind)
            {
                case DrawCommandKind.Clear:
                    // A clear acts at once, so whatever is batched must be drawn first.
                    Rlgl.DrawRenderBatchActive();
                    var c = command.Color;
                    ClearBackground(new Color(c.R, c.G, c.B, c.A));
                    break;
                case DrawCommandKind.Triangles:
                    uint texture = command.Texture is null ? Rlgl.GetTextureIdDefault() : textures.IdOf(command.Texture);
                    DrawTriangles(vertices.Slice(command.First, command.Count), texture);
                    break;
                case DrawCommandKind.Text:
                    foreach (ref readonly var run in runs.Slice(command.First, command.Count)) font.Draw(run);
                    break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawTriangles(ReadOnlySpan<DrawVertex> vertices, uint texture)
    {
        for (int start = 0; start < vertices.Length; start += ChunkVertices)
        {
            var chunk = vertices.Slice(start, Math.Min(ChunkVertices, vertices.Length - start));
            Rlgl.CheckRenderBatchLimit(chunk.Length);
            // rlBegin gives a draw of a new mode the default texture: the texture is set after it.
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.SetTexture(texture);
            foreach (ref readonly var v in chunk)
            {
                Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
                Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
                Rlgl.Vertex2f(v.Position.X, v.Position.Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }
}
