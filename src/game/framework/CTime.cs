using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Framework;

/// <summary>
/// Eases the global time scale towards a target for any number of requesters; the scale returns
/// to 1 when the last one lets go. Off between transitions.
/// </summary>
public class CTime : FrameworkBehaviour
{
    public float fStart = 1f;
    public float fEnd = 1f;
    public float fLerp;
    public float fSpeed = 1f;
    public float fPow = 2f;
    public readonly List<object> Instances = [];

    private bool _ranOnce;
    private bool _returning;

    protected override void Start()
    {
        // Off after its first run until someone asks for a transition.
        if (!_ranOnce && fLerp == 0 && Instances.Count == 0) Enabled = false;
        _ranOnce = true;
    }

    public void ON(object? requester, float scale, float duration)
    {
        if (requester is null || Instances.Contains(requester)) return;
        fStart = Get();
        fEnd = scale;
        fLerp = 0;
        _returning = false;
        fSpeed = duration == 0 ? 0 : 1f / duration;
        Instances.Add(requester);
        Enable(true);
    }

    public void OFF(object? requester)
    {
        if (requester is null || !Instances.Remove(requester)) return;
        if (Instances.Count > 0) return;
        fStart = Get();
        fEnd = 1f;
        fLerp = 0;
        _returning = true;
        Enable(true);
    }

    public void funcOFF(object? wParam, object? lParam)
    {
        if (wParam is not null) OFF(wParam);
    }

    public void Reset()
    {
        Instances.Clear();
        Set(1f);
    }

    public static float Get() => GameTime.TimeScale;

    public static void Set(float value) => GameTime.TimeScale = value;

    public List<object> GetList() => Instances;

    public void Enable(bool on)
    {
        _ranOnce = true;
        Enabled = on;
    }

    protected override void Update()
    {
        // A transition of no duration lands at once. The way back to 1 runs on real time: on game
        // time a scale at or near 0 would hold the game (nearly) frozen after the last requester let go.
        float step = _returning ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime;
        fLerp = fSpeed <= 0f ? 1f : fLerp + step * fSpeed;
        if (fLerp >= 1f)
        {
            // The easing overshoots past its peak once progress passes 1; land on the target itself.
            Set(fEnd);
            Enabled = false;
            return;
        }
        float eased = LibraryBase.EaseOut(fLerp, fPow);
        Set(fStart + (fEnd - fStart) * eased);
    }
}
