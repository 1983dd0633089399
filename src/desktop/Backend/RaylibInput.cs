using System.Text;
using BrickDuel.Platform.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrickDuel.Desktop.Backend;

/// <summary>The mouse and keyboard, as raylib last polled them, on the game's screen; typed characters from raylib's queue.</summary>
internal sealed class RaylibInput(GameScreen screen, IRawButtons raw) : IInputSource, IDisposable
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly ShortClicks[] _short = [new(), new(), new()];
    private readonly int[] _clicks = new int[InputState.MouseButtons];

    private readonly StringBuilder _typed = new();

    /// <summary>This frame's key presses, for the host's own keys (fullscreen) as much as the game's.</summary>
    public KeyboardPoller Keyboard { get; } = new(new RaylibKeyboard());

    public void Poll(InputState state)
    {
        var pointer = GetMousePosition();
        state.MousePosition = screen.Layout.WindowToScreen(pointer);
        // A click reads as down for at least one frame, however short. raylib keeps button states, not
        // presses, so a press and its release handled in the same poll leave no trace there; the X
        // server's raw clicks fill those in while the window has focus and the pointer is inside it.
        // Without the raw reader (no XInput 2, Wayland) such a click is still lost.
        Array.Clear(_clicks);
        raw.TakeClicks(_clicks);
        bool inside = IsWindowFocused() && pointer.X >= 0 && pointer.Y >= 0 && pointer.X < GetScreenWidth() && pointer.Y < GetScreenHeight();
        for (int i = 0; i < InputState.MouseButtons; i++)
            state.Buttons[i] = _short[i].Frame(IsMouseButtonDown(Buttons[i]) || IsMouseButtonPressed(Buttons[i]), _clicks[i], inside);
        state.ScrollDelta = GetMouseWheelMove();
        Keyboard.Poll(state.Keys);
        state.Touches.Clear();
        state.TypedText = TypedText();
    }

    public void Dispose() => raw.Dispose();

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
