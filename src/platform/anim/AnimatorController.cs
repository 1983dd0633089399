using BrickDuel.Platform.Objects;

namespace BrickDuel.Platform.Anim;

/// <summary>
/// The states of an animated object and the triggers that move between them. A state poses its
/// object from its normalised time (0 to 1); a state that does not loop moves on to its
/// <c>next</c> state when its time is up.
/// </summary>
public sealed class AnimatorController
{
    public const string AnyState = "*";

    private readonly List<AnimatorState> _states = [];
    private readonly List<(string From, string Trigger, string To)> _transitions = [];

    public string? DefaultState => _states.Count > 0 ? _states[0].Name : null;

    public AnimatorController State(string name, float length, bool loop, Action<GameObject, float>? pose = null, string? next = null)
    {
        _states.Add(new AnimatorState(name, Math.Max(length, 1e-4f), loop, pose, next));
        return this;
    }

    /// <summary>When <paramref name="trigger"/> is set in state <paramref name="from"/> (or any state), go to <paramref name="to"/>.</summary>
    public AnimatorController Transition(string from, string trigger, string to)
    {
        _transitions.Add((from, trigger, to));
        return this;
    }

    internal AnimatorState? Find(string? name)
    {
        foreach (var s in _states) if (s.Name == name) return s;
        return null;
    }

    internal string? TargetFor(string current, string trigger)
    {
        foreach (var t in _transitions)
            if (t.Trigger == trigger && (t.From == current || t.From == AnyState)) return t.To;
        return null;
    }
}

internal sealed record AnimatorState(string Name, float Length, bool Loop, Action<GameObject, float>? Pose, string? Next);
