namespace BrickDuel.Game.Framework;

/// <summary>The game's level tables; every variant plays the same thirty stages.</summary>
public sealed class Level : LevelBase
{
    private Level() { }

    /// <summary>Appends "Tutorial01", then "Stage02" to "Stage30".</summary>
    public static void Default()
    {
        Set("Tutorial01");
        for (int number = 2; number <= 30; number++) Set("Stage" + number.ToString("00", System.Globalization.CultureInfo.InvariantCulture));
    }

    public static void Set1() => Default();

    public static void Set2() => Default();

    public static void Set3() => Default();
}
