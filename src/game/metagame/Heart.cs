using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Metagame;

/// <summary>The hearts held, kept in the preferences beside the gold; they have no upper limit.</summary>
public static class Heart
{
    public const string KEY = "Heart";

    /// <summary>The count; a negative value left by a damaged file reads as 0 and is mended.</summary>
    public static int Get()
    {
        int hearts = Preferences.GetInt(KEY);
        if (hearts >= 0) return hearts;
        Log.Warning("Heart: the stored count " + hearts + " is negative; it is reset to 0");
        Preferences.SetInt(KEY, 0);
        return 0;
    }

    public static void In(int value)
    {
        if (value < 0) return;
        long sum = (long)Get() + value;
        if (sum > int.MaxValue)
        {
            Log.Warning("Heart: " + sum + " hearts cannot be stored; the count stops at " + int.MaxValue);
            sum = int.MaxValue;
        }
        Preferences.SetInt(KEY, (int)sum);
        Refresh();
    }

    public static void Out(int value)
    {
        int hearts = Get();
        if (value < 0 || value > hearts) return;
        Preferences.SetInt(KEY, hearts - value);
        Refresh();
    }

    /// <summary>Shows the count on every heart counter.</summary>
    public static void Refresh()
    {
        int hearts = Get();
        for (int i = HeartBehaviour.Hearts.Count - 1; i >= 0; i--) HeartBehaviour.Hearts[i].Set(hearts);
    }

    /// <summary>Seconds until the next heart; 0 without a controller.</summary>
    public static float GetTime() => HeartController.This == null ? 0f : HeartController.This.GetTime();
}
