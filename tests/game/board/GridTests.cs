/*
 * Checks the grid controller, which measures its background, lays out the cells and translates
 * between indexes, grid vectors and world positions. Its size is worked out when the component is
 * added, so the background has to be ready before that. Lookups outside the board give null, and
 * Set builds on them to register a brick in the cell beneath it. The later tests cover the
 * board-wide operations on tentative, highlight, tutorial and reserved marks. The grid created
 * last is held in the static This, which must be released correctly when grids are destroyed.
 */
using System.Numerics;
using BrickDuel.Game.Board;
using BrickDuel.Game.Content.Board;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Tests.Board;

public class GridTests
{
    [Fact]
    public void Cells_are_laid_out_from_the_top_left_in_index_order()
    {
        using var board = new BoardFixture(8, 6);
        var grid = board.Grid;

        Assert.Equal((8, 6, 48), (grid.Cols(), grid.Rows(), grid.End()));
        // Cells are one unit wide and centred on the grid: with 8 columns the first centre is at
        // -7 / 2 = -3.5, with 6 rows the top one at 5 / 2 = 2.5. Rows are numbered downwards,
        // against the world's Y axis.
        Assert.Equal(new Vector3(-3.5f, 2.5f, 0), board.Cell(0, 0).Transform.LocalPosition);
        Assert.Equal(new Vector3(3.5f, -2.5f, 0), board.Cell(7, 5).Transform.LocalPosition);
        var thirteen = grid.GetGrid(13)!;
        // Indexes run along each row: 1 * 8 + 5 = 13.
        Assert.Equal((5, 1, 13), (thirteen.x, thirteen.y, thirteen.index));
        Assert.Equal("5 - 1", thirteen.ToString());
        for (int i = 0; i < grid.End(); i++) Assert.Equal(i, grid.GetGrids()[i]!.index);
    }

    [Theory]
    [InlineData(8f, 6f, 8, 6)]
    [InlineData(7.9f, 6.4f, 7, 6)]
    [InlineData(3.2f, 0.9f, 3, 0)]
    public void The_background_drawn_size_is_truncated_to_whole_cells(float width, float height, int cols, int rows)
    {
        using var board = new BoardFixture(1, 1);
        var root = new GameObject("Sized");
        var background = root.AddComponent<SpriteRenderer>();
        background.Sprite = board.Grid.m_background!.Sprite;
        background.DrawMode = SpriteDrawMode.Sliced;
        background.Size = new Vector2(width, height);
        // Adding the controller measures the background at once, so sprite, draw mode and size are
        // set before it.
        var grid = root.AddComponent<GridController>();

        // Fractions are cut off, not rounded: 7.9 gives 7 columns, and 0.9 gives 0 rows and with
        // them no cells.
        Assert.Equal((cols, rows, cols * rows), (grid.nCols, grid.nRows, grid.nEnd));
        // The newest grid takes over the static, although the fixture's own grid still exists.
        Assert.Same(grid, GridController.This);
    }

    [Fact]
    public void The_drawn_size_includes_the_background_scale()
    {
        using var board = new BoardFixture(1, 1);
        var root = new GameObject("Scaled");
        var child = GameObject.Create("Background", root.Transform);
        child.Transform.LocalScale = new Vector3(2f, 1.5f, 1f);
        var background = child.AddComponent<SpriteRenderer>();
        background.Sprite = board.Grid.m_background!.Sprite;
        background.DrawMode = SpriteDrawMode.Sliced;
        background.Size = new Vector2(2.5f, 4f);

        var grid = root.AddComponent<GridController>();

        // Scale is applied to the drawn size before truncation: 2.5 * 2 = 5 columns and 4 * 1.5 =
        // 6 rows.
        Assert.Equal((5, 6), (grid.nCols, grid.nRows));
    }

    [Theory]
    [InlineData(-0.5f, 2f, 0, 2)]
    [InlineData(0.99f, 0f, 0, 0)]
    [InlineData(7.5f, 5.99f, 7, 5)]
    [InlineData(-1f, 2f, -1, -1)]
    [InlineData(2f, -1.5f, -1, -1)]
    [InlineData(8f, 0f, -1, -1)]
    [InlineData(0f, 6f, -1, -1)]
    public void A_vector_is_truncated_toward_zero_before_the_lookup(float gx, float gy, int x, int y)
    {
        using var board = new BoardFixture(8, 6);

        // Truncation goes toward zero, so -0.5 becomes 0 and still finds column 0, while -1 and
        // -1.5 become -1 and fall outside. At the far side 7.5 gives column 7, but 8 is already
        // past the end.
        var cell = board.Grid.GetGrid(new Vector2(gx, gy));

        // A negative expected column stands for no cell.
        if (x < 0) Assert.Null(cell);
        else Assert.Equal((x, y), (cell!.x, cell.y));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(48)]
    public void Indexes_outside_the_board_name_no_cell(int index)
    {
        using var board = new BoardFixture(8, 6);

        // The single index runs from 0 to 47 here, so 48 is the first one past the end; the two
        // overloads below check column and row separately.
        Assert.Null(board.Grid.GetGrid(index));
        Assert.Null(board.Grid.GetGrid(index, 0));
        Assert.Null(board.Grid.GetGrid(0, index));
    }

