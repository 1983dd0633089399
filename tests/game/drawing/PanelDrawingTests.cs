/*
 * Follows a drawing on the pad from the first square touched to the block it becomes. Slide
 * presses and moves over squares, which join the shape in order with a preview brick and a rising
 * note, and releasing the pointer turns them into a DragBlockBehaviour and empties the pad.
 * Squares are numbered 0 to 8, row by row from the top left, and the tests name paths by these
 * numbers.
 */
using System.Numerics;
using BrickDuel.Game.Content.Sounds;
using BrickDuel.Game.Drawing;

namespace BrickDuel.Game.Tests.Drawing;

public class PanelDrawingTests
{
    [Fact]
    public void The_pad_orders_its_squares_by_name_with_row_zero_at_the_top()
    {
        using var f = new DrawingFixture();

        Assert.Equal(9, f.Pad.Squares.Count);
        for (int i = 0; i < 9; i++) Assert.Equal("Square" + i, f.Pad.Squares[i].GameObject.Name);
        // Positions here are relative to the pad's centre with y upwards, so row 0 has y = 1 and
        // row 2 has y = -1.
        Assert.Equal(new Vector2(-1, 1), f.Pad.GetSquare(0, 0)!.GetPosition(true));
        Assert.Equal(new Vector2(1, -1), f.Pad.GetSquare(2, 2)!.GetPosition(true));
        Assert.Null(f.Pad.GetSquare(3, 0));
        Assert.Null(f.Pad.GetSquare(9));
        // The pad's behaviour is switched off while nothing is being drawn.
        Assert.False(f.Pad.Enabled);
    }

    [Fact]
    public void Sliding_along_the_top_row_draws_it_with_rising_pitch_and_sliding_back_adds_nothing()
    {
        using var f = new DrawingFixture();
        f.Board.Host.Audio.Clear();

        // The last move returns to square 1, already in the shape: it adds no note and Current
        // stays on square 2.
        f.Slide(0, 1, 2, 1);

        Assert.Equal([0, 1, 2], f.Drawn());
        Assert.Same(f.Pad.GetSquare(2), f.Pad.Current());
        Assert.Equal([1.0f, 1.1f, 1.2f], f.Pitches(SoundNames.Draw));
        Assert.All(f.Pad.Drawes, square => Assert.True(square.IsActive()));
    }

    /// <summary>
    /// Each row holds the path of the pointer and the squares expected in the shape. In the second,
    /// 4 is refused next to 0 alone, 3 joins below 0, and 4 then lies one unit from 3.
    /// </summary>
    public static TheoryData<int[], int[]> Slides => new()
    {
        // The diagonal neighbour is √2 away: refused, and taken on a later pass once the shape reaches it.
        { [0, 4], [0] },
        { [0, 4, 3, 4], [0, 3, 4] },
        { [0, 4, 1], [0, 1] },
        // The shape grows from any of its squares, not only the last one.
        { [1, 0, 3, 4, 5, 2], [1, 0, 3, 4, 5, 2] },
        { [4, 8], [4] },
    };

    [Theory]
    [MemberData(nameof(Slides))]
    public void Only_squares_within_one_unit_of_the_shape_join_it(int[] path, int[] drawn)
    {
        using var f = new DrawingFixture();

        f.Slide(path);

        Assert.Equal(drawn, f.Drawn());
    }

    [Fact]
    public void On_a_pad_scaled_to_below_one_over_root_two_diagonal_neighbours_join()
    {
        using var f = new DrawingFixture();
        // The limit of one unit is measured in the world and does not shrink with the pad: the
        // diagonal is now 0.7 × √2, about 0.99, so square 4 joins directly from 0.
        f.Pad.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);

        f.Slide(0, 4);

