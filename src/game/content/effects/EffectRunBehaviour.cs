using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Content.Effects;

/// <summary>
/// Runs an effect: fires its bursts at its first run, once the effect stands where it was put,
/// and destroys the effect when every burst has died out and every motion in it has ended.
/// </summary>
public sealed class EffectRunBehaviour : Behaviour
{
    // Sized for the largest effect, so that a reused one fills them without growing them.
    private readonly List<ParticleSystem> m_bursts = new(16);
    private readonly List<MotionBehaviour> m_motions = new(16);

    public IReadOnlyList<ParticleSystem> Bursts => m_bursts;

    protected override void RestoreTemplateState()
    {
        base.RestoreTemplateState();
        m_bursts.Clear();
        m_motions.Clear();
    }

    protected override void Start()
    {
        GameObject.CollectInChildren(m_bursts, true);
        GameObject.CollectInChildren(m_motions, true);
        for (int i = 0; i < m_bursts.Count; i++) m_bursts[i].Play();
    }

    protected override void Update()
    {
        for (int i = 0; i < m_bursts.Count; i++)
            if (m_bursts[i] != null && m_bursts[i].Count > 0) return;
        for (int i = 0; i < m_motions.Count; i++)
            if (m_motions[i] != null && m_motions[i].IsAction) return;
        Destroy(GameObject);
    }
}
