/*
 * Assembles the puff under one root from three layers built by EffectParts: a glow, a slightly
 * larger ring in the same tint, and a burst of 14 smoke particles.
 */
using System.Numerics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Content.Effects;

/// <summary>"Effects/BlockDestroyEffect": a soft puff that swells, drifts up and clears.</summary>
public static class BlockDestroyEffect
{
    public static GameObject Build()
    {
        var root = EffectParts.Root("BlockDestroyEffect");
        EffectParts.Glow(root, "Puff", new Vector2(2.2f, 2.2f), EffectStyle.PuffStart.WithAlpha(0.5f), 0.3f);
        EffectParts.Glow(root, "Ring", new Vector2(2.4f, 2.4f), EffectStyle.PuffStart.WithAlpha(0.6f), 0.35f, EffectStyle.Ring);
        // An end factor above 1 makes the smoke grow as it fades: a particle starting at 0.4 ends
        // at 0.64, one at 0.8 ends at 1.28. Gravity is negative so that it rises instead of
        // falling.
        EffectParts.Burst(root, "Smoke", Vector3.Zero, new ParticleSystem
        {
            Sprite = EffectStyle.Puff,
            Burst = 14,
            Lifetime = new Vector2(0.35f, 0.6f),
            Speed = new Vector2(1.5f, 3.5f),
            StartSize = new Vector2(0.4f, 0.8f),
            EndSizeFactor = 1.6f,
            StartColor = EffectStyle.PuffStart,
            EndColor = EffectStyle.PuffEnd,
            Gravity = -1f,
            Drag = 4f,
            SpinRange = 90f,
        });
        return root;
    }
}
