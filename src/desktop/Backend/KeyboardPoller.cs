using BrickDuel.Platform.Input;
using Raylib_cs;

namespace BrickDuel.Desktop.Backend;

/// <summary>The keyboard as the window reports it: keys held now and the queue of keys pressed since the last frame.</summary>
internal interface IKeyboardDevice
{
    /// <summary>The next key from the press queue, or <see cref="KeyboardKey.Null"/> when it is empty.</summary>
    KeyboardKey NextPressed();

    bool IsDown(KeyboardKey key);
}

internal sealed class RaylibKeyboard : IKeyboardDevice
{
    public KeyboardKey NextPressed() => (KeyboardKey)Raylib.GetKeyPressed();

    public bool IsDown(KeyboardKey key) => Raylib.IsKeyDown(key);
}

/// <summary>
/// Reads the keys a frame: a key counts as down when it is held or was pressed since the last
/// frame, so a press and release that both fall between two frames is never lost, as with the
/// mouse buttons.
/// </summary>
internal sealed class KeyboardPoller(IKeyboardDevice device)
{
    private static readonly (KeyboardKey Key, KeyCode Code)[] Keys =
    [
        (KeyboardKey.Escape, KeyCode.Escape),
        (KeyboardKey.Space, KeyCode.Space),
        (KeyboardKey.Enter, KeyCode.Return),
        (KeyboardKey.KpEnter, KeyCode.Return),
        (KeyboardKey.Backspace, KeyCode.Backspace),
        (KeyboardKey.F11, KeyCode.F11),
        (KeyboardKey.LeftAlt, KeyCode.LeftAlt),
        (KeyboardKey.RightAlt, KeyCode.RightAlt),
    ];

    // The queue holds a few presses a frame at most; a bound keeps a misbehaving device from spinning.
    private const int MaxPressesAFrame = 64;

    private readonly HashSet<KeyboardKey> _pressed = [];

    public void Poll(HashSet<KeyCode> keys)
    {
        _pressed.Clear();
        for (int i = 0; i < MaxPressesAFrame; i++)
        {
            var key = device.NextPressed();
            if (key == KeyboardKey.Null) break;
            _pressed.Add(key);
        }
        keys.Clear();
        foreach (var (key, code) in Keys)
            if (device.IsDown(key) || _pressed.Contains(key)) keys.Add(code);
    }

    /// <summary>Whether the key went down since the frame before, however briefly.</summary>
    public bool WasPressed(KeyboardKey key) => _pressed.Contains(key);
}
