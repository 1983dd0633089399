using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Turns;

/// <summary>Gives the computer participant its name and flag for a new level.</summary>
public class HostController : Behaviour
{
    public static HostController? This;

    public static HostController? Get() => This;

    protected override void Awake() => This = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }

    /// <summary>A new random opponent, or the given name with the United States flag.</summary>
    public virtual void Refresh(string? comName) { }
}
