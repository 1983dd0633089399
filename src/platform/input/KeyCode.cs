namespace BrickDuel.Platform.Input;

/// <summary>The keys the game and its hosts listen to.</summary>
public enum KeyCode
{
    None,
    Escape,
    Space,
    Return,
    Backspace,
    F11,
    LeftAlt,
    RightAlt,
}