    [Theory]
    [InlineData(0f, 0f, 0, 0)]
    [InlineData(0.49f, -0.49f, 0, 0)]
    [InlineData(0.5f, 0f, 1, 0)] // half-way between two centres: the higher index
    [InlineData(0f, -0.5f, 0, 1)]
    [InlineData(6.8f, -4.6f, 7, 5)]
    public void A_world_point_belongs_to_the_cell_with_the_nearest_centre(float dx, float dy, int x, int y)
    {
        var origin = new Vector3(2f, -1f, 0);
        using var board = new BoardFixture(8, 6, origin);
        var corner = board.Cell(0, 0).GetPosition();
        var brick = NewBrick();
        // Y offsets are negative because higher rows lie lower in the world: 6.8 to the right and
        // 4.6 down is nearest to column 7, row 5.
        brick.Transform.Position = corner + new Vector3(dx, dy, 0);

        var cell = board.Grid.GetGrid(brick.GetGridPosition())!;

        // The origin shifts the whole layout: the corner lies at 2 - 3.5 = -1.5 and -1 + 2.5 =
        // 1.5.
        Assert.Equal(new Vector3(origin.X - 3.5f, origin.Y + 2.5f, 0), corner);
        Assert.Equal((x, y), (cell.x, cell.y));
    }

    [Fact]
    public void Set_registers_a_brick_in_the_cell_under_it_and_shows_it()
    {
        using var board = new BoardFixture(8, 6);
        var brick = NewBrick();
        // The offset stays under half a cell both ways, so cell (3, 2) remains the nearest.
        brick.Transform.Position = board.Cell(3, 2).GetPosition() + new Vector3(0.3f, 0.2f, 0);
        // Hidden on purpose, so that the renderer being on afterwards can only come from Set.
        brick.Renderer()!.Enabled = false;

        var cell = board.Grid.Set(brick);

        Assert.Same(board.Cell(3, 2), cell);
        Assert.Same(brick, cell!.Brick());
        Assert.Same(cell, brick.Grid());
        Assert.True(brick.Renderer()!.Enabled);
        Assert.True(board.Grid.IsRow(2));
        Assert.False(board.Grid.IsRow(3));
        Assert.Null(board.Grid.Set(null));
        // A position outside the board gives null, just as a missing brick does.
        Assert.Null(board.Grid.Set(brick, new Vector2(8, 0)));
    }

    [Fact]
    public void Tentative_marks_are_counted_filled_and_cleared_only_on_empty_cells()
    {
        using var board = new BoardFixture(4, 4);
        board.Put(1, 1);
        // Three cells get the mark, but the middle one already holds a brick, which is why only
        // two are counted.
        foreach (var (x, y) in new[] { (0, 1), (1, 1), (2, 1) }) board.Cell(x, y).Fair(true);
        int drops = board.Played(BrickDuel.Game.Content.Sounds.SoundNames.Drop);

        Assert.Equal(2, board.Grid.GetFairCount());
        // The vector is truncated like in any other lookup, so (0.5, 1.5) asks for cell (0, 1).
        Assert.True(board.Grid.IsFair(new Vector2(0.5f, 1.5f)));
        board.Grid.FairCreate();

        Assert.Equal(0, board.Grid.GetFairCount());
        Assert.True(board.Cell(0, 1).Is(false, false));
        Assert.True(board.Cell(2, 1).Is(false, false));
        Assert.False(board.Cell(3, 1).Is(false, false));
        board.Step();
        // One drop sounds for each brick created: two, with none for the occupied cell.
        Assert.Equal(drops + 2, board.Played(BrickDuel.Game.Content.Sounds.SoundNames.Drop));

        board.Grid.FairClear();
        Assert.False(board.Cell(0, 1).IsFair());
    }

    [Fact]
    public void Highlight_clears_leave_the_marks_and_tutorial_clear_removes_its_own()
    {
        using var board = new BoardFixture(3, 3);
        var target = board.Cell(1, 1);
        target.TutorialHighlight(true);
        board.Cell(2, 2).SetColor(board.PlayerMaterial.Color);
        board.Cell(2, 2).Snap(true);

        // This hides the highlights but leaves the flags behind them set, so isSnap stays true
        // while IsSnap turns false.
        board.Grid.HighlightClear();

        Assert.False(target.IsHighlight());
        Assert.True(target.IsTutorialHighlight());
        Assert.True(board.Cell(2, 2).isSnap);
        Assert.False(board.Cell(2, 2).IsSnap());

        // Set again because the highlight was just hidden; without it the last assertion would
        // hold before the clear.
        target.TutorialHighlight(true);
        board.Grid.TutorialHighlightClear();
        Assert.False(target.IsTutorialHighlight());
        Assert.False(target.IsHighlight());
    }

    [Fact]
    public void Reserved_marks_are_reported_until_cleared()
    {
        using var board = new BoardFixture(3, 3);
        Assert.False(board.Grid.IsReserve());
        board.Cell(2, 0).Reserve(true);
        Assert.True(board.Grid.IsReserve());
        board.Cell(2, 0).Reserve(false);
        Assert.False(board.Grid.IsReserve());
    }

    [Fact]
    public void A_destroyed_grid_releases_the_static_only_when_it_is_still_the_live_one()
    {
        using var board = new BoardFixture(2, 2);
        var first = board.Grid;
        // The second grid becomes the live one while the first still exists.
        var second = BoardBuilder.Grid(3, 3, Vector3.Zero);

        EngineObject.Destroy(first.GameObject);
        board.Step();
        // Destroying the older grid must not empty the static, or the live board could no longer
        // be found through it.
        Assert.Same(second, GridController.This);

        EngineObject.Destroy(second.GameObject);
        board.Step();
        // Once the live grid itself is gone, the static is null and not a reference to a destroyed
        // object.
        Assert.Null(GridController.This);
    }

    private static BrickBehaviour NewBrick() =>
        BrickDuel.Game.Framework.LibraryBase.Create(BrickTemplate.PATH)!.GetComponent<BrickBehaviour>()!;
}