        Assert.Equal([0, 4], f.Drawn());
    }

    [Fact]
    public void Releasing_far_outside_the_pad_still_builds_the_block()
    {
        using var f = new DrawingFixture();
        f.Slide(3, 4);
        // Leaving the pad neither ends nor cancels the drawing; only the release builds the block,
        // hence the null check between the two.
        f.Board.Host.PointerMove(f.Screen(new Vector3(4.5f, 9f, 0)), 3);
        Assert.Null(DragBlockBehaviour.This);

        f.Board.Host.PointerUp();

        var block = Assert.IsType<DragBlockBehaviour>(DragBlockBehaviour.This);
        Assert.Equal(2, block.Bricks.Count);
        Assert.Empty(f.Pad.Drawes);
        Assert.Null(f.Pad.Current());
        Assert.False(f.Pad.Enabled);
    }

    [Fact]
    public void A_tapped_square_makes_a_one_brick_block_where_the_square_is()
    {
        using var f = new DrawingFixture();
        var square = f.Pad.GetSquare(5)!;

        var block = f.Draw(5);

        Assert.NotNull(block);
        var brick = Assert.Single(block!.Bricks);
        Assert.Equal(square.Transform.Position, brick.Transform.Position);
        // With a single brick the block's centre and the brick coincide, so both must match the
        // square exactly.
        Assert.Equal(square.Transform.Position, block.Transform.Position);
        Assert.Null(square.Brick());
    }

    [Fact]
    public void A_full_drawing_pops_nine_bricks_0_035_s_apart_with_rising_release_notes()
    {
        using var f = new DrawingFixture();
        // The path winds through the rows so that each square is next to the one before it; a jump
        // from 2 to 3 would be refused.
        f.Slide(0, 1, 2, 5, 4, 3, 6, 7, 8);
        f.Board.Host.Audio.Clear();

        f.Board.Host.PointerUp();
        var block = DragBlockBehaviour.This!;
        Assert.Equal(9, block.Bricks.Count);
        for (int k = 0; k < 9; k++)
        {
            var pop = block.Bricks[k].GetComponentInChildren<BrickDuel.Game.Toolkit.TranslateCurveBehaviour>()!;
            Assert.Equal(new Vector3(0, 0, -0.25f), pop.m_End);
            // Delays follow the order of drawing, from 0 for the first brick to 8 × 0.035 = 0.28 s
            // for the last, so the 0.4 s stepped below cover the whole series.
            Assert.Equal(k * 0.035f, pop.m_Delay, 3);
        }
        f.Board.StepSeconds(0.4);

        var expected = new List<float>();
        // Rounded to three places as Pitches does, because the lists are compared exactly; the
        // notes climb from 1.0 to 1.8.
        for (int k = 0; k < 9; k++) expected.Add(MathF.Round(1f + 0.1f * k, 3));
        Assert.Equal(expected, f.Pitches(SoundNames.DrawRelease));
    }

    [Fact]
    public void A_scaled_pad_builds_the_shape_at_its_own_size_around_the_drawing_centre()
    {
        using var f = new DrawingFixture();
        f.Pad.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        f.Board.Step();
        // Worked out before the drawing, from the two squares that will make up the shape.
        var centre = (f.Pad.GetSquare(0)!.GetPosition(false) + f.Pad.GetSquare(1)!.GetPosition(false)) / 2;

        var block = f.Draw(0, 1)!;

        Assert.Equal(new Vector3(0.5f, 0.5f, 1), block.Transform.LocalScale);
        Assert.Equal(centre, new Vector2(block.Transform.Position.X, block.Transform.Position.Y));
        // At half scale the two neighbouring bricks lie 0.5 units apart instead of 1, on the same
        // row.
        AssertNear(centre + new Vector2(-0.5f, 0.5f), block.Bricks[0].Transform.Position);
        AssertNear(centre + new Vector2(0f, 0.5f), block.Bricks[1].Transform.Position);
    }

    /// <summary>
    /// Compares x and y to three places and leaves z out, so depth does not matter here.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    [Fact]
    public void A_preview_brick_cannot_be_touched_and_takes_the_turn_colour()
    {
        using var f = new DrawingFixture();

        f.Slide(4);

        var brick = f.Pad.GetSquare(4)!.Brick()!;
        // The preview lies over its square, so with its collider off the pointer still reaches the
        // square beneath it.
        Assert.False(brick.Collider()!.Enabled);
        Assert.Equal(BrickDuel.Game.Framework.LAYER.DEFAULT, brick.GameObject.Layer);
        // Assert.Same asks for the very material object of the player, not one of equal colour.
        Assert.Same(f.Board.PlayerMaterial, brick.Renderer()!.Material);
    }
}
