/*
 * Turns a level event into the matching publisher call; the returned bool decides whether
 * AnalyticsBase.Event records the event as sent.
 */
using BrickDuel.Platform;

namespace BrickDuel.Game.Framework;

/// <summary>Hands level events to the publisher SDK once it is connected.</summary>
public static class AnalyticsPublisher
{
    public static bool Send(ANALYTICS_EVENT e, int levelNumber)
    {
        if (!PublisherEventListener.IsConnect || Engine.Current is not { } engine) return false;
        switch (e)
        {
            case ANALYTICS_EVENT.START: engine.Publisher.LevelStarted(levelNumber); return true;
            case ANALYTICS_EVENT.COMPLETE: engine.Publisher.LevelCompleted(levelNumber); return true;
            case ANALYTICS_EVENT.FAILED: engine.Publisher.LevelFailed(levelNumber); return true;
            // NOTHING and END reach no publisher call, so AnalyticsBase keeps its previous event
            // and level.
            default: return false;
        }
    }
}
