using System.Globalization;
using BrickDuel.Game.Toolkit;

namespace BrickDuel.Game.Framework.Module.Main;

/// <summary>
/// The main screen's level label: whenever it is enabled it shows the level number through
/// <see cref="format"/> ("{0}" is the number), or as "LEVEL " and at least two digits.
/// </summary>
public class LevelBehaviour : TextBehaviour
{
    public string? format;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        int number = GameBehaviour.GetLevelNumber();
        Set(string.IsNullOrEmpty(format) ? "LEVEL " + LibraryBase.LetterWord(number, 2) : Format(format, number));
    }

    private static string Format(string format, int number)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, number);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
