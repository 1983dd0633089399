namespace BrickDuel.Game.Framework;

/// <summary>The game's application component: the framework's services plus the asset catalogue.</summary>
public class ApplicationBehaviour : ApplicationBehaviourBase
{
    public Assets? Assets { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        Assets = GetComponentInChildren<Assets>(true);
    }
}
