using BrickDuel.Game.Drawing;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Opponents;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Matching;

/// <summary>
/// One step of the tutorial, on its own template. It demonstrates the step on its first run and
/// repeats the demonstration until the player acts; it is closed once the step has been done.
/// </summary>
public class TutorialPhaseBehaviour : Behaviour
{
    /// <summary>What the phase says to the player while it runs; none shows nothing.</summary>
    public string? m_text;

    protected override void Start()
    {
        Initialize();
        Play();
    }

    // Whatever the phase still has queued must not outlive it.
    protected override void OnDestroy() => Reset();

    public virtual void Initialize() { }

    public virtual void Play() { }

    /// <summary>Cancels the pending repeat of the demonstration.</summary>
    public virtual void Reset() => MessageQueue.Cancel(funcRepeat, null, null);

    public virtual void Close() => Reset();

    public virtual void Stop() => Reset();

    public virtual void Replay() => Play();

    /// <summary>The demonstration loops until the player acts, but never restarts under a held touch.</summary>
    public void funcRepeat(object? wParam, object? lParam)
    {
        if (GameObject == null || GameObject.IsPendingDestroy) return;
        if (DrawPanelController.IsPointerHeld() || !TutorialStageBehaviour.IsPhaseRunning()) return;
        Play();
    }

    protected void Repeat(float delay) => MessageQueue.ON(funcRepeat, null, null, delay, 0);

    /// <summary>The tutorial's hand: the most recently created hand of the scene.</summary>
    protected static HandBehaviour? Hand() => HandBehaviour.This;

    /// <summary>Cancels the hand's queued moves, stops its glide and hides it.</summary>
    protected static void HandReset(bool push)
    {
        var hand = Hand();
        if (hand == null) return;
        MessageQueue.Cancel(hand.funcON, null, null);
        MessageQueue.Cancel(hand.funcOFF, null, null);
        if (push) MessageQueue.Cancel(hand.funcPush, null, null);
        hand.Translate().OFF();
        hand.Attach(null);
        hand.OFF();
    }
}
