/*
 * Assembles the brick's flash under one root from a glow and two particle bursts, ten light sparks
 * and six heavier chips, whose differing gravity and drag make them separate in flight.
 */
using System.Numerics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Content.Effects;

/// <summary>"Effects/BrickEffect": a quick flash with sparkles and chips thrown out around a brick.</summary>
public static class BrickEffect
{
    public static GameObject Build()
    {
        var root = EffectParts.Root("BrickEffect");
        EffectParts.Glow(root, "Flash", new Vector2(1.3f, 1.3f), EffectStyle.GlowColor, 0.2f);
        EffectParts.Burst(root, "Sparks", Vector3.Zero, new ParticleSystem
        {
            Sprite = EffectStyle.Spark,
            Burst = 10,
            Lifetime = new Vector2(0.25f, 0.45f),
            Speed = new Vector2(2.5f, 5f),
            StartSize = new Vector2(0.12f, 0.26f),
            EndSizeFactor = 0.2f,
            StartColor = EffectStyle.SparkStart,
            EndColor = EffectStyle.SparkEnd,
            Gravity = 3f,
            Drag = 3f,
        });
        // Chips start slower than the sparks but have three times their gravity and a third of
        // their drag, so they drop away while the sparks slow down. They keep 0.6 of their size,
        // where sparks shrink to 0.2, and they spin.
        EffectParts.Burst(root, "Chips", Vector3.Zero, new ParticleSystem
        {
            Sprite = EffectStyle.Shard,
            Burst = 6,
            Lifetime = new Vector2(0.3f, 0.5f),
            Speed = new Vector2(1.5f, 3.5f),
            StartSize = new Vector2(0.14f, 0.22f),
            EndSizeFactor = 0.6f,
            StartColor = EffectStyle.ShardStart,
            EndColor = EffectStyle.ShardEnd,
            Gravity = 9f,
            Drag = 1f,
            SpinRange = 720f,
        });
        return root;
    }
}
