using System.Numerics;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Content.Effects;

/// <summary>The pieces effects are built from: the root, particle bursts and glowing sprites that grow and fade.</summary>
internal static class EffectParts
{
    // A glow grows quickly and settles.
    private static readonly Curve GrowOut = new(new CurveKey(0, 0.25f, 2f, 2f), new CurveKey(1, 1f));

    public static GameObject Root(string name)
    {
        var root = new GameObject(name);
        root.AddComponent<BrickDuel.Game.Framework.EffectBehaviour>();
        root.AddComponent<EffectRunBehaviour>();
        return root;
    }

    /// <summary>Adds a burst that waits for the effect to fire it.</summary>
    public static ParticleSystem Burst(GameObject root, string name, Vector3 localPosition, ParticleSystem burst)
    {
        burst.PlayOnAwake = false;
        burst.MaxParticles = Math.Max(burst.MaxParticles, burst.Burst);
        burst.SortingOrder = EffectStyle.SortingOrder;
        return GameObject.Create(name, root.Transform, localPosition).AddComponent(burst);
    }

    /// <summary>A glowing sprite of this size that grows out from a quarter of it and fades over the time.</summary>
    public static GameObject Glow(GameObject root, string name, Vector2 size, Color color, float time, Sprite? sprite = null)
    {
        var go = GameObject.Create(name, root.Transform);
        sprite ??= EffectStyle.Glow;
        var scale = new Vector3(size.X / sprite.Size.X, size.Y / sprite.Size.Y, 1f);
        go.Transform.LocalScale = scale;
        go.AddComponent(new SpriteRenderer { Sprite = sprite, Color = color, SortingOrder = EffectStyle.SortingOrder - 1 });
        go.AddComponent(new ScaleCurveBehaviour { m_Scale = scale, m_curve = GrowOut, m_Speed = 1f / time });
        // Faded out it draws nothing; it stays so that a reused effect has its glow again.
        go.AddComponent(new SpriteFadeBehaviour { m_Speed = 1f / time, fPow = 2f, nEndAction = END_ACTION.NOTHING });
        return go;
    }
}
