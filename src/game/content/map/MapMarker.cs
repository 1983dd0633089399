using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;
using LevelMarker = BrickDuel.Game.Framework.Module._LevelMap.LevelBehaviour;

namespace BrickDuel.Game.Content.Map;

/// <summary>
/// A level marker's look: it sits on a winding path, with a trail of dots from the level before,
/// green with a star once cleared, gold for the level to play, slate for those still ahead.
/// </summary>
public sealed class MapMarker : LevelMarker
{
    public static readonly Color Cleared = Palette.Player;
    public static readonly Color ClearedEdge = Palette.Rgb(0x23, 0x8A, 0x47);
    public static readonly Color Current = Palette.Sun;
    public static readonly Color CurrentEdge = Palette.SunShade;
    public static readonly Color Ahead = Palette.Rgb(0x9A, 0xA9, 0xC4);
    public static readonly Color AheadEdge = Palette.Rgb(0x6C, 0x7A, 0x96);
    public static readonly Color TrailReached = Palette.Cream;
    public static readonly Color TrailAhead = new(1f, 1f, 1f, 0.55f);

    /// <summary>How far the path swings from the middle, in canvas units.</summary>
    public const float WIND = 230f;

    public RectTransform? m_body;
    public RectTransform? m_trail;
    public Shadow? m_edge;
    public GameObject? m_star;

    /// <summary>The tutorial's tag, shown on the first level only.</summary>
    public GameObject? m_tutorial;

    /// <summary>The path's x for a level number.</summary>
    public static float Wind(int level) => WIND * MathF.Sin(level * 0.95f);

    protected override void OnLevel(int level)
    {
        int current = LevelBase.GetCurrentLevelIndex() + 1;
        var (fill, edge) = level < current ? (Cleared, ClearedEdge) : level == current ? (Current, CurrentEdge) : (Ahead, AheadEdge);
        if (m_imagebehaviour != null) m_imagebehaviour.Set(fill);
        if (m_edge != null) m_edge.EffectColor = edge;
        if (m_star != null) m_star.SetActive(level < current);
        if (m_tutorial != null) m_tutorial.SetActive(level == 1);

        float x = Wind(level);
        if (m_body != null) m_body.AnchoredPosition = new Vector2(x, 0);
        if (m_trail != null) MarkerTemplate.Trail(m_trail, new Vector2(Wind(level - 1), -LevelMap.SPACING), new Vector2(x, 0),
            level <= current ? TrailReached : TrailAhead, level > 1);
    }
}
