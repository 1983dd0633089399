using System.Numerics;

namespace BrickDuel.Game.Services;

/// <summary>A layout for one screen class; a component of 0 keeps what the object has.</summary>
public sealed class ResolutionInfo
{
    public Vector2 Pos;
    public float Scale;
    public Vector2 Size;

    /// <summary>Left and right insets.</summary>
    public Vector2 OffsetHorizontal;

    /// <summary>Top and bottom insets.</summary>
    public Vector2 OffsetVertical;
}
