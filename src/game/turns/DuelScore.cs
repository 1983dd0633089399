using BrickDuel.Game.Board;

namespace BrickDuel.Game.Turns;

/// <summary>
/// A duel's own outcome: both sides' points and who won, without the winner's closing sweep. On
/// a stage with a balance bar the points are what each side put on the bar and the handle's side
/// decides; elsewhere the two scoreboards decide. A tie, or a handle at the centre, is the player's.
/// </summary>
public readonly record struct DuelScore(float Player, float Com, bool IsBalance, bool IsPlayerWin)
{
    /// <summary>The duel as the board stands now.</summary>
    public static DuelScore Of(HostBehaviour? player, HostBehaviour? com, BalanceBehaviour? balance)
    {
        if (balance != null) return new DuelScore(balance.fPlayerScore, balance.fComScore, true, !balance.IsComAhead());
        int p = player == null ? 0 : player.Score();
        int c = com == null ? 0 : com.Score();
        return new DuelScore(p, c, false, p >= c);
    }
}
