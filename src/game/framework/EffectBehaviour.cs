using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Framework;

/// <summary>Marks a live effect object; it leaves <see cref="EffectBase.Effects"/> when its object is destroyed.</summary>
public class EffectBehaviour : Behaviour
{
    /// <summary>The template or path it was made from, when known.</summary>
    public object? origin;

    private object? m_templateOrigin;

    protected override void CaptureTemplateState()
    {
        base.CaptureTemplateState();
        m_templateOrigin = origin;
    }

    protected override void RestoreTemplateState()
    {
        base.RestoreTemplateState();
        origin = m_templateOrigin;
    }

    protected override void OnDestroy() => EffectBase.Release(this);
}
