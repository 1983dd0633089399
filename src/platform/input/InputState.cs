using System.Numerics;

namespace BrickDuel.Platform.Input;

/// <summary>
/// What the input devices report for one frame. Screen positions are in pixels of the game's
/// screen with the origin at the bottom left and y pointing up.
/// </summary>
public sealed class InputState
{
    public const int MouseButtons = 3;

    public Vector2 MousePosition;
    public readonly bool[] Buttons = new bool[MouseButtons];
    public float ScrollDelta;
    public readonly HashSet<KeyCode> Keys = [];
    public readonly List<Touch> Touches = [];

    /// <summary>Text typed this frame, for text fields.</summary>
    public string TypedText = "";

    public void CopyFrom(InputState other)
    {
        MousePosition = other.MousePosition;
        Array.Copy(other.Buttons, Buttons, MouseButtons);
        ScrollDelta = other.ScrollDelta;
        Keys.Clear();
        foreach (var key in other.Keys) Keys.Add(key); // the set's own enumerator: no allocation
        Touches.Clear();
        Touches.AddRange(other.Touches);
        TypedText = other.TypedText;
    }
}
