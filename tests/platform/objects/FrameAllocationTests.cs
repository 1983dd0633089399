/*
 * Guards the frame loop against garbage: it builds ten objects with a behaviour, a coroutine, an
 * animator, a particle system and a text label, then measures the bytes allocated over thirty
 * frames. The warm-up steps must come before the first reading, or one-time costs would be
 * counted.
 */
using System.Collections;
using System.Numerics;
using BrickDuel.Platform.Anim;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Tests.Support;
using BrickDuel.Platform.UI;

namespace BrickDuel.Platform.Tests.Objects;

public class FrameAllocationTests
{
    private sealed class Spinner : Behaviour
    {
        protected override void Update() => Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.01f);

        /// <summary>
        /// The routine never finishes, so there is still one to resume on every measured frame.
        /// </summary>
        protected override void Start() => StartCoroutine(Forever());

        private static IEnumerator Forever()
        {
            while (true) yield return null;
        }
    }

    [Fact]
    public void A_steady_frame_of_updates_routines_animators_and_particles_allocates_nothing()
    {
        using var fixture = new EngineFixture();
        for (int i = 0; i < 10; i++)
        {
            var go = new GameObject("spinner" + i);
            go.AddComponent<Spinner>();
            go.AddComponent<ParticleSystem>().PlayOnAwake = false;
            var animator = go.AddComponent<Animator>();
            animator.Controller = new AnimatorController().State("Idle", 1f, loop: true, pose: static (o, t) => { });
            var ui = GameObject.CreateUI("label" + i, go.Transform);
            ui.AddComponent<Text>().Value = "label";
        }
        fixture.Step(5); // warm-up: starts run, lists grow

        // This counter covers the current thread alone, so work on other threads neither disturbs
        // the result nor is checked by it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        fixture.Step(30);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
