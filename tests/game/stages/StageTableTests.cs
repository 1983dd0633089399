/*
 * Checks the stage table as plain data, without opening a scene: its order, board sizes, cycles,
 * reserved cells, weights and computer tuning. Scenes feeds the scene names to the theories, and
 * Lookup turns a name back into its row and its position. Several rules depend on that position,
 * which counts from 0 with the tutorial first, so Stage05 is index 4; moving a row changes which
 * rules apply to it.
 */
using BrickDuel.Game.Content.Stages;
using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Tests.Stages;

public class StageTableTests
{
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var row in StageTable.Rows) data.Add(row.Scene);
        return data;
    }

    /// <summary>
    /// StageTable.Find gives only the row, so this searches the rows for the index as well; a name
    /// that is not in the table throws with that name as the message.
    /// </summary>
    private static (StageRow Row, int Index) Lookup(string scene)
    {
        var rows = StageTable.Rows;
        for (int i = 0; i < rows.Count; i++)
            if (rows[i].Scene == scene) return (rows[i], i);
        throw new InvalidOperationException(scene);
    }

    [Fact]
    public void The_rows_are_the_level_table_in_its_order()
    {
        // The level list is static state, so it is reset and initialised before it is compared.
        GameStatics.Reset();
        LevelBase.Initialize();

        Assert.Equal(LevelBase.Levels, StageTable.Rows.Select(r => r.Scene));
        Assert.Same(StageTable.Rows[4], StageTable.Find("Stage05"));
        Assert.Null(StageTable.Find("Stage31"));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_board_holds_the_tutorial_cells_and_fits_the_largest(string scene)
    {
        var (row, _) = Lookup(scene);
        var largest = StageTable.Largest;

        // The tutorial and the obstacle drops address cell (7, 5).
        Assert.InRange(row.Cols, 8, largest.Cols);
        // Cell (7, 5) needs 8 columns but only 6 rows; the lower bound of 8 rows is stricter than
        // that.
        Assert.InRange(row.Rows, 8, largest.Rows);
        Assert.True(row.TurnTime > 0);
    }

    [Fact]
    public void Some_boards_are_larger_than_the_smallest()
    {
        Assert.Contains(StageTable.Rows, r => r.Cols > 8 && r.Rows > 8);
        Assert.Equal((10, 10), StageTable.Largest);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Cycles_are_three_early_and_more_later(string scene)
    {
        var (row, index) = Lookup(scene);

        // The tutorial has no turn counter: its phases end it.
        if (index == 0) Assert.Equal(0, row.Cycles);
        else if (index <= 3) Assert.Equal(3, row.Cycles);
        else Assert.InRange(row.Cycles, 3, 7);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Reserved_cells_lie_on_the_board_and_never_fill_a_line(string scene)
    {
        var (row, index) = Lookup(scene);
        var cells = row.ReservedCells();

        // A cell listed twice would be counted twice in the line checks below, so duplicates are
        // ruled out first.
        Assert.Equal(cells.Count, cells.Distinct().Count());
        foreach (var (x, y) in cells)
        {
            Assert.InRange(x, 0, row.Cols - 1);
            Assert.InRange(y, 0, row.Rows - 1);
        }
        // Strictly fewer reserved cells than the line is long leaves at least one open cell in it.
        for (int y = 0; y < row.Rows; y++) Assert.True(cells.Count(c => c.Y == y) < row.Cols, $"row {y} is full");
        for (int x = 0; x < row.Cols; x++) Assert.True(cells.Count(c => c.X == x) < row.Rows, $"column {x} is full");
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_picture_sits_exactly_in_the_middle(string scene)
    {
        var (row, _) = Lookup(scene);
        if (row.Reserved is not { } picture) return;
        int width = picture.Max(line => line.Length);

        Assert.All(picture, line => Assert.Equal(width, line.Length));
        // An even remainder splits into equal margins: 4 columns on 8 leave 2 on either side,
        // while 3 on 8 leave 5 and fail.
        Assert.True((row.Cols - width) % 2 == 0, $"{width} columns on {row.Cols} leave uneven margins");
        Assert.True((row.Rows - picture.Length) % 2 == 0, $"{picture.Length} rows on {row.Rows} leave uneven margins");
    }

    [Fact]
    public void A_picture_is_centred_on_the_board()
    {
        // Three columns on 9 and two rows on 8 both leave 6, so the picture starts at (3, 3). The
        // # of its second line is one column and one row further, at (4, 4).
        var row = new StageRow("Test", 9, 8, 3, 10f, 1f, 1f, null, ["#.#", ".#."], false);

        Assert.Equal([(3, 3), (5, 3), (4, 4)], row.ReservedCells());
    }

    [Fact]
    public void Some_stages_reserve_cells_and_a_few_carry_a_balance_bar()
    {
        Assert.InRange(StageTable.Rows.Count(r => r.ReservedCells().Count > 0), 5, 20);
        Assert.InRange(StageTable.Rows.Count(r => r.Balance), 1, 5);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Weights_differ_from_1_only_where_they_count(string scene)
    {
        var (row, index) = Lookup(scene);

        Assert.True(row.PlayerWeight > 0 && row.ComWeight > 0);
        // Weights scale the balance bar's points and are 1 from the eleventh stage on.
        if (!row.Balance || index > 9)
        {
            Assert.Equal(1f, row.PlayerWeight);
            Assert.Equal(1f, row.ComWeight);
        }
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_computer_is_tuned_by_the_table_before_stage_17_and_by_the_level_after(string scene)
    {
        var (row, index) = Lookup(scene);
        // IsType fails on null, so the tutorial row must carry a tuning as well.
        var com = Assert.IsType<ComTuning>(row.Com);
        Assert.Equal(index >= ComTuning.LEVEL_TUNED_FROM_INDEX, com.IsLevelTuned);
        Assert.InRange(com.Master, 0.5f, 1.2f);
        Assert.InRange(com.ThinkDrop, 0f, 1f);
        Assert.InRange(com.DontMissDrop, 0f, 1f);
        Assert.InRange(com.ScoreBlance, 0, 5);
    }
}
