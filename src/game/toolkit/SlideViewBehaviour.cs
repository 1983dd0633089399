using System.Numerics;
using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Toolkit;

/// <summary>
/// A view that slides in from a side of the screen at its first run and slides out to a side,
/// destroying itself when it arrives there. Sliding in again before that brings it back alive.
/// </summary>
public class SlideViewBehaviour : ViewBehaviour
{
    public TranslateBehaviour? m_slide;
    public SLIDE_DIRECTION nDirection;
    public Vector2 vDefault;
    public ACTION nAction;

    protected override void Awake()
    {
        base.Awake();
        m_slide = GetComponent<TranslateBehaviour>();
        if (m_slide is null)
        {
            m_slide = GameObject.AddComponent<TranslateBehaviour>();
            m_slide.isAnchored = true;
            m_slide.fSpeed = 3f;
        }
        if (m_rectTransform is not null) vDefault = m_rectTransform.AnchoredPosition;
    }

    protected override void Start()
    {
        if (nDirection != SLIDE_DIRECTION.NOTHING) In();
    }

    public void In()
    {
        if (m_slide == null || nDirection == SLIDE_DIRECTION.NOTHING || nAction == ACTION.IN) return;
        if (nAction == ACTION.NOTHING)
        {
            var p = m_slide.GetPosition();
            m_slide.SetPosition(new Vector3(OffScreenX(nDirection), p.Y, p.Z));
        }
        m_slide.ON(new Vector3(vDefault, 0), m_slide.nEndAction);
        m_slide.allowDestroy = false;
        nAction = ACTION.IN;
    }

    public void Out(SLIDE_DIRECTION direction)
    {
        if (direction == SLIDE_DIRECTION.NOTHING) direction = nDirection;
        if (direction == SLIDE_DIRECTION.NOTHING || m_slide == null || nAction == ACTION.OUT) return;
        var p = m_slide.GetPosition();
        m_slide.ON(new Vector3(OffScreenX(direction), p.Y, 0), m_slide.nEndAction);
        m_slide.allowDestroy = true;
        nAction = ACTION.OUT;
    }

    private static float OffScreenX(SLIDE_DIRECTION direction) =>
        direction == SLIDE_DIRECTION.LEFT ? -ScreenInterface.Width : ScreenInterface.Width;
}
