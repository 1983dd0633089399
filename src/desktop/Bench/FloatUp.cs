using System.Numerics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;
using BrickDuel.Platform.UI;

namespace BrickDuel.Desktop.Bench;

/// <summary>Rises from where it was placed while fading out, and starts again: a score popping off the board.</summary>
internal sealed class FloatUp : Behaviour
{
    private Vector2 _origin;

    public float Rise = 160f;
    public float Period = 1.5f;
    public float Phase;

    protected override void Start() => _origin = ((RectTransform)Transform).AnchoredPosition;

    protected override void Update()
    {
        float t = (GameTime.Time / Period + Phase) % 1f;
        ((RectTransform)Transform).AnchoredPosition = _origin + new Vector2(0, Rise * t);
        if (GetComponent<Graphic>() is { } graphic) graphic.Color = graphic.Color.WithAlpha(1f - t);
    }
}
