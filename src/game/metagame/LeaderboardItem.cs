using System.Globalization;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Metagame;

/// <summary>A row of the leaderboard: rank, flag, name and level; <see cref="nScore"/> orders the rows.</summary>
public class LeaderboardItem : ScrollItemBehaviour
{
    public const string YOU = PlayerNameEdit.FALLBACK;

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

    /// <summary>The row is the player's own, whatever name the player typed.</summary>
    public bool isPlayer;

    /// <summary>Shows a participant: a flag (none shows no flag), a name and the level.</summary>
    public void Set(Sprite? flag, string? name, int level, bool player = false)
    {
        if (m_flag != null)
        {
            if (flag is not null) m_flag.Set(flag);
            if (m_flag.Image is { } image) image.Enabled = flag is not null;
        }
        m_name?.Set(name ?? "");
        nScore = level;
        isPlayer = player;
        m_level?.Set("LV." + level.ToString(CultureInfo.InvariantCulture));
        m_highlight?.SetActive(player);
    }

    /// <summary>Shows the row's place in the list (0 at the top) as a rank counted from 1.</summary>
    public void Rank(int place)
    {
        m_rank?.Set((place + 1).ToString(CultureInfo.InvariantCulture));
        m_badge?.Set(place >= 0 && place < m_medals.Length ? m_medals[place] : m_badgeColor);
    }
}
