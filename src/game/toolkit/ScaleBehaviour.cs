using System.Numerics;
using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Toolkit;

/// <summary>Scales its object from one local scale to another, eased out.</summary>
public class ScaleBehaviour : MotionBehaviour
{
    public Vector3 vStart;
    public Vector3 vEnd;
    public Vector3 vDefault;

    protected override void OnCreated()
    {
        // Before the base: an automatic start needs the scales.
        var scale = Transform.LocalScale;
        vStart = scale;
        vEnd = scale;
        vDefault = scale;
        base.OnCreated();
    }

    public void ON(Vector3 scale, float transit, float pow, float delay, END_ACTION endAction)
    {
        EnsureCreated();
        vStart = CachedTransform.LocalScale;
        vEnd = scale;
        ON(transit, pow, delay, endAction);
    }

    /// <summary>Grows from nothing to the scale it had at creation.</summary>
    public void In(float transit, float pow, float delay, END_ACTION endAction)
    {
        EnsureCreated();
        CachedTransform.LocalScale = Vector3.Zero;
        ON(vDefault, transit, pow, delay, endAction);
    }

    public Vector3 GetScale() => vEnd;

    protected override void Refresh(float value)
    {
        // The motion has already raised the progress to fPow once; with the default 0 the power
        // gives 1 and the scale reaches its end at the first step.
        CachedTransform.LocalScale = vStart + (vEnd - vStart) * LibraryBase.EaseOut(value, fPow);
    }
}
