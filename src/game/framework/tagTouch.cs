using System.Numerics;

namespace BrickDuel.Game.Framework;

/// <summary>One touch slot: a finger, or on a desktop one mouse button.</summary>
public class tagTouch : tagFocus
{
    /// <summary>The slot number.</summary>
    public int index;

    /// <summary>The finger or button is down.</summary>
    public bool is_push;

    /// <summary>The last raw position (screen pixels, y up).</summary>
    public Vector2 position;

    public tagTouch(int index) => this.index = index;

    public override string ToString() => position.X + ", " + position.Y + " (" + GetType().Name + ")";
}
