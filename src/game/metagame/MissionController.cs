/*
 * Keeps the controller that awoke last in a static reference; only that same instance clears it
 * when destroyed.
 */
namespace BrickDuel.Game.Metagame;

/// <summary>The scene's mission controller.</summary>
public class MissionController : MissionControllerBase
{
    public static MissionController? This;

    protected override void Awake()
    {
        base.Awake();
        This = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }
}
