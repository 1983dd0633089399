/*
 * The script's calls write into a lasting state and a table of touches; Poll copies both into the
 * engine's buffer and then ages them. Mouse position, buttons and keys persist, while scroll and
 * typed text are used up by one poll. Each finger holds one record, so a touch begun and ended
 * with no poll between is reported only as ended.
 */
using System.Numerics;

namespace BrickDuel.Platform.Input;

/// <summary>
/// Input for tests and autoplay: the script sets what the devices would report, and the state
/// holds until changed. Touch phases last one frame: a began touch reads as stationary next.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly InputState _state = new();
    /// <summary>
    /// Sorted, so touches are reported in order of finger id whatever order they began in.
    /// </summary>
    private readonly SortedDictionary<int, Touch> _touches = [];
    private readonly List<int> _ended = [];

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
        // A finger that is not down is ignored, as it is in EndTouch.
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
        if (_touches.Count > 0)
        {
            foreach (var t in _touches.Values) state.Touches.Add(t);
            _ended.Clear();
            // Runs over the copied touches, because writing to the table while enumerating it
            // would invalidate the enumerator. Ended touches have been reported by now and can be
            // dropped.
            foreach (var t in state.Touches)
            {
                if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled) _ended.Add(t.FingerId);
                else _touches[t.FingerId] = t with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
            }
            foreach (var id in _ended) _touches.Remove(id);
        }
        _state.ScrollDelta = 0;
        _state.TypedText = "";
    }
}
