using System.Numerics;
using BrickDuel.Platform.Input;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;

namespace BrickDuel.Platform.UI;

/// <summary>
/// A vertical (or horizontal) scroll area: dragging or the wheel moves <see cref="Content"/>
/// inside this rectangle, kept within its bounds, with a little glide after a flick.
/// </summary>
public sealed class ScrollRect : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private Vector2 _velocity;

    // The pointer moving the content. A press that lands on a button in the list goes to the
    // button, and so does its release; the drag still comes here, so the hold is read from the pointer.
    private PointerEventData? _holder;

    public RectTransform? Content { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>How fast a flick slows down, per second.</summary>
    public float DecelerationRate { get; set; } = 4f;

    public RectTransform? Viewport => Transform as RectTransform;

    public void OnPointerDown(PointerEventData e) => Hold(e);

    public void OnDrag(PointerEventData e)
    {
        if (!IsHeld) Hold(e);
        var delta = ToCanvas(e.Delta);
        MoveBy(delta);
        float dt = GameTime.UnscaledDeltaTime;
        if (dt > 0) _velocity = Vector2.Lerp(_velocity, delta / dt, 0.5f);
    }

    public void OnPointerUp(PointerEventData e) => _holder = null;

    private bool IsHeld => _holder is { IsPressed: true };

    private void Hold(PointerEventData e)
    {
        _holder = e;
        _velocity = Vector2.Zero;
    }

    protected override void Update()
    {
        float wheel = Input.Input.ScrollDelta;
        if (wheel != 0 && IsPointerOver()) MoveBy(new Vector2(0, -wheel * WheelStep));
        // Forgotten once released, so that the same pointer's next press elsewhere does not stop a glide.
        if (!IsHeld) _holder = null;
        if (IsHeld || _velocity == Vector2.Zero) return;
        float dt = GameTime.UnscaledDeltaTime;
        MoveBy(_velocity * dt);
        _velocity *= MathF.Max(0f, 1f - DecelerationRate * dt);
        if (_velocity.LengthSquared() < 1f) _velocity = Vector2.Zero;
    }

    /// <summary>Scrolls to a normalised position: 1 is the top (or left), 0 the bottom (or right).</summary>
    public void SetNormalizedPosition(float value)
    {
        if (Content is null || Viewport is null) return;
        var range = ScrollRange();
        var p = Content.AnchoredPosition;
        if (Vertical) p.Y = range.Y * (1f - Math.Clamp(value, 0f, 1f));
        if (Horizontal) p.X = -range.X * (1f - Math.Clamp(value, 0f, 1f));
        Content.AnchoredPosition = p;
    }

    private void MoveBy(Vector2 delta)
    {
        if (Content is null || Viewport is null) return;
        var range = ScrollRange();
        var p = Content.AnchoredPosition;
        if (Vertical) p.Y = Math.Clamp(p.Y + delta.Y, 0f, range.Y);
        if (Horizontal) p.X = Math.Clamp(p.X + delta.X, -range.X, 0f);
        Content.AnchoredPosition = p;
    }

    // How far the content can move: its size beyond the viewport's, never negative.
    private Vector2 ScrollRange()
    {
        var extra = Content!.Size - Viewport!.Size;
        return Vector2.Max(extra, Vector2.Zero);
    }

    private Vector2 ToCanvas(Vector2 screenDelta)
    {
        var canvas = GetComponentInParent<Canvas>();
        float scale = canvas?.ScaleFactor ?? 1f;
        return scale == 0 ? screenDelta : screenDelta / scale;
    }

    private bool IsPointerOver()
    {
        var engine = Engine.Current;
        if (engine is null) return false;
        var hit = engine.Pointer.Raycast(engine.Input.MousePosition);
        return hit is not null && hit.Transform.IsChildOf(Transform);
    }
}
