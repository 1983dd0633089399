using BrickDuel.Game.Toolkit;

namespace BrickDuel.Game.Framework;

// The view's list.
public partial class InterfaceBehaviour
{
    public ScrollViewBehaviour? m_scrollView;

    private bool isScrollViewLooked;

    /// <summary>The first scroll view among the view's children, looked up once and kept.</summary>
    public ScrollViewBehaviour? ScrollView
    {
        get
        {
            if (!isScrollViewLooked)
            {
                isScrollViewLooked = true;
                m_scrollView = GetComponentInChildren<ScrollViewBehaviour>(true);
            }
            return m_scrollView;
        }
    }
}
