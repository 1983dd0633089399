using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;

namespace BrickDuel.Game.Metagame;

/// <summary>The play view ("Play"): the time label and the play-options button over a level.</summary>
public class ViewPlay : SingleViewBehaviour<ViewPlay>
{
    public const string TEMPLATE = "Play";

    public TextBehaviour? m_time;

    public static void ON()
    {
        Open(TEMPLATE);
    }

    /// <summary>Shows the seconds as minutes and seconds.</summary>
    public static void TimeUpdate(float seconds)
    {
        if (This != null) This.m_time?.Set(FormatTime(seconds));
    }

    /// <summary>Whole minutes and whole seconds, each with at least two digits: 75.9 is "01:15".</summary>
    public static string FormatTime(float seconds)
    {
        int minutes = (int)MathF.Floor(seconds / 60f);
        int rest = (int)MathF.Floor(seconds % 60f);
        return LibraryBase.LetterWord(minutes, 2) + ":" + LibraryBase.LetterWord(rest, 2);
    }

    private int shownSecond = -1;

    // The label follows the stage's play time, rewritten only when the whole second changes.
    protected override void Update()
    {
        var stage = StageBehaviourBase.Base;
        if (stage == null) return;
        int second = (int)MathF.Floor(stage.GetTime());
        if (second == shownSecond) return;
        shownSecond = second;
        TimeUpdate(second);
    }
}
