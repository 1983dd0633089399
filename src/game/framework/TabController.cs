namespace BrickDuel.Game.Framework;

/// <summary>Keeps one of its tabs selected; at its first run it selects the default tab, if it has one.</summary>
public class TabController : FrameworkBehaviour
{
    public TabBehaviour? m_default;

    private TabBehaviour? m_select;

    public TabBehaviour? Selected => m_select;

    protected override void Start()
    {
        if (m_default is not null) Select(m_default);
    }

    public void Select(TabBehaviour? tab)
    {
        if (m_select is not null && !ReferenceEquals(m_select, tab)) m_select.OnUnselect();
        m_select = tab;
        tab?.OnSelect();
    }
}
