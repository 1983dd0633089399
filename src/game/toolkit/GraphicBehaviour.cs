using BrickDuel.Game.Framework;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Toolkit;

/// <summary>Colour, alpha and visibility of the first graphic among its children.</summary>
public class GraphicBehaviour : UiRectBehaviour
{
    public Graphic? m_graphic;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_graphic = GetComponentInChildren<Graphic>(true);
    }

    public Graphic? Graphic
    {
        get
        {
            EnsureCreated();
            return m_graphic;
        }
    }

    public void Set(Color color)
    {
        if (Graphic is { } g) g.Color = color;
    }

    /// <summary>Keeps the colour and replaces its alpha; a negative alpha becomes 0.</summary>
    public void Alpha(float value)
    {
        if (Graphic is { } g) g.Color = LibraryBase.Color(g.Color, value);
    }

    public float Alpha() => Graphic is { } g ? g.Color.A : 0f;

    public void Visible()
    {
        if (Graphic is { } g) g.Enabled = true;
    }

    public void Invisible()
    {
        if (Graphic is { } g) g.Enabled = false;
    }

    public void Active() => LibraryBase.Active(GameObject);

    public void Inactive() => LibraryBase.Inactive(GameObject);
}
