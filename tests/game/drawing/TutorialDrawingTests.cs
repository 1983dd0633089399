/*
 * Checks how a running tutorial restricts drawing, dropping and the reset button, and that the
 * restrictions go when it stops running. Each tutorial test adds a RunningTutorial to the
 * fixture's board and guides some pad squares before it draws. The tutorial's isRunning flag
 * switches the rules on or off within a test, while the finished block is followed through the
 * static DragBlockBehaviour.This.
 */
using BrickDuel.Game.Drawing;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Tests.Drawing;

public class TutorialDrawingTests
{
    /// <summary>
    /// Guided squares are given as pad indices, row by row on a pad three wide: index 5 becomes
    /// column 5 % 3 = 2, row 5 / 3 = 1. The board is stepped once before the caller draws.
    /// </summary>
    private static RunningTutorial Tutorial(DrawingFixture f, params int[] guided)
    {
        var tutorial = new GameObject("Tutorial").AddComponent<RunningTutorial>();
        tutorial.isPlay = true;
        foreach (var i in guided) f.Pad.GuideSquare(i % 3, i / 3);
        f.Board.Step();
        return tutorial;
    }

    /// <summary>
    /// Each row gives the squares slid over, the squares expected to be drawn, and whether the
    /// release makes a block. The test guides 3, 4 and 5, so the first row, with only two of them
    /// drawn, makes none.
    /// </summary>
    public static TheoryData<int[], int[], bool> Drawings => new()
    {
        // Guides on the middle row.
        { [3, 4], [3, 4], false },
        { [3, 4, 5], [3, 4, 5], true },
        { [5, 4, 3], [5, 4, 3], true },
        // An unguided first touch starts nothing, and the slide on over guided squares adds none.
        { [0, 3, 4, 5], [], false },
        // Unguided squares are skipped; the guided ones still have to touch the shape.
        { [3, 6, 7, 4, 5], [3, 4, 5], true },
    };

    [Theory]
    [MemberData(nameof(Drawings))]
    public void In_the_tutorial_only_guided_squares_are_drawn_and_all_of_them_are_needed(int[] path, int[] drawn, bool makesBlock)
    {
        using var f = new DrawingFixture();
        Tutorial(f, 3, 4, 5);

        f.Slide(path);
        Assert.Equal(drawn, f.Drawn());
        f.Board.Host.PointerUp();

        Assert.Equal(makesBlock, DragBlockBehaviour.This != null);
        if (makesBlock) Assert.Equal(3, DragBlockBehaviour.This!.Bricks.Count);
        Assert.Empty(f.Pad.Drawes);
        Assert.All(f.Pad.Squares, square => Assert.False(square.IsActive()));
    }

    [Fact]
    public void Outside_the_tutorial_guides_play_no_part()
    {
        using var f = new DrawingFixture();
        // Square 4 stays guided, yet 0 and 1 can be drawn because IsTutorial now returns false.
        Tutorial(f, 4).isRunning = false;

        Assert.NotNull(f.Draw(0, 1));
        Assert.Equal(2, DragBlockBehaviour.This!.Bricks.Count);
    }

    [Fact]
    public void Guides_show_only_for_squares_on_the_pad_and_clear_together()
    {
        using var f = new DrawingFixture();

        f.Pad.GuideSquare(2, 1);
        // Column 3 is just past the pad's edge. Turned into an index without a range check it
        // would be 3 + 0 * 3 = 3, a real square, and the count below would be 2.
        f.Pad.GuideSquare(3, 0);
        f.Pad.GuideSquare(-1, 2);
        Assert.True(f.Pad.GetSquare(5)!.IsHighlight());
        int shown = 0;
        foreach (var square in f.Pad.Squares) if (square.IsHighlight()) shown++;
        Assert.Equal(1, shown);

        f.Pad.GuideClear();
        Assert.All(f.Pad.Squares, square => Assert.False(square.IsHighlight()));
    }

    [Fact]
    public void In_the_tutorial_a_drop_must_land_on_target_cells_only()
    {
        using var f = new DrawingFixture();
        Tutorial(f, 3, 4);
        f.Board.Cell(1, 2).isTutorialHighlight = true;
        f.Board.Cell(2, 2).isTutorialHighlight = true;
        var block = f.Draw(3, 4)!;

        // Brick 0 lands on target cell (2, 2) but brick 1 on (3, 2), which is no target, so one
        // matching cell is not enough and the block stays in hand.
        f.DragTo(block, f.Landing(block, 0, 2, 2));
        f.Board.StepSeconds(0.2);
        Assert.Same(block, DragBlockBehaviour.This);
        Assert.False(f.Board.Cell(2, 2).Is(false, false));

        f.DragTo(block, f.Landing(block, 0, 1, 2));
        f.Board.Step();
        Assert.Null(DragBlockBehaviour.This);
        Assert.True(f.Board.Cell(1, 2).Is(false, false));
        Assert.True(f.Board.Cell(2, 2).Is(false, false));
    }

    [Fact]
    public void The_reset_button_is_not_available_during_the_tutorial()
    {
        using var f = new DrawingFixture();
        var tutorial = Tutorial(f, 4);
        var block = f.Draw(4)!;
        var button = new GameObject("Reset").AddComponent<ButtonDrawReset>();

        button.Click();
        f.Board.Step();
        Assert.Same(block, DragBlockBehaviour.This);

        // The same button and block are used again, so the tutorial alone accounts for the first
        // click having no effect.
        tutorial.isRunning = false;
        button.Click();
        f.Board.Step();
        Assert.Null(DragBlockBehaviour.This);
    }
}
