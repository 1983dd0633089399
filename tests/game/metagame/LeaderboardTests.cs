/*
 * Checks the ranking view: its hundred sorted rows, the player's place among them, the separate
 * fixed row, and what happens when it is opened again. The tests set GameBehaviour.stageIndex,
 * which decides the player's level, before they open the view, and step a frame before they read
 * its rows. The other players follow from a stored seed and the player's level, so the same
 * profile at the same stage meets the same list. Views are reached through the static This.
 */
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
        var you = Assert.Single(rows, r => r.isPlayer);
        Assert.Equal(LeaderboardItem.YOU, you.m_name!.GetValue());
        int place = rows.IndexOf(you);
        // The level as the list ranks it, which can differ from the stageIndex + 1 that the fixed
        // row shows.
        int listed = GameBehaviour.GetCombineLevelNumber(true);
        Assert.Equal(listed, you.nScore);
        // Equal levels are allowed on both sides, so the test does not settle how ties are broken.
        Assert.All(rows.Take(place), r => Assert.True(r.nScore >= listed));
        Assert.All(rows.Skip(place + 1), r => Assert.True(r.nScore <= listed));

        for (int i = 0; i < rows.Count; i++)
        {
            if (i > 0) Assert.True(rows[i - 1].nScore >= rows[i].nScore, $"row {i} is out of order");
            // Others start between levels 1 and 80 and gain at most half a level for each the player gained.
            if (rows[i] != you) Assert.InRange(rows[i].nScore, 1, 80 + (listed - 1) / 2);
            // Ranks count from 1: the top row is first, not zeroth.
            Assert.Equal((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), rows[i].m_rank!.GetValue());
            // The order among siblings has to match the list, or the rows would appear in another
            // order than their ranks.
            Assert.Equal(i, rows[i].Transform.GetSiblingIndex());
            Assert.Equal("LV." + rows[i].nScore, rows[i].m_level!.GetValue());
        }

        // The fixed row shows the uncut level and where the player stands.
        var fixedRow = Assert.Single(board.PlayerItems);
        Assert.Equal(LeaderboardItem.YOU, fixedRow.m_name!.GetValue());
        Assert.Equal("LV." + (stageIndex + 1), fixedRow.m_level!.GetValue());
        Assert.Equal((place + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), fixedRow.m_rank!.GetValue());
    }

    /// <summary>
    /// Opens the ranking, reads the other players and closes it again, with a last frame so that
    /// the next call starts from a closed view. The player's own row is left out because its level
    /// follows the stage. The tuples compare by value, so two readings can be compared as whole
    /// lists.
    /// </summary>
    private static List<(string? Name, int Level)> OpenAndRead(MetaFixture f)
    {
        ViewLeaderboard.ON();
        f.Step();
        var rows = ViewLeaderboard.This!.Items.Where(r => !r.isPlayer).Select(r => (r.m_name!.GetValue(), r.nScore)).ToList();
        ViewLeaderboard.OFF();
        f.Step();
        return rows;
    }

    [Fact]
    public void The_other_players_come_back_the_same_for_a_profile_and_climb_a_little_as_the_player_does()
    {
        using var f = new MetaFixture();
        GameBehaviour.stageIndex = 4;
        // Both records of used names are joined into one string, a copy of their state to compare
        // with after two openings.
        string usedBefore = BrickDuel.Game.Services.IoGameManager.UsedNameMake + "|" + BrickDuel.Game.Services.IoGameManager.UsedNameGenerated;
        var first = OpenAndRead(f);
        Assert.Equal(first, OpenAndRead(f));
        // The ranking takes no names away from the opponents to come.
        Assert.Equal(usedBefore, BrickDuel.Game.Services.IoGameManager.UsedNameMake + "|" + BrickDuel.Game.Services.IoGameManager.UsedNameGenerated);

        GameBehaviour.stageIndex = 24;
        var later = OpenAndRead(f);
        // Names that occur more than once are dropped, because their rows could not be paired
        // between the two readings.
        var byName = first.GroupBy(r => r.Name).Where(g => g.Count() == 1).ToDictionary(g => g.Key!, g => g.Single().Level);
        var climbs = later.Where(r => byName.ContainsKey(r.Name!)).Select(r => r.Level - byName[r.Name!]).ToList();
        Assert.NotEmpty(climbs);
        // From stage index 4 to 24 the player gains 20 levels, and half of that is the most
        // another player may climb.
        Assert.All(climbs, c => Assert.InRange(c, 0, 10));
        // Together with the next check this shows that the climbs vary: they are not all 0 and not
        // all 10.
        Assert.Contains(climbs, c => c > 0);
        Assert.Contains(climbs, c => c < 10);

        // Another profile meets other players.
        BrickDuel.Platform.Storage.Preferences.SetInt(LeaderboardRoster.SEED_KEY, LeaderboardRoster.Seed() + 1);
        // Compared with the reading at the same stage, so only the changed seed can account for
        // the difference.
        Assert.NotEqual(later, OpenAndRead(f));
    }

    [Fact]
    public void The_player_rows_show_the_typed_name()
    {
        using var f = new MetaFixture();
        BrickDuel.Platform.Storage.Preferences.SetString(PlayerNameEdit.KEY, "Marta");
        ViewLeaderboard.ON();
        f.Step();
        var board = ViewLeaderboard.This!;
        var you = Assert.Single(board.Items, r => r.isPlayer);
        Assert.Equal("Marta", you.m_name!.GetValue());
        Assert.Equal("Marta", Assert.Single(board.PlayerItems).m_name!.GetValue());
        Assert.True(you.m_highlight!.ActiveSelf);
    }

    [Fact]
    public void Opening_the_ranking_again_slides_the_same_view_back_in()
    {
        using var f = new MetaFixture();
        ViewLeaderboard.ON();
        f.Step();
        var board = ViewLeaderboard.This!;
        // After this the view no longer counts as in, but the object is still there to be reused.
        board.Out(BrickDuel.Game.Toolkit.SLIDE_DIRECTION.NOTHING);
        Assert.False(ViewLeaderboard.IsIn());
        ViewLeaderboard.ON();
        Assert.Same(board, ViewLeaderboard.This);
        Assert.True(ViewLeaderboard.IsIn());
        // Half a second gives a removal left over from the slide out time to strike; the view must
        // survive it with its rows neither lost nor doubled.
        f.Seconds(0.5);
        Assert.Same(board, ViewLeaderboard.This);
        Assert.Equal(ViewLeaderboard.ROWS, board.Items.Count);
    }
}
