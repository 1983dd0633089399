namespace BrickDuel.Platform.Time;

/// <summary>
/// The frame's time values, latched once at the start of each frame so that every reader in the
/// frame sees the same step.
/// </summary>
public sealed class FrameTime
{
    private float _timeScale = 1f;

    /// <summary>Game-time step of this frame: the real step, capped at <see cref="MaximumDeltaTime"/>, times the time scale.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real step of this frame, uncapped.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time at the start of this frame.</summary>
    public float Time { get; private set; }

    /// <summary>Real time at the start of this frame, since the engine started.</summary>
    public float UnscaledTime { get; private set; }

    public double RealtimeSinceStartup { get; private set; }

    /// <summary>Frames started since the engine started; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Wanted frames per second; −1 means the platform's default.</summary>
    public int TargetFrameRate { get; set; } = -1;

    internal void Advance(double realStep)
    {
        if (!double.IsFinite(realStep) || realStep < 0) realStep = 0;
        FrameCount++;
        UnscaledDeltaTime = (float)realStep;
        DeltaTime = Math.Min((float)realStep, MaximumDeltaTime) * _timeScale;
        RealtimeSinceStartup += realStep;
        UnscaledTime = (float)RealtimeSinceStartup;
        Time += DeltaTime;
    }
}
