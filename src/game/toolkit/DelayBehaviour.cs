using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Toolkit;

/// <summary>
/// Counts <see cref="m_Delay"/> down in game time and calls <see cref="OnDelay"/> when it runs out.
/// Each re-activation starts the count again from <see cref="fDefaultDelay"/>.
/// </summary>
public class DelayBehaviour : ActiveBehaviour
{
    public float fDefaultDelay;
    public float m_Delay;

    private bool isStarted;
    private (float DefaultDelay, float Delay) m_template;

    protected override void CaptureTemplateState()
    {
        base.CaptureTemplateState();
        m_template = (fDefaultDelay, m_Delay);
    }

    protected override void RestoreTemplateState()
    {
        base.RestoreTemplateState();
        (fDefaultDelay, m_Delay) = m_template;
        isStarted = false;
    }

    protected override void Start()
    {
        isStarted = true;
        if (fDefaultDelay <= 0) fDefaultDelay = m_Delay;
    }

    protected override void Update()
    {
        if (m_Delay <= 0) return;
        m_Delay -= GameTime.DeltaTime;
        if (m_Delay <= 0) OnDelay();
    }

    protected override void OnActive()
    {
        // The first activation comes before the first run, which is where the authored delay is
        // taken as the default: take it here already, or the authored delay would be lost.
        if (!isStarted && fDefaultDelay <= 0) fDefaultDelay = m_Delay;
        m_Delay = fDefaultDelay;
        if (m_Delay <= 0) OnDelay();
    }

    protected virtual void OnDelay() { }
}
