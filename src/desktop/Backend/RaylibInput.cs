using System.Text;
using BrickDuel.Platform.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrickDuel.Desktop.Backend;

/// <summary>The mouse and keyboard, as raylib last polled them, on the game's screen; typed characters from raylib's queue.</summary>
internal sealed class RaylibInput(GameScreen screen) : IInputSource
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly StringBuilder _typed = new();

    /// <summary>This frame's key presses, for the host's own keys (fullscreen) as much as the game's.</summary>
    public KeyboardPoller Keyboard { get; } = new(new RaylibKeyboard());

    public void Poll(InputState state)
    {
        state.MousePosition = screen.Layout.WindowToScreen(GetMousePosition());
        // A click that raylib saw pressed reads as down for at least one frame, however short. (raylib keeps
        // button states, not presses: a press and its release handled in the same poll leave no trace.)
        for (int i = 0; i < InputState.MouseButtons; i++)
            state.Buttons[i] = IsMouseButtonDown(Buttons[i]) || IsMouseButtonPressed(Buttons[i]);
        state.ScrollDelta = GetMouseWheelMove();
        Keyboard.Poll(state.Keys);
        state.Touches.Clear();
        state.TypedText = TypedText();
    }

    // Only a frame with typing makes a string.
    private string TypedText()
    {
        _typed.Clear();
        Span<char> utf16 = stackalloc char[2];
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (Rune.IsValid(c)) _typed.Append(utf16[..new Rune(c).EncodeToUtf16(utf16)]);
        return _typed.Length == 0 ? "" : _typed.ToString();
    }
}
