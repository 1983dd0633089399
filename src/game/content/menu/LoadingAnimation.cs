using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Content.Menu;

/// <summary>The loading view's motion: the bricks hop in a wave, and the bar follows the view's countdown.</summary>
public sealed class LoadingAnimation : Behaviour
{
    public const float HOP = 56f;
    public const float PERIOD = 0.9f;
    public const float STAGGER = 0.14f;

    public readonly List<RectTransform> m_bricks = [];
    public RectTransform? m_fill;
    public float fWidth;

    private readonly List<float> _rest = [];
    private float _time;
    private float _total;

    protected override void Start()
    {
        for (int i = 0; i < m_bricks.Count; i++) _rest.Add(m_bricks[i].AnchoredPosition.Y);
        _total = ViewLoading.This != null ? ViewLoading.This.fDelay : 0f;
        Refresh();
    }

    protected override void Update()
    {
        _time += GameTime.DeltaTime;
        Refresh();
    }

    private void Refresh()
    {
        for (int i = 0; i < m_bricks.Count && i < _rest.Count; i++)
        {
            // Each brick hops for the first half of its period and rests for the second.
            float phase = (_time / PERIOD - i * STAGGER) % 1f;
            if (phase < 0) phase += 1f;
            float lift = phase < 0.5f ? MathF.Sin(phase * 2f * MathF.PI) : 0f;
            var brick = m_bricks[i];
            brick.AnchoredPosition = new Vector2(brick.AnchoredPosition.X, _rest[i] + HOP * lift);
        }
        if (m_fill is null) return;
        float progress = 1f;
        if (_total > 0 && ViewLoading.This != null) progress = Math.Clamp(1f - ViewLoading.This.fDelay / _total, 0f, 1f);
        // The bar never shrinks below its round ends.
        float height = m_fill.SizeDelta.Y;
        m_fill.SizeDelta = new Vector2(height + (fWidth - height) * progress, height);
    }
}
