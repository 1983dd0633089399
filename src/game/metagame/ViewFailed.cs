using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// The failed result ("Failed"). It remembers the failed level in "FirstTurn", so that its retry
/// opens with the player's turn.
/// </summary>
public class ViewFailed : ResultView<ViewFailed>
{
    public const string TEMPLATE = "Failed";

    /// <summary>Opens the view after the delay, or at once without one.</summary>
    public static void ON(float delay)
    {
        if (delay > 0) Post(funcON, delay);
        else if (!Is() && !ViewClear.Is(true)) MainUI.Create(TEMPLATE);
        Memorize.Set(GenericStageBehaviour.FIRST_TURN, LevelText(LevelBase.GetCurrentLevelIndex()), true);
    }

    // The failed level's number as remembered, made once for each level however often it is stored.
    private static int textLevel;
    private static string? levelText;

    private static string LevelText(int level)
    {
        if (levelText == null || textLevel != level)
        {
            levelText = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            textLevel = level;
        }
        return levelText;
    }

    public static void funcON(object? wParam, object? lParam) => ON(0f);

    /// <summary>Whether the view is open or about to open.</summary>
    public static bool Is(bool includeDelay = true) => This != null || IsPending(funcON);

    protected override void OnFirstEnable()
    {
        StageBehaviourBase.Base?.OnFailed();
        AnalyticsBase.Failed();
    }

    public override void funcContinue(object? wParam, object? lParam) => ToLevelMap();
}
