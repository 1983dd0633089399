namespace BrickDuel.Game.Turns;

/// <summary>The computer's side of the duel; its drawing panel comes with the turn flow.</summary>
public class ComBehaviour : HostBehaviour
{
}
