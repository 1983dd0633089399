using BrickDuel.Game.Toolkit;

namespace BrickDuel.Game.Metagame;

/// <summary>The time to the next heart as minutes and seconds, e.g. 04:07.</summary>
public class HeartTime : TextBehaviour
{
    private int m_shown = -1;

    protected override void Update()
    {
        int s = Math.Max(0, (int)MathF.Floor(Heart.GetTime()));
        if (s == m_shown) return;
        m_shown = s;
        Set(Clock(s));
    }

    /// <summary>Seconds as "mm:ss", each part at least two digits.</summary>
    public static string Clock(int seconds) => Two(seconds / 60) + ":" + Two(seconds % 60);

    private static string Two(int value) => value < 10 ? "0" + value.ToString(System.Globalization.CultureInfo.InvariantCulture)
        : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
