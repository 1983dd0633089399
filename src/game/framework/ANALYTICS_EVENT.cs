/*
 * Level events, of which AnalyticsPublisher.Send forwards only START, COMPLETE and FAILED.
 */
namespace BrickDuel.Game.Framework;

public enum ANALYTICS_EVENT { NOTHING = 0, START = 1, COMPLETE = 2, FAILED = 3, END = 4 }
