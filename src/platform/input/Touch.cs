using System.Numerics;

namespace BrickDuel.Platform.Input;

/// <summary>One finger on the screen in this frame. Positions are screen pixels, y up from the bottom.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);
