using BrickDuel.Game.Metagame;

namespace BrickDuel.Bench;

/// <summary>The busiest screen: the ranking with its hundred rows under a scrolling mask.</summary>
public class LeaderboardComposeBenchmarks : ViewComposeBenchmarks
{
    protected override string View => "Leaderboard";

    protected override bool IsOpen() => ViewLeaderboard.Is();
}
