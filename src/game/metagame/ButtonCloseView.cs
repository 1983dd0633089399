using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// A close button that also closes a popup: the popups of a level are interface views without
/// being <see cref="ViewBehaviour"/>s, so without a view the nearest interface view above goes.
/// </summary>
public abstract class ButtonCloseView : ButtonCloseAbstract
{
    public override bool ONCLICK()
    {
        if (m_view != null) return base.ONCLICK();
        GetComponentInParent<InterfaceBehaviour>(true)?.Release();
        return true;
    }
}
