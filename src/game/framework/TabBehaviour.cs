namespace BrickDuel.Game.Framework;

/// <summary>A tab: a button that asks the <see cref="TabController"/> above it to select it.</summary>
public class TabBehaviour : ButtonBehaviour
{
    public TabController? m_controller;

    protected override void Awake()
    {
        base.Awake();
        m_controller = GetComponentInParent<TabController>(true);
    }

    public override bool ONCLICK()
    {
        Controller?.Select(this);
        return true;
    }

    public bool IsSelect => Controller is { } c && ReferenceEquals(c.Selected, this);

    // A controller added after its tabs is found on first use.
    private TabController? Controller => m_controller ??= GetComponentInParent<TabController>(true);

    public virtual void OnSelect() { }

    public virtual void OnUnselect() { }
}
