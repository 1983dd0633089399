/*
 * Lowers a sprite's alpha as the motion's value rises, reaching nothing at 1. Initialize finds the
 * renderer and its starting alpha, and the template overrides save and restore both for reuse.
 */
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Content.Effects;

/// <summary>Fades a world sprite from the alpha it was made with to nothing.</summary>
public sealed class SpriteFadeBehaviour : MotionBehaviour
{
    public SpriteRenderer? m_renderer;
    public float fFrom;

    private (SpriteRenderer? Renderer, float From) m_template;

    protected override void CaptureTemplateState()
    {
        base.CaptureTemplateState();
        m_template = (m_renderer, fFrom);
    }

    protected override void RestoreTemplateState()
    {
        base.RestoreTemplateState();
        (m_renderer, fFrom) = m_template;
    }

    protected override void Initialize()
    {
        m_renderer = GetComponent<SpriteRenderer>();
        fFrom = m_renderer?.Color.A ?? 0f;
    }

    protected override void Refresh(float value)
    {
        // Scaled from the remembered alpha, not the present one, so calls don't compound: from
        // 0.8, a value of 0.5 gives 0.4.
        if (m_renderer != null) m_renderer.Color = m_renderer.Color.WithAlpha(fFrom * (1f - value));
    }
}
