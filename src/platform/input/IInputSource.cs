namespace BrickDuel.Platform.Input;

/// <summary>A device backend: fills the frame's input state when the engine polls it.</summary>
public interface IInputSource
{
    void Poll(InputState state);
}
