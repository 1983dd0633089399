namespace BrickDuel.Platform.Time;

/// <summary>
/// The calendar clock: rewards, hearts, access days and download dates read it, never
/// <see cref="DateTime.Now"/>, so tests can move the date without sleeping.
/// </summary>
public interface IWallClock
{
    /// <summary>Local date and time.</summary>
    DateTime Now { get; }

    /// <summary>The same moment in UTC.</summary>
    DateTime UtcNow { get; }
}
