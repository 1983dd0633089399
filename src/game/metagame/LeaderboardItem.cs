using System.Globalization;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Metagame;

/// <summary>A row of the leaderboard: rank, flag, name and level; <see cref="nScore"/> orders the rows.</summary>
public class LeaderboardItem : ScrollItemBehaviour
{
    public const string YOU = "You";

    public TextBehaviour? m_rank;
    public TextBehaviour? m_name;
    public TextBehaviour? m_level;
    public ImageBehaviour? m_flag;

    /// <summary>Shown on the player's own row only.</summary>
    public GameObject? m_highlight;

    /// <summary>The rank's badge, coloured by <see cref="m_medals"/> for the first ranks.</summary>
    public ImageBehaviour? m_badge;
    public Color[] m_medals = [];
    public Color m_badgeColor;

    public int nScore;

    /// <summary>Shows a participant: a flag (kept as it is when there is none), a name and the level.</summary>
    public void Set(Sprite? flag, string? name, int level)
    {
        if (flag is not null) m_flag?.Set(flag);
        m_name?.Set(name ?? "");
        nScore = level;
        m_level?.Set("LV." + level.ToString(CultureInfo.InvariantCulture));
        m_highlight?.SetActive(name == YOU);
    }

    public void Rank(int rank)
    {
        m_rank?.Set(rank.ToString(CultureInfo.InvariantCulture));
        m_badge?.Set(rank >= 0 && rank < m_medals.Length ? m_medals[rank] : m_badgeColor);
    }
}
