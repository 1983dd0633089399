using System.Numerics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Content.Matching;

/// <summary>A row of dots that swell one after another, to show that the search is busy.</summary>
public sealed class SearchDotsBehaviour : Behaviour
{
    public const float PERIOD = 0.9f;
    public const float STAGGER = 0.16f;
    public const float REST_SCALE = 0.6f;

    public Transform[] m_dots = [];

    protected override void Update()
    {
        float time = GameTime.Time / PERIOD;
        for (int i = 0; i < m_dots.Length; i++)
        {
            float phase = time - i * STAGGER;
            float swell = MathF.Max(0f, MathF.Sin(phase * MathF.Tau));
            float scale = REST_SCALE + (1f - REST_SCALE) * swell;
            m_dots[i].LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
