using System.Numerics;
using BrickDuel.Game.Content.Art.Raster;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Render;
using static BrickDuel.Game.Content.Art.Palette;

namespace BrickDuel.Game.Content.Art.Sprites;

/// <summary>
/// The game's icon, for the window and the desktop's launcher: a sky-blue tile holding the
/// 3 × 3 pad mid-duel, the player's green bricks against the computer's red.
/// </summary>
public static class AppIconArt
{
    // Row by row from the top: P the player's brick, C the computer's, . an empty key.
    private const string Pattern = "PC." + "PPC" + ".CP";

    /// <summary>The icon as a square texture, rows bottom first as every texture here.</summary>
    public static Texture2D Icon(int pixels = 256)
    {
        var c = PixelCanvas.Square(pixels);
        var tile = Sdf.RoundedRect(Vector2.Zero, new Vector2(45, 45), 13);
        c.Shadow(tile, new Vector2(0, -1.5f), 2.5f, new Color(0, 0, 0.1f, 0.35f));
        c.Fill(tile, Paint.Vertical(45, -45, Sky, SkyDeep));
        c.Bevel(tile, 3, 0.35f, 0.25f);
        for (int i = 0; i < 9; i++)
        {
            var centre = new Vector2((i % 3 - 1) * 26f, (1 - i / 3) * 26f);
            var key = Sdf.RoundedRect(centre, new Vector2(11, 11), 4);
            char what = Pattern[i];
            if (what == '.')
            {
                c.Fill(key, Grey(1, 0.28f));
                continue;
            }
            var colour = what == 'P' ? Player : Computer;
            c.Shadow(key, new Vector2(0, -1.2f), 1.6f, Shadow);
            c.Fill(key, Paint.Vertical(centre.Y + 11, centre.Y - 11, Color.Lerp(colour, Color.White, 0.3f), colour));
            c.Bevel(key, 2.2f, 0.5f, 0.3f);
        }
        return c.ToTexture("BrickDuelIcon");
    }
}
