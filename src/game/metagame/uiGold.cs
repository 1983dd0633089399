using BrickDuel.Game.Framework;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Metagame;

/// <summary>A plain gold text for <see cref="Finance"/>: shown when first enabled and on every change made through it.</summary>
public class uiGold : FrameworkBehaviour
{
    public static uiGold? This;

    public Text? m_text;
    public RectTransform? m_rectTransform;

    protected override void Awake()
    {
        base.Awake();
        This = this;
        m_text ??= GetComponentInChildren<Text>(true);
        m_rectTransform = Transform as RectTransform;
    }

    protected override void Start() => Refresh();

    public void Refresh()
    {
        if (m_text != null) m_text.Value = LibraryBase.NumberFormat(Finance.Get());
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }
}
