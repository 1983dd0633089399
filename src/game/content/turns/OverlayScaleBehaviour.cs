using System.Numerics;
using BrickDuel.Game.Toolkit;

namespace BrickDuel.Game.Content.Turns;

/// <summary>A scale motion between two authored scales, starting from the first at creation.</summary>
public sealed class OverlayScaleBehaviour : ScaleBehaviour
{
    public Vector3 vFrom = Vector3.Zero;
    public Vector3 vTo = Vector3.One;

    protected override void Initialize()
    {
        vStart = vFrom;
        vEnd = vTo;
        CachedTransform.LocalScale = vFrom;
    }
}
