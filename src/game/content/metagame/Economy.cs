namespace BrickDuel.Game.Content.Metagame;

/// <summary>
/// The meta-game's economy in one table: what a heart costs, what each weekly step and wheel
/// wedge pays. Generous enough that a player who comes back daily can buy a heart a day,
/// never so much that one payment passes the 2,500 a single coin shower can carry.
/// </summary>
public static class Economy
{
    /// <summary>Gold for one heart in the shop and the heart view.</summary>
    public const int HeartPrice = 100;

    /// <summary>Gold of weekly steps 1 to 7; the last day is the big one.</summary>
    public static readonly int[] Weekly = [50, 75, 100, 150, 200, 300, 500];

    /// <summary>
    /// The wheel's wedges clockwise from the top; 0 is the challenge wedge, which starts a
    /// challenge level instead of paying.
    /// </summary>
    public static readonly int[] Wheel = [20, 100, 30, 0, 50, 200, 40, 80];

    /// <summary>Degrees a second the wheel turns at full speed; 2 s of slowing down give one to two turns.</summary>
    public const float WheelSpeed = -720f;
}
