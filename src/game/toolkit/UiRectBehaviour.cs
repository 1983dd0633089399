using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Toolkit;

/// <summary>A toolkit component on an interface element: keeps its rectangle (none on a world object).</summary>
public class UiRectBehaviour : TransformBehaviour
{
    public RectTransform? m_rectTransform;

    public RectTransform? UiRect
    {
        get
        {
            EnsureCreated();
            return m_rectTransform;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_rectTransform = Transform as RectTransform;
    }
}
