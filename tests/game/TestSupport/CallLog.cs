using BrickDuel.Game.Framework;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Tests.TestSupport;

/// <summary>
/// Named callbacks that write down when they ran. Asking twice for one name gives equal
/// callbacks (same target, same function), as two posts of one game function would be.
/// </summary>
public sealed class CallLog
{
    private readonly Dictionary<string, Target> _targets = [];

    public List<(string Name, int Frame, object? wParam, object? lParam)> Calls { get; } = [];

    public Callback this[string name]
    {
        get
        {
            if (!_targets.TryGetValue(name, out var target)) _targets[name] = target = new Target(this, name);
            return target.func;
        }
    }

    /// <summary>The calls so far as "name@frame", separated by spaces.</summary>
    public string Timeline => string.Join(" ", Calls.Select(c => c.Name + "@" + c.Frame));

    /// <summary>The names of the calls so far, separated by spaces.</summary>
    public string Order => string.Join(" ", Calls.Select(c => c.Name));

    public int Count(string name) => Calls.Count(c => c.Name == name);

    private sealed class Target(CallLog log, string name)
    {
        public void func(object? wParam, object? lParam) => log.Calls.Add((name, GameTime.FrameCount, wParam, lParam));
    }
}
