using BrickDuel.Game.Framework;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// A result view's level line ("LEVEL 07", "LEVEL 07 CLEAR"), written each time the view opens: a
/// view kept for later levels never shows the one it was first made for. The line is made once
/// for each level.
/// </summary>
public class ResultLevelBehaviour : FrameworkBehaviour
{
    public const string PREFIX = "LEVEL ";

    public Text? m_text;

    /// <summary>What follows the number, e.g. " CLEAR".</summary>
    public string suffix = "";

    private int textLevel;
    private string? text;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_text == null) return;
        int level = GameBehaviour.GetCombineLevelNumber();
        if (text == null || textLevel != level)
        {
            text = Title(level, suffix);
            textLevel = level;
        }
        m_text.Value = text;
    }

    public static string Title(int level, string suffix) => PREFIX + LibraryBase.LetterWord(level, 2) + suffix;
}
