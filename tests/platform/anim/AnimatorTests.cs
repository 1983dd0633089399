/*
 * Builds a small state machine and steps frames to check that a trigger enters a state from any
 * other, and that a finished one-shot state moves on by itself.
 */
using BrickDuel.Platform.Anim;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Tests.Support;

namespace BrickDuel.Platform.Tests.Anim;

public class AnimatorTests
{
    [Fact]
    public void Triggers_move_between_states_and_a_finished_state_moves_on()
    {
        using var f = new EngineFixture();
        var poses = new List<(string, float)>();
        var controller = new AnimatorController()
            .State("Hand_Idle", 1f, loop: true)
            .State("Action", 0.5f, loop: false, pose: (_, t) => poses.Add(("Action", t)), next: "Idle")
            .State("Idle", 1f, loop: true)
            .Transition(AnimatorController.AnyState, "Action", "Action");
        var animator = new GameObject("hand").AddComponent<Animator>();
        animator.Controller = controller;
        animator.Play("Hand_Idle");
        f.Step(2);
        Assert.True(animator.IsInState("Hand_Idle"));

        animator.SetTrigger("Action");
        f.Step();
        Assert.True(animator.IsInState("Action"));
        // At 60 frames a second the 0.5 s state lasts 30 frames; one more lets it pass to its next
        // state.
        f.Step(31);
        Assert.True(animator.IsInState("Idle"));
        // Poses receive progress from 0 to 1, not seconds, so the last value is 1 although the
        // state lasts 0.5 s.
        Assert.Equal(0f, poses[0].Item2);
        Assert.Equal(1f, poses[^1].Item2);

        animator.SetTrigger("Unknown");
        f.Step();
        Assert.True(animator.IsInState("Idle"));
    }
}
