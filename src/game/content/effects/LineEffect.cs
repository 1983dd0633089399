using System.Numerics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Content.Effects;

/// <summary>
/// "Effects/LineColsEffect" across a cleared row and "Effects/LineRowsEffect" down a cleared
/// column: a bright band along the line that grows out and fades, with sparkles all along it.
/// The effect is placed at the line's centre.
/// </summary>
public static class LineEffect
{
    // About the width of a board; the band narrows to its ends.
    private const float Length = 9f;
    private const float Thickness = 1f;
    private const float Time = 0.4f;
    private const int Emitters = 5;

    public static GameObject BuildCols() => Build("LineColsEffect", Vector3.UnitX);

    public static GameObject BuildRows() => Build("LineRowsEffect", Vector3.UnitY);

    private static GameObject Build(string name, Vector3 along)
    {
        var root = EffectParts.Root(name);
        EffectParts.Glow(root, "Band", Size(along, Length, Thickness), EffectStyle.GlowColor, Time);
        EffectParts.Glow(root, "Core", Size(along, Length * 0.9f, Thickness * 0.22f), EffectStyle.SweepCore, Time * 0.75f);
        for (int i = 0; i < Emitters; i++)
        {
            float offset = (i - (Emitters - 1) / 2f) * (Length / Emitters);
            EffectParts.Burst(root, "Sparks " + i, along * offset, new ParticleSystem
            {
                Sprite = EffectStyle.Spark,
                Burst = 6,
                Lifetime = new Vector2(0.3f, 0.55f),
                Speed = new Vector2(1.5f, 4f),
                StartSize = new Vector2(0.12f, 0.28f),
                EndSizeFactor = 0.2f,
                StartColor = EffectStyle.SparkStart,
                EndColor = EffectStyle.SparkEnd,
                Gravity = 2f,
                Drag = 2.5f,
            });
        }
        return root;
    }

    private static Vector2 Size(Vector3 along, float length, float thickness) =>
        along.X != 0 ? new Vector2(length, thickness) : new Vector2(thickness, length);
}
