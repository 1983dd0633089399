/*
 * Builds the map's unmoving background from one gradient image and tinted discs. Build adds the
 * sky, then the clouds, then the hills, and that order decides what covers what. None of the
 * pictures takes touches, so the backdrop doesn't get in the way of input. Positions are offsets
 * from the root's centre, with y pointing up.
 */
using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Content.Menu;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.UI;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Map;

/// <summary>The still backdrop of the level map: a sky that pales towards the horizon, soft clouds and green hills.</summary>
public static class MapBackdrop
{
    public static readonly Color SkyTop = Palette.Rgb(0x3F, 0x9B, 0xEE);
    public static readonly Color SkyMiddle = Palette.Rgb(0x7C, 0xC8, 0xFA);
    public static readonly Color SkyLow = Palette.Rgb(0xC9, 0xEE, 0xFF);
    public static readonly Color Cloud = Palette.Rgb(0xF4, 0xFA, 0xFF);
    public static readonly Color HillFar = Palette.Rgb(0x8F, 0xD9, 0x6A);
    public static readonly Color HillNear = Palette.Rgb(0x5F, 0xC1, 0x4E);
    public static readonly Color HillFront = Palette.Rgb(0x47, 0xA8, 0x3E);

    // Centre and diameter of each hill, from the back.
    private static readonly (Vector2 Centre, float Diameter, Color Colour)[] s_hills =
    [
        (new Vector2(-520, -1180), 1300, HillFar),
        (new Vector2(560, -1220), 1380, HillNear),
        (new Vector2(-80, -1560), 1600, HillFront),
    ];

    // Each cloud is a few puffs: the cloud's centre and its width.
    private static readonly (Vector2 Centre, float Width)[] s_clouds =
    [
        (new Vector2(-300, 610), 300),
        (new Vector2(340, 300), 360),
        (new Vector2(-360, -80), 260),
        (new Vector2(320, -430), 300),
    ];

    public static void Build(RectTransform root)
    {
        var sky = S.Stretched("Sky", root);
        var image = sky.GameObject.AddComponent<RawImage>();
        // The colours run from the horizon upwards, the palest first.
        image.Texture = Backdrops.Vertical([SkyLow, SkyMiddle, SkyTop]);
        image.RaycastTarget = false;

        // Clouds go in before the hills so that a hill would cover a cloud, not the reverse. The
        // lowest cloud reaches down to about -515, just above the hill tops.
        for (int i = 0; i < s_clouds.Length; i++) CloudAt("Cloud" + i, root, s_clouds[i].Centre, s_clouds[i].Width);
        for (int i = 0; i < s_hills.Length; i++)
        {
            // Only the top of each disc shows as a hill: the first has its centre at -1180 and a
            // radius of 650, so its crest is at -530. Changing a diameter therefore moves the
            // crest too.
            var (centre, diameter, colour) = s_hills[i];
            S.Picture(S.Centred("Hill" + i, root, centre, new Vector2(diameter)), InterfaceAtlas.Disc, colour, hit: false);
        }
    }

    private static void CloudAt(string name, RectTransform root, Vector2 centre, float width)
    {
        var cloud = S.Centred(name, root, centre, new Vector2(width, width * 0.5f));
        // Every offset and diameter below is a share of the width or of this height, so a cloud
        // keeps its shape at any size. At width 300, h is 150 and the middle puff is 157.5 across.
        float h = width * 0.5f;
        Puff(cloud, new Vector2(-width * 0.26f, -h * 0.12f), h * 0.8f);
        Puff(cloud, new Vector2(width * 0.02f, h * 0.1f), h * 1.05f);
        Puff(cloud, new Vector2(width * 0.28f, -h * 0.1f), h * 0.75f);
        Puff(cloud, new Vector2(-width * 0.08f, -h * 0.22f), h * 0.7f);
        Puff(cloud, new Vector2(width * 0.14f, -h * 0.2f), h * 0.7f);
    }

    /// <summary>
    /// All puffs share one colour, so overlapping discs read as a single cloud.
    /// </summary>
    private static void Puff(RectTransform cloud, Vector2 position, float diameter) =>
        S.Picture(S.Centred("Puff", cloud, position, new Vector2(diameter)), InterfaceAtlas.Disc, Cloud, hit: false);
}
