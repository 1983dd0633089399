using BrickDuel.Platform.Render.Compose;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrickDuel.Desktop.Backend;

/// <summary>
/// Replays a <see cref="DrawList"/> through rlgl's batches: one texture switch per command, a
/// shader switch where the effect changes, and the scissor where the list says.
/// </summary>
internal sealed class DrawListRenderer(TextureCache textures, RaylibFont font, EffectShaders effects)
{
    // Vertices handed to one rlBegin, a whole number of triangles well inside one render batch.
    private const int ChunkVertices = 3 * 1024;

    private DrawEffect _effect;

    /// <summary>Draws a frame's list; one call per frame, which is also how the texture cache counts idle frames.</summary>
    public void Draw(DrawList list)
    {
        textures.BeginFrame();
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
                    Use(command.Effect);
                    uint texture = command.Texture is null ? Rlgl.GetTextureIdDefault() : textures.IdOf(command.Texture);
                    DrawTriangles(vertices.Slice(command.First, command.Count), texture);
                    break;
                case DrawCommandKind.Text:
                    Use(command.Effect);
                    foreach (ref readonly var run in runs.Slice(command.First, command.Count)) font.Draw(run);
                    break;
                case DrawCommandKind.ScissorBegin:
                    var r = command.Clip;
                    BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height); // draws what is batched first
                    break;
                case DrawCommandKind.ScissorEnd:
                    EndScissorMode();
                    break;
            }
        }
        Use(DrawEffect.None);
        EndScissorMode();
        Rlgl.EnableBackfaceCulling();
    }

    // Switching shaders draws what is batched with the shader it was batched for.
    private void Use(DrawEffect effect)
    {
        if (effect == _effect) return;
        _effect = effect;
        if (effects.For(effect) is { } shader) BeginShaderMode(shader);
        else EndShaderMode();
    }

    private static void DrawTriangles(ReadOnlySpan<DrawVertex> vertices, uint texture)
    {
        for (int start = 0; start < vertices.Length; start += ChunkVertices)
        {
            var chunk = vertices.Slice(start, Math.Min(ChunkVertices, vertices.Length - start));
            Rlgl.CheckRenderBatchLimit(chunk.Length + 4); // and room for the padding rlgl puts between draws
            // A texture switch that runs out of draw calls draws the batch, and the fresh draw is
            // in quad mode; rlBegin fixes the mode but gives a draw of a new mode the default
            // texture. So the texture is set on both sides of it.
            Rlgl.SetTexture(texture);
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
