using System.Globalization;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;
using BrickDuel.Game.Turns;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// The result views' scores: both participants' names and the duel's own points as the level was
/// decided (a balance stage's bar points included), and apart from them the bricks the winner's
/// closing sweep brought in, shown as a bonus beside the winner's score.
/// </summary>
public class ResultScoreBehaviour : FrameworkBehaviour
{
    public const string BONUS_PREFIX = "+";

    public TextBehaviour? m_player_name;
    public TextBehaviour? m_player_score;
    public TextBehaviour? m_com_name;
    public TextBehaviour? m_com_score;

    /// <summary>The bonus badge of each side, hidden unless that side won the sweep.</summary>
    public GameObject? m_player_bonus;
    public GameObject? m_com_bonus;

    protected override void OnEnable()
    {
        base.OnEnable();
        var turns = TurnController.This;
        if (turns == null) return;
        var duel = turns.GetDuelScore();
        Show(turns.Player(), m_player_name, m_player_score, duel.Player);
        Show(turns.Com(), m_com_name, m_com_score, duel.Com);
        int bonus = GenericStageBehaviour.Generic?.nSweepBricks ?? 0;
        Bonus(m_player_bonus, duel.IsPlayerWin ? bonus : 0);
        Bonus(m_com_bonus, duel.IsPlayerWin ? 0 : bonus);
        // The sweep is this card's bonus now; the scoreboards showing through the dim agree with the card.
        if (!duel.IsBalance)
        {
            turns.Player()?.ScoreBoard()?.Hold((int)duel.Player);
            turns.Com()?.ScoreBoard()?.Hold((int)duel.Com);
        }
    }

    private static void Show(HostBehaviour? host, TextBehaviour? name, TextBehaviour? score, float points)
    {
        if (host == null) return;
        string? shown = host.HostName()?.GetName();
        if (string.IsNullOrEmpty(shown)) shown = host.HostName()?.GetValue();
        if (!string.IsNullOrEmpty(shown)) name?.Set(shown);
        score?.Set(PointsText(points));
    }

    // The texts a result view shows are made before it opens, or once in a run, so that opening it
    // makes nothing: whole points are the kept number texts the score boards show too; a balance
    // bar's quarter points are kept as they come; the sweep's bonus texts are made for a whole
    // board when a stage opens.
    private static readonly Dictionary<float, string> PointTexts = [];
    private static readonly List<string> BonusTexts = [];

    private static string PointsText(float points)
    {
        float key = MathF.Round(points, 2);
        if (key >= 0 && key < NumberTexts.COUNT && key == MathF.Floor(key)) return NumberTexts.Of((int)key);
        if (!PointTexts.TryGetValue(key, out var text)) PointTexts[key] = text = Points(points);
        return text;
    }

    /// <summary>Makes the bonus texts up to this number of bricks, once in a run.</summary>
    public static void PrepareBonus(int bricks)
    {
        for (int n = BonusTexts.Count; n <= bricks; n++) BonusTexts.Add(BONUS_PREFIX + n.ToString(CultureInfo.InvariantCulture));
    }

    private static string BonusText(int bricks)
    {
        if (bricks >= BonusTexts.Count) PrepareBonus(bricks);
        return BonusTexts[bricks];
    }

    /// <summary>Whole points as they are; a weighted bar's quarter points are kept, so a close result reads true.</summary>
    public static string Points(float points) => MathF.Round(points, 2).ToString("0.##", CultureInfo.InvariantCulture);

    private static void Bonus(GameObject? badge, int bricks)
    {
        if (badge == null) return;
        if (bricks <= 0)
        {
            badge.SetActive(false);
            return;
        }
        badge.GetComponentInChildren<TextBehaviour>(true)?.Set(BonusText(bricks));
        badge.SetActive(true);
    }
}
