/*
 * Builds a fixed, repeatable load of sprites, images and labels for the bench. Build makes the
 * camera and the shared sprites first, since the board and the interface draw from the same few,
 * then fills the world and the canvas section by section. Layout, colours and phases are worked
 * out from loop indices, with no random numbers. Motion comes from components attached along the
 * way, such as Orbit and Sway.
 */
using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.UI;
using static BrickDuel.Desktop.Bench.BenchBuilder;

namespace BrickDuel.Desktop.Bench;

/// <summary>
/// A busy puzzle screen: a board of bricks with more flying round it, a score bar, two drawing
/// pads, a timer, buttons and a strip of badges sliding by. Many things move every frame; label
/// texts stay as they are, so a steady frame has nothing to allocate.
/// </summary>
internal static class BusyScene
{
    /// <summary>
    /// Only WorldSprites drives a loop, through Flying. The other two state what the sections add
    /// up to: 5 + 20 + 6 + 119 images and 6 + 18 + 4 + 12 labels. Change them together with the
    /// sections.
    /// </summary>
    public const int WorldSprites = 200, Images = 150, Labels = 40;

    /// <summary>
    /// 200 less the 140 on the board leaves 60; a board of more than 200 cells would make this
    /// negative and the flying loop would add nothing.
    /// </summary>
    private const int Columns = 10, Rows = 14, Flying = WorldSprites - Columns * Rows;

    public static void Build()
    {
        AddCamera(new Color(0.09f, 0.11f, 0.2f));
        // One sprite for each palette colour, shared by the board, the flying bricks and the pads,
        // so 200 world sprites need only six brick textures.
        var bricks = new Sprite[BenchArt.Palette.Length];
        for (int i = 0; i < bricks.Length; i++) bricks[i] = BenchArt.Brick(BenchArt.Palette[i], "brick" + i);
        BuildBoard(bricks);

        var canvas = AddOverlay();
        var panel = BenchArt.Panel();
        var dot = BenchArt.Dot();
        BuildTopBar(canvas, panel, dot);
        BuildPads(canvas, panel, bricks);
        BuildControls(canvas, panel);
        BuildBadges(canvas, dot);
        BuildScorePops(canvas);
    }

    // 140 bricks on the board and 60 circling it.
    private static void BuildBoard(Sprite[] bricks)
    {
        var board = new GameObject("Board");
        board.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        // With six colours, a row alternates between two that are three apart, and the next row
        // moves on by one: 0, 3, 0, 3, then 1, 4, 1, 4. Subtracting half the last index centres
        // the grid, so columns run from -2.16 to 2.16. The 0.48 pitch leaves a 0.04 gap between
        // bricks of 0.44.
        for (int row = 0; row < Rows; row++)
            for (int col = 0; col < Columns; col++)
                AddSprite(board.Transform, "brick", bricks[(row * 7 + col * 3) % bricks.Length],
                    new Vector3((col - (Columns - 1) / 2f) * 0.48f, (row - (Rows - 1) / 2f) * 0.48f, 0), 0.44f);
        for (int i = 0; i < Flying; i++)
        {
            var brick = AddSprite(null, "flying", bricks[i % bricks.Length], Vector3.Zero, 0.3f);
            brick.SortingOrder = 1;
            var orbit = brick.GameObject.AddComponent<Orbit>();
            // The flying bricks have no parent, so the board's 0.3 offset is repeated here; move
            // both together.
            orbit.Centre = new Vector3(0, 0.3f, -1);
            // The remainders by 5, 3 and 7 repeat together only after 105 bricks, so no two of the
            // 60 share both radius and speed.
            orbit.Radius = new Vector2(1.2f + i % 5 * 0.25f, 2.4f + i % 3 * 0.4f);
            orbit.Speed = 0.4f + i % 7 * 0.1f;
            orbit.Phase = i * 0.37f;
        }
    }

    // 5 images, 6 labels.
    private static void BuildTopBar(Canvas canvas, Sprite panel, Sprite dot)
    {
        var white = Color.White;
        AddImage(canvas, "bar", panel, new Color(0.2f, 0.24f, 0.4f), new Vector2(1000, 220), new Vector2(0, 900));
        AddImage(canvas, "avatar you", dot, BenchArt.Palette[3], new Vector2(140, 140), new Vector2(-400, 900));
        AddImage(canvas, "avatar rival", dot, BenchArt.Palette[0], new Vector2(140, 140), new Vector2(400, 900));
        AddImage(canvas, "score you", panel, new Color(0.12f, 0.14f, 0.26f), new Vector2(220, 110), new Vector2(-200, 900));
        AddImage(canvas, "score rival", panel, new Color(0.12f, 0.14f, 0.26f), new Vector2(220, 110), new Vector2(200, 900));
        AddLabel(canvas, "You", 40, white, new Vector2(200, 60), new Vector2(-400, 800));
        AddLabel(canvas, "Rival", 40, white, new Vector2(200, 60), new Vector2(400, 800));
        AddLabel(canvas, "1250", 56, white, new Vector2(200, 90), new Vector2(-200, 900));
        AddLabel(canvas, "980", 56, white, new Vector2(200, 90), new Vector2(200, 900));
        AddLabel(canvas, "Level 12", 44, white, new Vector2(300, 60), new Vector2(0, 975));
        AddLabel(canvas, "0:42", 40, BenchArt.Palette[1], new Vector2(200, 60), new Vector2(0, 830));
    }

