using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Toolkit;

/// <summary>An on-screen joypad; this game's stages carry none.</summary>
public class JoypadBehaviour : Behaviour
{
    public static JoypadBehaviour? This;

    protected override void Awake() => This = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }

    /// <summary>Returns the stick to its rest position.</summary>
    public virtual void Reset() { }
}
