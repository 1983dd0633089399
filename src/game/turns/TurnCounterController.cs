using BrickDuel.Game.Framework;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Turns;

/// <summary>
/// The row of turn-number markers, one per turn cycle of the level: only the current cycle's
/// marker is shown, in the colours of the participant on turn.
/// </summary>
public class TurnCounterController : Behaviour
{
    public const float BACK_SHADOW_SHADE = 0.65f;

    public static TurnCounterController? This;

    public readonly List<TurnNumberBehaviour> TurnNumbers = [];
    public int nTurnIndex;

    private readonly List<Graphic> m_graphics = [];

    public static TurnCounterController? Get() => This;

    protected override void Awake()
    {
        This = this;
        GameObject.CollectInChildren(TurnNumbers, true);
        for (int i = 0; i < TurnNumbers.Count; i++) TurnNumbers[i].index = i;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }

    /// <summary>The number of markers, which is the number of cycles.</summary>
    public int GetTurnCount() => TurnNumbers.Count;

    public int GetTurnIndex() => nTurnIndex;

    /// <summary>Every marker hidden and the count back at the first cycle.</summary>
    public virtual void Reset()
    {
        for (int i = 0; i < TurnNumbers.Count; i++) LibraryBase.Inactive(TurnNumbers[i].GameObject);
        if (TurnNumbers.Count > 0) TurnNumberActive(0);
    }

    /// <summary>Moves to the next cycle once everyone has played; false when the last one is over.</summary>
    public bool Skip()
    {
        var turns = TurnController.This;
        if (turns == null || turns.IsTurnOver())
        {
            if (turns != null) turns.TurnReset();
            for (int i = 0; i < TurnNumbers.Count; i++)
            {
                if (!TurnNumbers[i].GameObject.ActiveSelf) continue;
                LibraryBase.Inactive(TurnNumbers[i].GameObject);
                if (i + 1 >= TurnNumbers.Count) return false;
                TurnNumberActive(TurnNumbers[i + 1].index);
                return true;
            }
            if (TurnNumbers.Count == 0) return false;
            TurnNumberActive(0);
            return true;
        }
        if (!IsActiveNumber() && TurnNumbers.Count > 0) TurnNumberActive(0);
        return true;
    }

    /// <summary>Colours every marker after the participant on turn and shows the indexed one.</summary>
    public void TurnNumberActive(int index)
    {
        if (index >= 0 && index < TurnNumbers.Count && TryBoardColours(out _, out _))
        {
            for (int i = 0; i < TurnNumbers.Count; i++)
            {
                var marker = TurnNumbers[i];
                if (TryBoardColours(out var colour, out var shadow))
                {
                    marker.Set(colour, shadow);
                    if (marker.m_back_image != null) marker.m_back_image.Color = shadow;
                    if (marker.m_back_shadow != null) marker.m_back_shadow.EffectColor = shadow * BACK_SHADOW_SHADE;
                }
                else
                {
                    marker.Set(Color.White);
                }
                if (marker.index == index) LibraryBase.Active(marker.GameObject);
            }
        }
        nTurnIndex = index;
    }

    private static bool TryBoardColours(out Color colour, out Color shadow)
    {
        colour = shadow = default;
        var turns = TurnController.This;
        var current = turns == null ? null : turns.Current();
        var board = current == null ? null : current.ScoreBoard();
        if (board == null) return false;
        var image = board.Image();
        var effect = board.Shadow();
        if (image == null || effect == null) return false;
        colour = image.Color;
        shadow = effect.EffectColor;
        return true;
    }

    public bool IsActiveNumber()
    {
        for (int i = 0; i < TurnNumbers.Count; i++)
            if (TurnNumbers[i].GameObject.ActiveSelf) return true;
        return false;
    }

    /// <summary>Recolours for the participant now on turn.</summary>
    public void Refresh() => TurnNumberActive(nTurnIndex);

    /// <summary>Hides (true) or shows (false) the counter's graphics without deactivating it.</summary>
    public virtual void Unrender(bool flag)
    {
        m_graphics.Clear();
        GameObject.CollectInChildren(m_graphics, true);
        for (int i = 0; i < m_graphics.Count; i++) m_graphics[i].Enabled = !flag;
    }
}
