/*
 * Start records the resting position and each Update sets an offset from it, so drift cannot build
 * up; the element must be placed before Start runs, and must have a RectTransform.
 */
using System.Numerics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;
using BrickDuel.Platform.UI;

namespace BrickDuel.Desktop.Bench;

/// <summary>Swings an interface element back and forth about where it was placed.</summary>
internal sealed class Sway : Behaviour
{
    private Vector2 _origin;

    public Vector2 Amplitude = new(0, 10);
    public float Speed = 2f;
    public float Phase;

    protected override void Start() => _origin = ((RectTransform)Transform).AnchoredPosition;

    protected override void Update() =>
        ((RectTransform)Transform).AnchoredPosition = _origin + Amplitude * MathF.Sin(GameTime.Time * Speed + Phase);
}
