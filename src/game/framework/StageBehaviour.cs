namespace BrickDuel.Game.Framework;

/// <summary>The live stage, reached through <see cref="This"/>; the rest comes with the stage lifecycle.</summary>
public class StageBehaviour : StageBehaviourBase
{
    public static StageBehaviour? This;

    public static StageBehaviour? Get() => This;

    protected override void Awake()
    {
        base.Awake();
        This = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(This, this)) This = null;
    }
}
