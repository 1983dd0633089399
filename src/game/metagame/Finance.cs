using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Metagame;

/// <summary>The older interface over the same gold balance, refreshing <see cref="uiGold"/>.</summary>
public static class Finance
{
    public static int Get() => Gold.Get();

    public static void In(int value)
    {
        if (value < 0) return;
        Preferences.SetInt(Gold.KEY, Gold.Add(Get(), value));
        Refresh();
    }

    /// <summary>Takes gold away without asking first; the balance stops at 0 rather than going into debt.</summary>
    public static void Out(int value)
    {
        if (value < 0) return;
        Preferences.SetInt(Gold.KEY, Math.Max(0, Get() - value));
        Refresh();
    }

    public static void ON(int value)
    {
        if (value > 0) In(value);
        else Out(value == int.MinValue ? int.MaxValue : -value);
    }

    private static void Refresh()
    {
        if (uiGold.This != null) uiGold.This.Refresh();
    }
}
