using BrickDuel.Game.Content.Effects;
using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// The clear result ("Clear"). The first result of a level wins: a clear that is open or pending
/// keeps the failed view away, and the reverse.
/// </summary>
public class ViewClear : ResultView<ViewClear>
{
    public const string TEMPLATE = "Clear";

    /// <summary>Opens the view after the delay, or at once without one.</summary>
    public static void ON(float delay)
    {
        if (delay > 0)
        {
            Post(funcON, delay);
            return;
        }
        if (!Is(true) && !ViewFailed.Is()) MainUI.Create(TEMPLATE);
        Memorize.Remove(GenericStageBehaviour.FIRST_TURN);
    }

    public static void funcON(object? wParam, object? lParam) => ON(0f);

    /// <summary>Whether the view is open, or with <paramref name="includeDelay"/> about to open.</summary>
    public static bool Is(bool includeDelay = false) => This != null || (includeDelay && IsPending(funcON));

    protected override void OnFirstEnable()
    {
        StageBehaviourBase.Base?.OnClear();
        var camera = Framework.Framework.Camera;
        if (camera != null)
        {
            var p = camera.Transform.Position;
            EffectBase.ON(p.X, p.Y, 0f, EffectTemplates.Victory, 0f);
        }
        AnalyticsBase.Complete();
    }

    protected override void OnDestroy()
    {
        MessageQueue.Cancel(funcON, null, null);
        base.OnDestroy();
    }

    public override void funcContinue(object? wParam, object? lParam)
    {
        GameBehaviour.NextStageIndex();
        Memorize.Set(GenericStageBehaviour.LEVEL_CLEAR, null, false);
        ToLevelMap();
    }
}
