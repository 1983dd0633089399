using System.Globalization;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;
using BrickDuel.Game.Turns;

namespace BrickDuel.Game.Metagame;

/// <summary>The result views' scores: both participants' names and final scores, taken from their scoreboards when the view shows.</summary>
public class ResultScoreBehaviour : FrameworkBehaviour
{
    public TextBehaviour? m_player_name;
    public TextBehaviour? m_player_score;
    public TextBehaviour? m_com_name;
    public TextBehaviour? m_com_score;

    protected override void OnEnable()
    {
        base.OnEnable();
        var turns = TurnController.This;
        if (turns == null) return;
        Show(turns.Player(), m_player_name, m_player_score);
        Show(turns.Com(), m_com_name, m_com_score);
    }

    private static void Show(HostBehaviour? host, TextBehaviour? name, TextBehaviour? score)
    {
        if (host == null) return;
        string? shown = host.HostName()?.GetValue();
        if (!string.IsNullOrEmpty(shown)) name?.Set(shown);
        score?.Set(host.Score().ToString(CultureInfo.InvariantCulture));
    }
}
