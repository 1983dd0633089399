/*
 * Reads the pixels of the interface atlas's sprites directly, with no drawing. One test walks each
 * named shape's rectangle and the ring of pixels round it, asking NextToPaint which clear pixels a
 * filter could mix with paint. The other holds the disc's outermost rows and columns to zero
 * alpha. Both index the sprite's whole texture, so they start from the corner of its rectangle.
 */
using BrickDuel.Game.Content.Art;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Tests.Content;

// The interface atlas's shapes are drawn stretched and overlapping (a cloud is five discs), so
// filtering at a sprite's edge must read nothing that shows: a seam of grey or a cut edge.
public class InterfaceAtlasTests
{
    public static TheoryData<string> Shapes => new() { "Disc", "Panel", "Gear", "Person", "Play" };

    /// <summary>
    /// The last arm takes any other name, so a shape added to Shapes needs an arm here, or Play is
    /// tested in its place.
    /// </summary>
    private static Sprite Named(string name) => name switch
    {
        "Disc" => InterfaceAtlas.Disc,
        "Panel" => InterfaceAtlas.Panel,
        "Gear" => InterfaceAtlas.Gear,
        "Person" => InterfaceAtlas.Person,
        _ => InterfaceAtlas.Play,
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Clear_pixels_round_a_shape_carry_its_white_so_filtering_adds_no_grey(string name)
    {
        var sprite = Named(name);
        var tex = sprite.Texture;
        // One before the minimum up to and including the maximum adds a one-pixel ring, which must
        // lie inside the texture for the index below to hold.
        int x0 = (int)sprite.Rect.XMin - 1, y0 = (int)sprite.Rect.YMin - 1;
        int x1 = (int)sprite.Rect.XMax, y1 = (int)sprite.Rect.YMax;
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            var c = tex.Pixels[y * tex.Width + x];
            if (c.A > 0 || !NextToPaint(tex, x, y)) continue;
            Assert.True(c.R == 255 && c.G == 255 && c.B == 255, $"{name}: clear pixel ({x}, {y}) next to paint is {c}");
        }
    }

    private static bool NextToPaint(Texture2D tex, int x, int y)
    {
        for (int dy = -1; dy <= 1; dy++)
        for (int dx = -1; dx <= 1; dx++)
        {
            int nx = x + dx, ny = y + dy;
            // Cast to uint, -1 becomes 4294967295, so one comparison rejects both ends of the
            // range.
            if ((uint)nx < (uint)tex.Width && (uint)ny < (uint)tex.Height && tex.Pixels[ny * tex.Width + nx].A > 0) return true;
        }
        return false;
    }

    [Fact]
    public void The_disc_fades_out_before_its_square_ends()
    {
        var sprite = InterfaceAtlas.Disc;
        var tex = sprite.Texture;
        int x0 = (int)sprite.Rect.XMin, y0 = (int)sprite.Rect.YMin;
        int size = (int)sprite.Rect.Width;
        for (int i = 0; i < size; i++)
        {
            Assert.Equal(0, tex.Pixels[y0 * tex.Width + x0 + i].A);
            Assert.Equal(0, tex.Pixels[(y0 + size - 1) * tex.Width + x0 + i].A);
            Assert.Equal(0, tex.Pixels[(y0 + i) * tex.Width + x0].A);
            Assert.Equal(0, tex.Pixels[(y0 + i) * tex.Width + x0 + size - 1].A);
        }
    }
}
