namespace BrickDuel.Game.Toolkit;

/// <summary>
/// A motion that follows an authored curve of its progress; subclasses apply the curve's value
/// in <see cref="Curve(float)"/>. Without a curve the progress is used as it is.
/// </summary>
public class CurveBehaviour : MotionBehaviour
{
    public Curve? m_curve;

    private Curve? m_templateCurve;

    protected override void CaptureTemplateState()
    {
        base.CaptureTemplateState();
        m_templateCurve = m_curve;
    }

    protected override void RestoreTemplateState()
    {
        base.RestoreTemplateState();
        m_curve = m_templateCurve;
    }

    /// <summary>Shows the motion at this curve value.</summary>
    public virtual void Curve(float k) { }

    protected override void Refresh(float value) => Curve(m_curve?.Evaluate(value) ?? value);

    protected override void OnStart() => Curve(0f);
}
