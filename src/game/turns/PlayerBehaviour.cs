namespace BrickDuel.Game.Turns;

/// <summary>The player's side of the duel; its drawing panel comes with the turn flow.</summary>
public class PlayerBehaviour : HostBehaviour
{
}
