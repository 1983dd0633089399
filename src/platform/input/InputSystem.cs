/*
 * Holds two state buffers and swaps them on every poll, so a press or release shows as a
 * difference between them. Poll has to run once per frame, before the frame's input is read: a
 * second poll would make a fresh press look merely held. The scripted pointer is applied last and
 * so overrides what the source reported.
 */
using System.Numerics;

namespace BrickDuel.Platform.Input;

/// <summary>Keeps this frame's and last frame's device state so that presses and releases can be told apart.</summary>
public sealed class InputSystem
{
    private InputState _current = new();
    private InputState _previous = new();

    public IInputSource? Source { get; set; }

    /// <summary>A pointer that code can drive over the source's, in either host.</summary>
    public ScriptedPointer Scripted { get; } = new();

    public InputState Current => _current;

    internal void Poll()
    {
        (_previous, _current) = (_current, _previous);
        if (Source is null)
        {
            // Without a source, held buttons and keys carry over, while scroll, typed text and
            // touches are cleared so that they are not read twice.
            _current.CopyFrom(_previous);
            _current.Touches.Clear();
            _current.ScrollDelta = 0;
            _current.TypedText = "";
        }
        else
        {
            // After the swap this buffer still holds the state of two polls ago, so a source must
            // overwrite or clear whatever it reports.
            Source.Poll(_current);
        }
        Scripted.Apply(_current);
    }

    public Vector2 MousePosition => _current.MousePosition;

    /// <summary>
    /// The cast turns a negative index into a huge one, so a single comparison rejects both -1 and
    /// 3.
    /// </summary>
    public bool GetMouseButton(int button) => (uint)button < InputState.MouseButtons && _current.Buttons[button];

    public bool GetMouseButtonDown(int button) => GetMouseButton(button) && !_previous.Buttons[button];

    public bool GetMouseButtonUp(int button) => (uint)button < InputState.MouseButtons && !_current.Buttons[button] && _previous.Buttons[button];

    public bool GetKey(KeyCode key) => _current.Keys.Contains(key);

    public bool GetKeyDown(KeyCode key) => _current.Keys.Contains(key) && !_previous.Keys.Contains(key);

    public bool GetKeyUp(KeyCode key) => !_current.Keys.Contains(key) && _previous.Keys.Contains(key);

    public int TouchCount => _current.Touches.Count;

    public Touch GetTouch(int index) => _current.Touches[index];

    public float ScrollDelta => _current.ScrollDelta;

    public string TypedText => _current.TypedText;
}
