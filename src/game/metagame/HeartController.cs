using System.Globalization;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Storage;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// Grows the hearts by one every 300 s of real time, whether or not the game runs: an anchor in
/// the preferences moves on by one period per heart, one heart a frame until it has caught up.
/// </summary>
public class HeartController : FrameworkBehaviour
{
    public const string TIME_KEY = "Heart.Time";

    public static HeartController? This;

    /// <summary>The regeneration anchor, in whole seconds of local time since the start of the calendar.</summary>
    public long nTicks;

    /// <summary>Seconds per heart.</summary>
    public float nTime = 300f;

    public static HeartController? Get() => This;

    /// <summary>Now in whole seconds of local time since the start of the calendar.</summary>
    public static long Now() => WallTime.Now.Ticks / TimeSpan.TicksPerSecond;

    protected override void Awake()
    {
        base.Awake();
        This = this;
        string stored = Preferences.GetString(TIME_KEY);
        if (long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks))
        {
            nTicks = ticks;
            return;
        }
        if (Preferences.HasKey(TIME_KEY)) Log.Warning("Heart: the stored time \"" + stored + "\" cannot be read; the hearts count from now");
        Anchor(Now());
    }

    protected override void Update()
    {
        long now = Now();
        // A clock set back behind the anchor would hold the next heart back for as long; count from now.
        if (now < nTicks)
        {
            Log.Warning("Heart: the clock is behind the last heart; the hearts count from now");
            Anchor(now);
            return;
        }
        if (now - nTicks > nTime)
        {
            Anchor(nTicks + (long)MathF.Floor(nTime));
            Heart.In(1);
        }
    }

    /// <summary>Seconds until the next heart.</summary>
    public float GetTime() => nTime - (Now() - nTicks);

    private void Anchor(long ticks)
    {
        nTicks = ticks;
        Preferences.SetString(TIME_KEY, ticks.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }
}
