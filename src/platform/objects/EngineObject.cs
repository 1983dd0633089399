namespace BrickDuel.Platform.Objects;

/// <summary>
/// Base of everything that lives in the Scene graph. A destroyed object compares equal to null
/// once the end of its frame has passed, so that "missing object" checks read naturally.
/// </summary>
public abstract class EngineObject
{
    private static int s_nextId;

    protected EngineObject() => InstanceId = Interlocked.Increment(ref s_nextId);

    public int InstanceId { get; }

    public virtual string Name { get; set; } = "";

    /// <summary>True until the end of the frame in which the object was destroyed.</summary>
    public bool IsAlive => !IsDestroyed && !IsRetired;

    internal bool IsDestroyed { get; set; }

    /// <summary>
    /// A part of a reusable copy waiting in its pool: to everyone holding on to it from its last use
    /// it reads as destroyed, until the pool hands it out again.
    /// </summary>
    internal bool IsRetired { get; set; }

    /// <summary>Set by <see cref="Destroy(EngineObject?)"/>; the object stays usable until the frame ends.</summary>
    public bool IsPendingDestroy { get; internal set; }

    public static void Destroy(EngineObject? obj)
    {
        // A copy waiting in its pool is as gone as a destroyed object.
        if (obj is null || !obj.IsAlive || obj.IsPendingDestroy) return;
        Engine.Current?.MarkForDestroy(obj);
    }

    public static implicit operator bool(EngineObject? obj) => obj is not null && obj.IsAlive;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || !a.IsAlive;
        bool bNull = b is null || !b.IsAlive;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    // Collections compare by identity; only == and != treat a destroyed object as null.
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => InstanceId;

    public override string ToString() => $"{Name} ({GetType().Name})";
}
