using System.Numerics;

namespace BrickDuel.Platform.Input;

/// <summary>
/// A primary pointer driven by code (autoplay, demonstrations) and laid over whatever the input
/// source reports. While engaged it is the primary pointer: its position and down state replace
/// the mouse position and left button, and touches are hidden, so the game sees one finger.
/// Idle, the device's pointer passes through untouched. A release stays engaged for one more poll,
/// so that the frame after it reads the button as released at the scripted position.
/// </summary>
public sealed class ScriptedPointer
{
    private bool _releasing;

    public bool IsEngaged { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>Screen position in pixels, y up.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Puts the pointer down at the screen position.</summary>
    public void Press(Vector2 screen)
    {
        Position = screen;
        IsDown = true;
        IsEngaged = true;
        _releasing = false;
    }

    /// <summary>Moves the pointer, held or not; an idle pointer stays idle.</summary>
    public void Move(Vector2 screen) => Position = screen;

    /// <summary>Lifts the pointer; the device's pointer returns after the release has been read.</summary>
    public void Release()
    {
        if (!IsEngaged) return;
        IsDown = false;
        _releasing = true;
    }

    /// <summary>Hands the pointer back to the device at once, without a release frame.</summary>
    public void Disengage()
    {
        IsDown = false;
        IsEngaged = false;
        _releasing = false;
    }

    internal void Apply(InputState state)
    {
        if (!IsEngaged) return;
        state.MousePosition = Position;
        state.Buttons[0] = IsDown;
        state.Touches.Clear();
        if (_releasing) Disengage();
    }
}
