using System.Globalization;

namespace BrickDuel.Game.Framework;

/// <summary>
/// The texts of the small whole numbers a duel shows (scores, counts), made once ahead of play so
/// that showing a score the run has not shown before makes nothing.
/// </summary>
public static class NumberTexts
{
    public const int COUNT = 1000;

    private static string[]? texts;

    /// <summary>Makes the texts, once in a run.</summary>
    public static void Prepare()
    {
        if (texts != null) return;
        var made = new string[COUNT];
        for (int i = 0; i < COUNT; i++) made[i] = i.ToString(CultureInfo.InvariantCulture);
        texts = made;
    }

    /// <summary>The number's digits, with a "-" in front when negative.</summary>
    public static string Of(int value) =>
        texts != null && (uint)value < COUNT ? texts[value] : value.ToString(CultureInfo.InvariantCulture);
}
