using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Toolkit;

/// <summary>
/// A button that closes the view it sits in. Game buttons derive from it to close their view
/// first and then act: they call the base <see cref="ONCLICK"/> before their own work.
/// </summary>
public abstract class ButtonCloseAbstract : ButtonBehaviour
{
    /// <summary>The nearest view above the button, found at creation.</summary>
    public ViewBehaviour? m_view;

    protected override void Awake()
    {
        base.Awake();
        m_view = GetComponentInParent<ViewBehaviour>(true);
    }

    public override bool ONCLICK()
    {
        m_view?.Release();
        return true;
    }
}
