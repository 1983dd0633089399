using System.Numerics;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Objects;
using LevelMarker = BrickDuel.Game.Framework.Module._LevelMap.LevelBehaviour;

namespace BrickDuel.Game.Framework;

/// <summary>
/// The map of levels behind the main screen: markers from the level before the current one to
/// four after it on a moving list. After a cleared level the list starts one step back, with the
/// cleared level highlighted, and scrolls on to the current one.
/// </summary>
public class LevelMap : FrameworkBehaviour
{
    public const string MARKER = "Level";
    public const int FIRST_OFFSET = -1;
    public const int LAST_OFFSET = 4;
    /// <summary>Canvas units from one marker to the next.</summary>
    public const float SPACING = 512f;
    /// <summary>Where the current level's marker rests on the list.</summary>
    public const float CURRENT_Y = -448f;
    public const float TRANSLATE_DELAY = 0.65f;
    public const float TRANSLATE_TIME = 0.65f;

    public static LevelMap? This;

    /// <summary>The moving list of markers, in anchored positions.</summary>
    public TranslateBehaviour? m_gridbehaviour;
    public LevelMarker? previous_level;
    public LevelMarker? current_level;

    /// <summary>Every marker, from the previous level on.</summary>
    public readonly List<LevelMarker> Markers = [];

    protected override void Awake()
    {
        base.Awake();
        This = this;
        if (m_gridbehaviour == null) return;
        int i = LevelBase.GetCurrentLevelIndex();
        bool cleared = Memorize.Is(GenericStageBehaviour.LEVEL_CLEAR);
        for (int k = FIRST_OFFSET; k <= LAST_OFFSET; k++)
        {
            if (i + k < 0) continue;
            var marker = Create(m_gridbehaviour.Transform, k, i + k + 1);
            if (marker == null) continue;
            if (k == 0)
            {
                current_level = marker;
                if (!cleared) marker.Focus(true);
            }
            else if (k == -1)
            {
                previous_level = marker;
                if (cleared) marker.Focus(true);
            }
        }
        if (!cleared) return;
        m_gridbehaviour.SetPosition(m_gridbehaviour.GetPosition() + new Vector3(0, SPACING, 0));
        if (!ViewLoading.Is()) LevelClearTranslate();
    }

    protected override void OnDestroy()
    {
        MessageQueue.Cancel(funcTranslate, null, null);
        if (ReferenceEquals(This, this)) This = null;
    }

    /// <summary>Whether the list is moving or its scroll is still to come.</summary>
    public static bool IsAction()
    {
        var map = This;
        if (map == null) return false;
        return (map.m_gridbehaviour != null && map.m_gridbehaviour.IsAction) || MessageQueue.Is(map.funcTranslate, null, null);
    }

    /// <summary>Queues the scroll to the current level.</summary>
    public static void LevelClearTranslate()
    {
        if (This != null) MessageQueue.ON(This.funcTranslate, null, null, TRANSLATE_DELAY, 0);
    }

    /// <summary>Scrolls the list to its resting place; the cleared level's highlight goes at once.</summary>
    public void funcTranslate(object? wParam, object? lParam)
    {
        if (m_gridbehaviour != null)
        {
            m_gridbehaviour.SetEndCallback(funcTranslateEnd, null, null, false);
            m_gridbehaviour.ON(0f, 0f, 0f, TRANSLATE_TIME, 0f, -1f, END_ACTION.NOTHING);
        }
        if (previous_level != null) previous_level.Focus(false);
    }

    /// <summary>The scroll has arrived: the current level is highlighted and the clear is forgotten.</summary>
    public void funcTranslateEnd(object? wParam, object? lParam)
    {
        if (current_level != null) current_level.Focus(true);
        Module._Main.ButtonStart.ShowLabel(LevelBase.GetCurrentLevelIndex());
        Memorize.Remove(GenericStageBehaviour.LEVEL_CLEAR);
    }

    // Later markers go first among the list's children, so each is drawn beneath the one before.
    private static LevelMarker? Create(Transform list, int k, int number)
    {
        var created = LibraryBase.Create(MARKER, list);
        var marker = created?.GetComponent<LevelMarker>();
        if (created is BrickDuel.Platform.UI.RectTransform rt) rt.AnchoredPosition = new Vector2(0, SPACING * k + CURRENT_Y);
        created?.SetAsFirstSibling();
        if (marker != null) marker.Set(number);
        return marker;
    }
}
