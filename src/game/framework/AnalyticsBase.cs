namespace BrickDuel.Game.Framework;

/// <summary>
/// Level events for the publisher. The same event for the same level is sent once in a row; an
/// event that could not be sent leaves the state alone so it can go out later.
/// </summary>
public static class AnalyticsBase
{
    public static ANALYTICS_EVENT preEvent = ANALYTICS_EVENT.NOTHING;
    public static string level = "";

    public static bool Start() => Event(ANALYTICS_EVENT.START, "");
    public static bool Complete() => Event(ANALYTICS_EVENT.COMPLETE, "");
    public static bool Failed() => Event(ANALYTICS_EVENT.FAILED, "");

    public static bool Event(ANALYTICS_EVENT e, string? levelText)
    {
        if (string.IsNullOrEmpty(levelText)) levelText = StageText();
        if (levelText == level && e == preEvent) return false;
        if (!AnalyticsPublisher.Send(e, StageNumber)) return false;
        preEvent = e;
        level = levelText;
        return true;
    }

    // The level number keeps counting past the last stage.
    private static int StageNumber => GameBehaviour.stageIndex + 1;

    // The last level's text, kept so that the events of one level make it once.
    private static int textNumber;
    private static string? text;

    private static string StageText()
    {
        int number = StageNumber;
        if (text == null || textNumber != number)
        {
            text = "Stage " + number;
            textNumber = number;
        }
        return text;
    }

    internal static void Reset()
    {
        preEvent = ANALYTICS_EVENT.NOTHING;
        level = "";
        text = null;
    }
}
