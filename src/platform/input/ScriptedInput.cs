using System.Numerics;

namespace BrickDuel.Platform.Input;

/// <summary>
/// Input for tests and autoplay: the script sets what the devices would report, and the state
/// holds until changed. Touch phases last one frame: a began touch reads as stationary next.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly InputState _state = new();
    private readonly Dictionary<int, Touch> _touches = [];

    public Vector2 MousePosition => _state.MousePosition;

    public void MoveMouse(Vector2 screenPosition) => _state.MousePosition = screenPosition;

    public void SetButton(int button, bool down) => _state.Buttons[button] = down;

    public void SetKey(KeyCode key, bool down)
    {
        if (down) _state.Keys.Add(key);
        else _state.Keys.Remove(key);
    }

    public void Scroll(float amount) => _state.ScrollDelta = amount;

    public void Type(string text) => _state.TypedText += text;

    public void BeginTouch(int fingerId, Vector2 position) => _touches[fingerId] = new Touch(fingerId, TouchPhase.Began, position, Vector2.Zero);

    public void MoveTouch(int fingerId, Vector2 position)
    {
        if (_touches.TryGetValue(fingerId, out var t))
            _touches[fingerId] = new Touch(fingerId, TouchPhase.Moved, position, position - t.Position);
    }

    public void EndTouch(int fingerId)
    {
        if (_touches.TryGetValue(fingerId, out var t))
            _touches[fingerId] = t with { Phase = TouchPhase.Ended, DeltaPosition = Vector2.Zero };
    }

    public void Poll(InputState state)
    {
        state.CopyFrom(_state);
        state.Touches.Clear();
        foreach (var id in _touches.Keys.Order().ToArray())
        {
            var t = _touches[id];
            state.Touches.Add(t);
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled) _touches.Remove(id);
            else _touches[id] = t with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
        }
        _state.ScrollDelta = 0;
        _state.TypedText = "";
    }
}
