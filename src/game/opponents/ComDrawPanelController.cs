using BrickDuel.Game.Board;
using BrickDuel.Game.Drawing;

namespace BrickDuel.Game.Opponents;

/// <summary>The computer's drawing pad.</summary>
public class ComDrawPanelController : DrawPanelController
{
    public static ComDrawPanelController? Com;

    /// <summary>The last move handed over, its shape marked on the grid.</summary>
    public GridBehaviour? m_target;

    protected override void Awake()
    {
        base.Awake();
        Com = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(Com, this)) Com = null;
    }

    /// <summary>Takes the computer's move; none does nothing, so the turn runs out.</summary>
    public void ON(GridBehaviour? target)
    {
        if (target == null) return;
        m_target = target;
    }
}
