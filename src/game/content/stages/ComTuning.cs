namespace BrickDuel.Game.Content.Stages;

/// <summary>
/// The computer's strength on one stage, the values of its <c>AIConfigure</c>. From the
/// seventeenth stage on the level recomputes the look-ahead chances and the score balance when
/// the stage opens, so those stages carry only the master factor (<see cref="IsLevelTuned"/>).
/// </summary>
public sealed record ComTuning(float Master, float ThinkDrop, float DontMissDrop, int ScoreBlance, bool IsLevelTuned)
{
    /// <summary>The level index from which the level's own tuning replaces the chances and the balance.</summary>
    public const int LEVEL_TUNED_FROM_INDEX = 16;

    /// <summary>Chances and balance as given; the master factor scales both chances.</summary>
    public static ComTuning Set(float master, float thinkDrop, float dontMissDrop, int scoreBlance) =>
        new(master, thinkDrop, dontMissDrop, scoreBlance, false);

    /// <summary>Only the master factor; the level supplies the rest.</summary>
    public static ComTuning Level(float master) => new(master, 1f, 1f, 0, true);
}
