using System.Numerics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Opponents;

/// <summary>
/// A tap on an interface button once the screen around it is ready for one: press on the
/// button's centre, release on the next frame, then leave the screen a moment to react before
/// asking again.
/// </summary>
public sealed class AutoButton : AutoPlayTask
{
    /// <summary>A screen gets this long after a tap before the same task may tap again.</summary>
    public const float COOL_DOWN = 1f;

    private readonly Func<Component?> _target;
    private float _cool;
    private int _frame;

    /// <param name="target">The button to tap now, or none while the screen wants no tap.</param>
    public AutoButton(Func<Component?> target) => _target = target;

    public override bool IsWanted()
    {
        if (_cool > 0f)
        {
            _cool -= BrickDuel.Platform.Time.GameTime.UnscaledDeltaTime;
            return false;
        }
        var button = _target();
        return button != null && button.GameObject.ActiveInHierarchy && Centre(button) is not null;
    }

    public override void Begin(AutoPlayer auto)
    {
        _frame = 0;
        var at = Centre(_target());
        if (at is { } point) auto.Press(point);
    }

    public override bool Step(AutoPlayer auto, float deltaTime)
    {
        if (_frame++ == 0) return true;
        _cool = COOL_DOWN;
        return false;
    }

    /// <summary>The screen point at the centre of an interface element, through its canvas.</summary>
    public static Vector2? Centre(Component? element)
    {
        if (element == null || element.Transform is not RectTransform rect) return null;
        var canvas = element.GetComponentInParent<Canvas>();
        if (canvas == null) return null;
        canvas.UpdateLayout();
        return canvas.WorldToScreen(rect.TransformPoint(new Vector3(rect.Rect.Center, 0)));
    }
}
