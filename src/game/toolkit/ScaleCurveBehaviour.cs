using System.Numerics;

namespace BrickDuel.Game.Toolkit;

/// <summary>Scales its object to the curve's value times its full scale.</summary>
public class ScaleCurveBehaviour : CurveBehaviour
{
    // Below this squared length a scale counts as the zero vector.
    private const float ZeroScaleSquared = 9.9999994e-11f;

    public Vector3 m_Scale;

    private Vector3 m_templateScale;

    protected override void CaptureTemplateState()
    {
        base.CaptureTemplateState();
        m_templateScale = m_Scale;
    }

    protected override void RestoreTemplateState()
    {
        base.RestoreTemplateState();
        m_Scale = m_templateScale;
    }

    protected override void Initialize()
    {
        if (m_Scale.LengthSquared() < ZeroScaleSquared) m_Scale = Transform.LocalScale;
    }

    public override void Curve(float k) => Transform.LocalScale = m_Scale * k;
}
