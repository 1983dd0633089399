using System.Numerics;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Toolkit;

/// <summary>
/// Offsets its object from the rest position it had at creation, from <see cref="m_Start"/> to
/// <see cref="m_End"/> as the curve prescribes, in world, anchored or local space.
/// </summary>
public class TranslateCurveBehaviour : CurveBehaviour
{
    public RectTransform? m_rectTransform;
    public Vector3 vPosition;
    public bool useWorldPosition;
    public bool useAnchoredPosition;
    public Vector3 m_Start;
    public Vector3 m_End;

    private (RectTransform? Rect, Vector3 Position, bool World, bool Anchored, Vector3 Start, Vector3 End) m_template;

    protected override void CaptureTemplateState()
    {
        base.CaptureTemplateState();
        m_template = (m_rectTransform, vPosition, useWorldPosition, useAnchoredPosition, m_Start, m_End);
    }

    protected override void RestoreTemplateState()
    {
        base.RestoreTemplateState();
        (m_rectTransform, vPosition, useWorldPosition, useAnchoredPosition, m_Start, m_End) = m_template;
    }

    protected override void Initialize()
    {
        m_rectTransform = Transform as RectTransform;
        if (useWorldPosition) vPosition = Transform.Position;
        else if (useAnchoredPosition) vPosition = m_rectTransform is null ? Vector3.Zero : new Vector3(m_rectTransform.AnchoredPosition, 0);
        else vPosition = Transform.LocalPosition;
    }

    /// <summary>Moves from the rest position to the target along the curve.</summary>
    public void ON(Vector3 target, float transit, float pow, float delay, END_ACTION endAction)
    {
        EnsureCreated();
        m_Start = Vector3.Zero;
        m_End = target - vPosition;
        ON(transit, pow, delay, endAction);
    }

    public override void Curve(float k)
    {
        var position = vPosition + m_Start + (m_End - m_Start) * k;
        if (useWorldPosition) Transform.Position = position;
        else if (useAnchoredPosition)
        {
            if (m_rectTransform is not null) m_rectTransform.AnchoredPosition = new Vector2(position.X, position.Y);
        }
        else Transform.LocalPosition = position;
    }
}
