using BrickDuel.Game.Framework;
using BrickDuel.Game.Turns;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// The line under a lost result's title: it cheers a near miss and does not call a wide loss close.
/// </summary>
public class ResultLineBehaviour : FrameworkBehaviour
{
    public const string CLOSE_LINE = "So close! Try it once more.";
    public const string WIDE_LINE = "Not this time. Try it once more.";

    /// <summary>A loss is close when the loser kept this share of the winner's points, or came this near.</summary>
    public const float CLOSE_SHARE = 2f / 3f;
    public const float CLOSE_POINTS = 5f;

    public Text? m_text;

    protected override void OnEnable()
    {
        base.OnEnable();
        m_text ??= GetComponent<Text>();
        var turns = TurnController.This;
        if (m_text == null || turns == null) return;
        var duel = turns.GetDuelScore();
        m_text.Value = Line(duel.Player, duel.Com);
    }

    /// <summary>The line for a loss with these points (the player's, the rival's).</summary>
    public static string Line(float player, float rival)
    {
        float gap = rival - player;
        bool close = gap <= CLOSE_POINTS || player >= rival * CLOSE_SHARE;
        return close ? CLOSE_LINE : WIDE_LINE;
    }
}
