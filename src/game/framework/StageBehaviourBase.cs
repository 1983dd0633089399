namespace BrickDuel.Game.Framework;

/// <summary>
/// The state of one level: whether it is being played or has ended cleared or failed. Only the
/// flags and questions the board asks are here; the rest comes with the stage lifecycle.
/// </summary>
public class StageBehaviourBase : FrameworkBehaviour
{
    public static StageBehaviourBase? Base;

    public bool isPlay;
    public bool isClear;
    public bool isFailed;

    protected override void Awake()
    {
        base.Awake();
        Base = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Base, this)) Base = null;
    }

    public virtual bool IsPlay() => isPlay && !isClear && !isFailed;

    public virtual bool IsClear() => isClear;

    public virtual bool IsFailed() => isFailed;

    public virtual bool IsComplete() => isClear || isFailed;
}