    // Two 3 × 3 pads: 20 images, 18 labels.
    private static void BuildPads(Canvas canvas, Sprite panel, Sprite[] bricks)
    {
        for (int pad = 0; pad < 2; pad++)
        {
            // Pads 420 wide centred at -260 and 260 leave 100 units between them.
            var frame = AddImage(canvas, "pad", panel, new Color(0.16f, 0.19f, 0.34f), new Vector2(420, 420),
                new Vector2(pad == 0 ? -260 : 260, -780));
            for (int cell = 0; cell < 9; cell++)
            {
                // Column and row run from -1 to 1 around the frame's centre. The outer cells end
                // at 130 + 60 = 190, inside the frame's half width of 210.
                var at = new Vector2((cell % 3 - 1) * 130, (cell / 3 - 1) * 130);
                var image = AddImage(frame, "cell", bricks[(cell + pad * 2) % bricks.Length], Color.White, new Vector2(120, 120), at);
                // Gives 1 to 9 on the first pad and 2 to 18, in twos, on the second.
                AddLabel(image, ((cell + 1) * (pad + 1)).ToString(), 40, Color.White, new Vector2(120, 120), Vector2.Zero);
            }
        }
    }

    // A turn timer and four buttons: 6 images, 4 labels.
    private static void BuildControls(Canvas canvas, Sprite panel)
    {
        AddImage(canvas, "timer back", panel, new Color(0.12f, 0.14f, 0.26f), new Vector2(900, 44), new Vector2(0, -515));
        var fill = AddImage(canvas, "timer fill", null, BenchArt.Palette[2], new Vector2(880, 28), new Vector2(0, -515));
        // Set after AddImage, which leaves the type alone for a null sprite.
        fill.Type = ImageType.Filled;
        fill.GameObject.AddComponent<FillCycle>();
        string[] names = ["Undo", "Hint", "Swap", "Pause"];
        for (int i = 0; i < names.Length; i++)
        {
            // Centres fall at -345, -115, 115 and 345, so buttons 220 wide stand 10 apart. The
            // colour index wraps: 3, 4, 5, 0.
            var button = AddImage(canvas, names[i], panel, BenchArt.Palette[(i + 3) % BenchArt.Palette.Length], new Vector2(220, 90),
                new Vector2(-345 + i * 230, -430));
            AddLabel(button, names[i], 40, Color.White, new Vector2(200, 80), Vector2.Zero);
            // Only the Hint button pulses.
            if (i == 1) button.GameObject.AddComponent<Pulse>();
        }
    }

    // A strip of 20 stars bobbing and a band of 99 badges sliding sideways: 119 images.
    private static void BuildBadges(Canvas canvas, Sprite dot)
    {
        for (int i = 0; i < 20; i++)
        {
            var star = AddImage(canvas, "star", dot, BenchArt.Palette[1], new Vector2(36, 36), new Vector2(-475 + i * 50, 755));
            var sway = star.GameObject.AddComponent<Sway>();
            // Staggers the stars, so that neighbours differ in phase.
            sway.Phase = i * 0.5f;
        }
        // An element without an image of its own; one Sway on it carries all 99 badges, which need
        // no component each.
        var band = AddElement(canvas, "band", new Vector2(1024, 120), new Vector2(0, 660));
        var slide = band.GameObject.AddComponent<Sway>();
        slide.Amplitude = new Vector2(60, 0);
        slide.Speed = 0.8f;
        // Three rows of 33: x runs from -495 to 497 and y is -36, 0 or 36.
        for (int i = 0; i < 99; i++)
            AddImage(band, "badge", dot, BenchArt.Palette[i % BenchArt.Palette.Length].WithAlpha(0.8f), new Vector2(30, 30),
                new Vector2(-495 + i % 33 * 31, (i / 33 - 1) * 36));
    }

    // Twelve points rising off the board and fading: 12 labels.
    private static void BuildScorePops(Canvas canvas)
    {
        // Two rows of six, labelled +10 to +40 in turn. Phases step evenly from 0 to 11/12, so the
        // pops are spread out in time.
        for (int i = 0; i < 12; i++)
        {
            var pop = AddLabel(canvas, "+" + (10 * (i % 4 + 1)), 48, BenchArt.Palette[i % BenchArt.Palette.Length], new Vector2(160, 70),
                new Vector2(-420 + i % 6 * 168, i < 6 ? 200 : -150));
            pop.GameObject.AddComponent<FloatUp>().Phase = i / 12f;
        }
    }
}
