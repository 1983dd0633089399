using BrickDuel.Platform.Anim;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Toolkit;

/// <summary>
/// The game's handle on an animator: plays states by name and fires triggers at a speed. A new
/// trigger or state drops the triggers still waiting, so that a stale one cannot fire later from
/// a state it was never meant for.
/// </summary>
public class AnimatorBehaviour : Behaviour
{
    public Animator? m_animator;

    private readonly List<string> m_pending = new(4);

    /// <summary>The animator on this object or below it.</summary>
    public Animator? Animator() => m_animator ??= GetComponentInChildren<Animator>(true);

    public void Play(string state)
    {
        var animator = Animator();
        if (animator == null) return;
        Forget(animator);
        animator.Play(state);
    }

    public void Trigger(string trigger, float speed)
    {
        var animator = Animator();
        if (animator == null) return;
        Forget(animator);
        if (speed > 0) animator.Speed = speed;
        animator.SetTrigger(trigger);
        m_pending.Add(trigger);
    }

    public bool IsState(string state)
    {
        var animator = Animator();
        return animator != null && animator.IsInState(state);
    }

    private void Forget(Animator animator)
    {
        for (int i = 0; i < m_pending.Count; i++) animator.ResetTrigger(m_pending[i]);
        m_pending.Clear();
    }
}
