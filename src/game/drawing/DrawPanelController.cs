using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Drawing;

/// <summary>A participant's 3 × 3 drawing pad and the marker that shows whose turn it is.</summary>
public class DrawPanelController : Behaviour
{
    public static DrawPanelController? This;

    public GameObject? m_turn_focus;

    public static DrawPanelController? Get() => This;

    protected override void Awake() => This = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }

    /// <summary>Shows or hides the turn marker.</summary>
    public virtual void Focus(bool flag)
    {
        if (flag) LibraryBase.Active(m_turn_focus);
        else LibraryBase.Inactive(m_turn_focus);
    }
}
