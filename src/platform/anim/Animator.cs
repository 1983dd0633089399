using BrickDuel.Platform.Objects;

namespace BrickDuel.Platform.Anim;

/// <summary>Runs an <see cref="AnimatorController"/> on its object in game time.</summary>
public sealed class Animator : Behaviour
{
    private readonly List<string> _triggers = new(4);
    private AnimatorState? _state;
    private float _time;

    public AnimatorController? Controller { get; set; }

    public float Speed { get; set; } = 1f;

    public string CurrentState => _state?.Name ?? "";

    /// <summary>Time in the current state as a fraction of its length; above 1 for a looping state's later rounds.</summary>
    public float NormalizedTime => _state is null ? 0f : _time / _state.Length;

    public bool IsInState(string name) => _state?.Name == name;

    public void Play(string state, float normalizedTime = 0f)
    {
        var s = Controller?.Find(state);
        if (s is null) return;
        _state = s;
        _time = normalizedTime * s.Length;
        Pose();
    }

    public void SetTrigger(string trigger)
    {
        if (!_triggers.Contains(trigger)) _triggers.Add(trigger);
    }

    public void ResetTrigger(string trigger) => _triggers.Remove(trigger);

    protected override void OnEnable()
    {
        if (_state is null && Controller?.DefaultState is { } first) Play(first);
    }

    protected override void Update()
    {
        if (Controller is null || _state is null) return;
        for (int i = 0; i < _triggers.Count; i++)
        {
            var to = Controller.TargetFor(_state.Name, _triggers[i]);
            if (to is null) continue;
            _triggers.RemoveAt(i);
            Play(to);
            return;
        }
        _time += Time.GameTime.DeltaTime * Speed;
        Pose();
        // The last pose is shown before moving on, so a motion always ends where it should.
        if (!_state.Loop && _time >= _state.Length && _state.Next is { } next) Play(next);
    }

    private void Pose()
    {
        if (_state?.Pose is not { } pose) return;
        float t = _state.Loop ? _time / _state.Length % 1f : Math.Min(1f, _time / _state.Length);
        pose(GameObject, t);
    }
}
