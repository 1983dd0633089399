namespace BrickDuel.Game.Metagame;

/// <summary>The leaderboard's row fixed outside the list that always shows the player.</summary>
public class LeaderboardPlayerItem : LeaderboardItem
{
}
