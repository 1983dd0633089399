using BrickDuel.Game.Framework;
using BrickDuel.Platform;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Toolkit;

/// <summary>
/// A scroll list that makes its rows from a row template under the scroll area's content. The
/// sample row, given or else the content's first child, is hidden; a row copied from it has the
/// sample's current state.
/// </summary>
public class ScrollViewBehaviour : UiRectBehaviour
{
    public ScrollRect? m_scrollrect;
    public RectTransform? m_content;
    public GameObject? m_sample;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_scrollrect = GetComponentInChildren<ScrollRect>(true);
        m_content = m_scrollrect?.Content;
        if (m_sample == null && m_content != null && m_content.ChildCount > 0) m_sample = m_content.GetChild(0).GameObject;
        if (m_sample != null) m_sample.SetActive(false);
    }

    /// <summary>A new row from the template under the content, shown; its row marker or nothing.</summary>
    public ScrollViewItem? Create(Template? template)
    {
        var content = Content;
        if (content == null) return null;
        var row = LibraryBase.Create(template, content);
        if (row is null) return null;
        LibraryBase.Active(row);
        return row.GetComponent<ScrollViewItem>();
    }

    /// <summary>A new row from the template at the path, or a copy of the sample as it stands for an empty path.</summary>
    public ScrollViewItem? Create(string? path)
    {
        EnsureCreated();
        if (!string.IsNullOrEmpty(path)) return Create(Engine.Current?.Templates.Load(path));
        var content = Content;
        if (m_sample == null || content == null) return null;
        var row = Engine.Current?.Templates.Copy(m_sample, content);
        if (row is null) return null;
        LibraryBase.Active(row);
        return row.GetComponent<ScrollViewItem>();
    }

    public RectTransform? Content
    {
        get
        {
            EnsureCreated();
            return m_content;
        }
    }

    public ScrollRect? GetScrollRect()
    {
        EnsureCreated();
        return m_scrollrect;
    }

    /// <summary>The view's own height.</summary>
    public float Height => UiRect?.Size.Y ?? 0f;
}
