using System.Numerics;
using BrickDuel.Platform;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Input;

namespace BrickDuel.Game.Framework;

/// <summary>
/// The touch dispatcher, one on the application object. Each frame while interface input is on it
/// turns fingers (on a phone) or mouse buttons 0 to 2 (on a desktop, slots 0 to 2) into touch-down,
/// drag and touch-up offers to every <see cref="TouchBehaviour"/>, in their creation order.
/// </summary>
public class ProcBehaviour : FrameworkBehaviour
{
    /// <summary>Below this squared distance a move is not a drag.</summary>
    public const float MOVE_EPSILON_SQUARED = 9.9999994e-11f;

    private const int MouseButtons = 3;

    // The offers walk a copy, so that a handler may create or destroy touch components.
    private readonly List<TouchBehaviour> _offer = [];

    protected override void Awake()
    {
        base.Awake();
        TouchInterface.Create();
    }

    protected override void Update()
    {
        if (!UserInterface.active) return;
        var input = Engine.Current?.Input;
        if (input is null) return;
        if (Platform.IsSmart) DispatchTouches(input);
        else DispatchMouse(input);
    }

    internal void DispatchTouches(InputSystem input)
    {
        for (int i = 0; i < input.TouchCount; i++)
        {
            var finger = input.GetTouch(i);
            var t = TouchInterface.Get(finger.FingerId);
            if (t is null) continue;
            switch (finger.Phase)
            {
                case TouchPhase.Began:
                    t.is_push = true;
                    t.position = finger.Position;
                    TouchDown(t, finger.Position);
                    break;
                case TouchPhase.Moved:
                    t.position = finger.Position;
                    Drag(t, finger.Position);
                    break;
                case TouchPhase.Ended:
                    if (t.is_push)
                    {
                        t.is_push = false;
                        t.position = finger.Position;
                        TouchUp(t, finger.Position);
                    }
                    else
                    {
                        Log.Info(t.ToString());
                    }
                    break;
            }
        }
    }

    internal void DispatchMouse(InputSystem input)
    {
        var mouse = input.MousePosition;
        for (int b = 0; b < MouseButtons; b++)
        {
            var t = TouchInterface.Get(b);
            if (t is null) continue;
            bool held = input.GetMouseButton(b);
            if (input.GetMouseButtonDown(b))
            {
                t.is_push = true;
                t.position = mouse;
                TouchDown(t, mouse);
            }
            else if (held)
            {
                t.position = mouse;
                Drag(t, mouse);
            }
            else if (input.GetMouseButtonUp(b))
            {
                t.is_push = false;
                t.position = mouse;
                TouchUp(t, mouse);
            }
            // A release missed while input was off still ends the touch.
            if (t.is_push && !held)
            {
                t.is_push = false;
                t.position = mouse;
                TouchUp(t, mouse);
            }
        }
        if (input.ScrollDelta != 0) Wheel(input.ScrollDelta);
    }

    private void TouchDown(tagTouch t, Vector2 position)
    {
        t.Release();
        t.point = t.start = position;
        t.length = 0;
        Snapshot();
        for (int i = 0; i < _offer.Count; i++)
        {
            var b = _offer[i];
            if (!b.ONTOUCHDOWN(position, t)) continue;
            if (t.p is null) t.Focus(b);
            break;
        }
    }

    private void Drag(tagTouch t, Vector2 position)
    {
        if (Vector2.DistanceSquared(t.point, position) < MOVE_EPSILON_SQUARED) return;
        Travel(t, position);
        Snapshot();
        for (int i = 0; i < _offer.Count; i++)
            if (_offer[i].ONDRAG(position, t)) break;
        t.point = position;
    }

    private void TouchUp(tagTouch t, Vector2 position)
    {
        Travel(t, position);
        Snapshot();
        for (int i = 0; i < _offer.Count; i++)
            if (_offer[i].ONTOUCHUP(position, t)) break;
        t.Release();
    }

    private void Wheel(float amount)
    {
        Snapshot();
        for (int i = 0; i < _offer.Count; i++)
            if (_offer[i].ONWHEEL(amount)) break;
    }

    // A record that has never been placed has no start to measure from.
    private static void Travel(tagTouch t, Vector2 position)
    {
        if (t.point != Vector2.Zero) t.length += Vector2.Distance(t.point, position);
    }

    private void Snapshot()
    {
        _offer.Clear();
        _offer.AddRange(TouchBehaviour.Behaviours);
    }
}
