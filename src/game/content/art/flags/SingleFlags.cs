using System.Runtime.CompilerServices;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Content.Art.Flags;

/// <summary>
/// An atlas flag again on a small texture of its own, for a card that shows one flag at a time
/// (a participant's, the match search's): a duel then draws two flags of 12 KB where it would
/// hold the whole atlas, which only a list of players needs. Each is painted on demand as the
/// atlas is, made once for each flag and kept while the flag is; the window lets the GPU copy of
/// one not drawn for a while go, as it does any painted texture's.
/// </summary>
public static class SingleFlags
{
    // As in the atlas, a clear pixel round the flag, so that its edges filter the same.
    private const int Gutter = 1;
    private const int TextureWidth = FlagPainter.Width + 2 * Gutter, TextureHeight = FlagPainter.Height + 2 * Gutter;

    private static readonly ConditionalWeakTable<Sprite, Sprite> s_made = [];
    private static readonly Lock s_paintLock = new();
    private static FlagCanvas? s_canvas;

    /// <summary>The flag on its own texture; a sprite that is no atlas flag comes back as it is.</summary>
    public static Sprite For(Sprite flag)
    {
        if (s_made.TryGetValue(flag, out var single)) return single;
        string? code = FlagAtlas.CodeOf(flag);
        return code is null ? flag : Made(flag, code);
    }

    // Apart from the look-up, so that a flag already made costs no closure.
    private static Sprite Made(Sprite flag, string code) => s_made.GetValue(flag, _ => Make(flag, code));

    private static Sprite Make(Sprite flag, string code)
    {
        var design = FlagAtlas.DesignFor(code);
        var texture = new Texture2D(TextureWidth, TextureHeight, "Flag", TextureHeight, (firstRow, rows) => Paint(design, firstRow, rows))
        {
            Format = flag.Texture.Format,
        };
        var rect = new Rect(Gutter, Gutter, FlagPainter.Width, FlagPainter.Height);
        return new Sprite(texture, rect, flag.Pivot, flag.PixelsPerUnit, flag.Border, flag.Name);
    }

    private static void Paint(FlagDesign design, int firstRow, Memory<Color32> rows)
    {
        if (firstRow != 0 || rows.Length != TextureWidth * TextureHeight)
            throw new ArgumentException("A single flag is painted whole.", nameof(rows));
        lock (s_paintLock)
        {
            // One canvas for them all: a flag is painted as its card first shows, one at a time.
            s_canvas ??= new FlagCanvas(FlagPainter.Width, FlagPainter.Height);
            rows.Span.Clear();
            FlagPainter.PaintInto(design, s_canvas, rows.Span, TextureWidth, Gutter, Gutter);
        }
    }
}
