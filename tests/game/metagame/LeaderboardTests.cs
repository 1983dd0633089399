using BrickDuel.Game.Framework;
using BrickDuel.Game.Metagame;

namespace BrickDuel.Game.Tests.Metagame;

public class LeaderboardTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(39)]
    [InlineData(100)]
    public void The_list_holds_one_player_row_placed_by_level_among_a_hundred_sorted_rows(int stageIndex)
    {
        using var f = new MetaFixture();
        GameBehaviour.stageIndex = stageIndex;
        ViewLeaderboard.ON();
        f.Step();
        var board = ViewLeaderboard.This!;
        var rows = board.Items;

        Assert.Equal(ViewLeaderboard.ROWS, rows.Count);
        var you = Assert.Single(rows, r => r.m_name!.GetValue() == LeaderboardItem.YOU);
        int place = rows.IndexOf(you);
        int listed = GameBehaviour.GetCombineLevelNumber(true);
        Assert.Equal(listed, you.nScore);
        Assert.All(rows.Take(place), r => Assert.True(r.nScore >= listed));
        Assert.All(rows.Skip(place + 1), r => Assert.True(r.nScore <= listed));

        for (int i = 0; i < rows.Count; i++)
        {
            if (i > 0) Assert.True(rows[i - 1].nScore >= rows[i].nScore, $"row {i} is out of order");
            if (rows[i] != you) Assert.InRange(rows[i].nScore, ViewLeaderboard.MIN_LEVEL, ViewLeaderboard.MAX_LEVEL);
            Assert.Equal(i.ToString(System.Globalization.CultureInfo.InvariantCulture), rows[i].m_rank!.GetValue());
            Assert.Equal(i, rows[i].Transform.GetSiblingIndex());
            Assert.Equal("LV." + rows[i].nScore, rows[i].m_level!.GetValue());
        }

        // The fixed row shows the uncut level and where the player stands.
        var fixedRow = Assert.Single(board.PlayerItems);
        Assert.Equal(LeaderboardItem.YOU, fixedRow.m_name!.GetValue());
        Assert.Equal("LV." + (stageIndex + 1), fixedRow.m_level!.GetValue());
        Assert.Equal(place.ToString(System.Globalization.CultureInfo.InvariantCulture), fixedRow.m_rank!.GetValue());
    }

    [Fact]
    public void Opening_the_ranking_again_slides_the_same_view_back_in()
    {
        using var f = new MetaFixture();
        ViewLeaderboard.ON();
        f.Step();
        var board = ViewLeaderboard.This!;
        board.Out(BrickDuel.Game.Toolkit.SLIDE_DIRECTION.NOTHING);
        Assert.False(ViewLeaderboard.IsIn());
        ViewLeaderboard.ON();
        Assert.Same(board, ViewLeaderboard.This);
        Assert.True(ViewLeaderboard.IsIn());
        f.Seconds(0.5);
        Assert.Same(board, ViewLeaderboard.This);
        Assert.Equal(ViewLeaderboard.ROWS, board.Items.Count);
    }
}
