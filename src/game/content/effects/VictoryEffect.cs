/*
 * Builds the victory effect under one root: a flash, a burst of sparkles and a burst of confetti
 * for each festive colour. Nothing plays during the build; the run behaviour that EffectParts.Root
 * adds fires the bursts at its start and destroys the effect once particles and motions are done.
 */
using System.Numerics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Content.Effects;

/// <summary>"Effects/Victory": a flash and a burst of confetti in the game's colours that flutters down.</summary>
public static class VictoryEffect
{
    public static GameObject Build()
    {
        var root = EffectParts.Root("Victory");
        // The lower alpha replaces the 0.8 of GlowColor, keeping so large a flash faint. It grows
        // from 1.5 to 6 units.
        EffectParts.Glow(root, "Flash", new Vector2(6f, 6f), EffectStyle.GlowColor.WithAlpha(0.35f), 0.5f);
        EffectParts.Burst(root, "Sparkles", Vector3.Zero, new ParticleSystem
        {
            Sprite = EffectStyle.Spark,
            Burst = 20,
            Lifetime = new Vector2(0.5f, 0.9f),
            Speed = new Vector2(2f, 6f),
            StartSize = new Vector2(0.2f, 0.4f),
            EndSizeFactor = 0.2f,
            StartColor = EffectStyle.SparkStart,
            EndColor = EffectStyle.SparkEnd,
            Gravity = 1f,
            Drag = 2f,
        });
        var colors = EffectStyle.ConfettiColors;
        for (int i = 0; i < colors.Count; i++)
        {
            // A system has one start colour, so each colour needs its own; the total is 14 pieces
            // times the number of colours.
            EffectParts.Burst(root, "Confetti " + i, new Vector3(0, 1f, 0), new ParticleSystem
            {
                Sprite = EffectStyle.Confetti(i),
                Burst = 14,
                Lifetime = new Vector2(1.2f, 2.2f),
                Speed = new Vector2(5f, 11f),
                StartSize = new Vector2(0.25f, 0.45f),
                EndSizeFactor = 0.9f,
                StartColor = colors[i],
                EndColor = colors[i].WithAlpha(0f),
                Gravity = 7f,
                Drag = 1.2f,
                SpinRange = 540f,
            });
        }
        return root;
    }
}
