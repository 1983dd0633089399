/*
 * Keeps the latest created stage in a typed static, parallel to the base class's own.
 */
namespace BrickDuel.Game.Framework;

/// <summary>The live stage as <see cref="This"/>.</summary>
public class StageBehaviour : StageBehaviourBase
{
    public static StageBehaviour? This;

    public static new StageBehaviour? Get() => This;

    protected override void Awake()
    {
        base.Awake();
        This = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A stage created before this one goes keeps its place.
        if (ReferenceEquals(This, this)) This = null;
    }
}
