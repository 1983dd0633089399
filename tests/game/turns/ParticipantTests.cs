/*
 * Checks what the game shows for a participant: the host name with its optional cutting, and the
 * score board. Each test opens a level through StageFixture and takes the labels from the player
 * or the computer, so they are the ones wired up by the stage.
 */
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Game.Turns;

namespace BrickDuel.Game.Tests.Turns;

public class ParticipantTests
{
    // name, cutting limit, cutting asked, shown
    [Theory]
    [InlineData("Abcdefghijklmn", 10, true, "Abcdefghij..")]
    [InlineData("Abcdefghijklmn", 10, false, "Abcdefghijklmn")]
    [InlineData("Abcdefghij", 10, true, "Abcdefghij")]
    [InlineData("Abcdefghijklmn", 0, true, "Abcdefghijklmn")]
    public void Long_names_are_cut_with_two_dots_and_kept_whole(string name, int cutting, bool allowCutting, string shown)
    {
        using var game = new StageFixture();
        game.Open("Stage02", 1);
        var label = game.Turns.Com()!.HostName()!;
        // A name is cut only when it is longer than the limit: 14 letters become the first ten and
        // two dots, while exactly ten stay. A limit of 0 turns cutting off.
        label.m_Cutting = cutting;

        label.Set(name, allowCutting);

        Assert.Equal(shown, label.GetValue());
        // Only the display is shortened; the full name stays available.
        Assert.Equal(name, label.GetName());
    }

    [Fact]
    public void The_score_board_only_grows_and_shows_grouped_digits()
    {
        using var game = new StageFixture();
        game.Open("Stage02", 1);
        var player = game.Turns.Player()!;
        var board = player.ScoreBoard()!;

        // Score with an argument adds to the total and without one reads it. Zero and negative
        // points leave it at 0.
        player.Score(0);
        player.Score(-5);
        Assert.Equal(0, player.Score());
        Assert.Equal("0", board.GetValue());

        player.Score(1234567);
        Assert.Equal("1,234,567", board.GetValue());

        // The board has its own lower bound, apart from the participant's total.
        board.Set(-5);
        Assert.Equal("0", board.GetValue());

        player.Score(3);
        player.Reset();
        Assert.Equal((0, "0", true), (player.Score(), board.GetValue(), player.isAlive));
    }

    [Fact]
    public void A_named_opponent_is_shown_whole_and_kept_by_the_host_controller()
    {
        using var game = new StageFixture();
        game.Open("Stage02", 1);
        var hosts = HostController.This!;
        var label = game.Turns.Com()!.HostName()!;
        // Far shorter than the name below, so the label would be cut if Refresh asked for it.
        label.m_Cutting = 4;

        hosts.Refresh("Tutorial Opponent");

        Assert.Same(hosts.m_comhostnamebehaviour, label);
        Assert.Equal("Tutorial Opponent", label.GetValue());
        Assert.Equal("Tutorial Opponent", hosts.GetComHostName());
    }
}
