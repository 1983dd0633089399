using System.Numerics;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Framework;

/// <summary>
/// Who holds a touch and how far it has travelled. Owners recognise their own touch with
/// <see cref="Is"/> and tell a tap from a drag by <see cref="length"/>.
/// </summary>
public class tagFocus
{
    /// <summary>The object that owns the touch, or nothing.</summary>
    public object? p;

    /// <summary>The last position (screen pixels, y up).</summary>
    public Vector2 point;

    /// <summary>Where the touch began.</summary>
    public Vector2 start;

    /// <summary>The distance travelled so far.</summary>
    public float length;

    /// <summary>Game time when the owner took the touch.</summary>
    public float fSince;

    public bool Is(object? owner) => p is not null && ReferenceEquals(p, owner);

    /// <summary>Hands the touch to an owner, starting its clock.</summary>
    public void Focus(object? owner)
    {
        p = owner;
        fSince = GameTime.Time;
    }

    public void Release() => p = null;

    /// <summary>Game seconds since the owner took the touch.</summary>
    public float Since() => GameTime.Time - fSince;
}
