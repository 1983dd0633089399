using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Platform;
using BrickDuel.Platform.Input;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Opponents;

/// <summary>
/// Plays the player's side unattended through the real pointer path: the engine's scripted
/// pointer, laid over the device's, presses, slides and releases as a finger would, at a pace
/// that can be watched. What it does is a list of tasks, asked in order; the player's turn on a
/// stage is the first. Tasks for the screens around a level (the main screen's start button, the
/// result views' buttons) are added to <see cref="Tasks"/> in the same way when those screens
/// want pressing.
/// </summary>
public sealed class AutoPlayer : Behaviour
{
    public static AutoPlayer? This;

    public readonly List<AutoPlayTask> Tasks = [];

    private AutoPlayTask? _running;
    private Vector2 _glideFrom, _glideTo;
    private float _glideTime, _glideDuration;

    public static AutoPlayer? Get() => This;

    /// <summary>Switches autoplay on, for the rest of the run; the one instance when it is already on.</summary>
    public static AutoPlayer Install()
    {
        if (This != null) return This;
        var auto = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        This = auto;
        auto.Tasks.Add(new AutoMove());
        auto.Tasks.Add(new AutoButton(GuideWanted));
        // A reward offered at start-up is taken, so an unattended run is not held on the main screen.
        auto.Tasks.Add(new AutoButton(RewardWanted));
        // The result views move on by themselves; the main screen wants its start button.
        auto.Tasks.Add(new AutoButton(StartWanted));
        return auto;
    }

    public AutoPlayTask? Running => _running;

    /// <summary>The tutorial's explanation is read for this long before it is tapped away.</summary>
    public const float GUIDE_READ_TIME = 2.5f;

    private static Component? GuideWanted()
    {
        var guide = Matching.ViewMultiCrossGuide.This;
        return guide == null || guide.Since(false) < GUIDE_READ_TIME ? null : guide;
    }

    private static Component? RewardWanted()
    {
        var button = Metagame.OfflineReward.This is { } offline ? offline.m_buttonPick
            : Metagame.WeeklyReward.This is { } weekly ? weekly.m_buttonClaim
            : null;
        return button == null || ViewLoading.Is() || SceneChanger.Is() ? null : button.Transform;
    }

    // The start button once the main screen has settled: open, its map still, no transition.
    private static Component? StartWanted()
    {
        var start = Framework.Module._Main.ButtonStart.This;
        if (start == null || !start.Enabled || !ViewMain.Is() || ViewLoading.Is() || SceneChanger.Is()) return null;
        return LevelMap.This == null || LevelMap.IsAction() ? null : start;
    }

    protected override void Awake() => This = this;

    protected override void OnDestroy()
    {
        if (_running != null) _running.Abort(this);
        _running = null;
        Release();
        if (ReferenceEquals(This, this)) This = null;
    }

    protected override void Update()
    {
        float dt = GameTime.DeltaTime;
        StepGlide(dt);
        if (_running == null)
        {
            for (int i = 0; i < Tasks.Count && _running == null; i++)
            {
                if (!Tasks[i].IsWanted()) continue;
                _running = Tasks[i];
                _running.Begin(this);
            }
            return;
        }
        if (_running.Step(this, dt)) return;
        _running = null;
        _glideDuration = 0f;
        Release();
    }

    // --- the pointer -----------------------------------------------------------------------

    private static ScriptedPointer? Pointer => Engine.Current?.Input.Scripted;

    public bool IsPressed => Pointer is { IsDown: true };

    public bool IsGliding => _glideDuration > 0f;

    /// <summary>The scripted pointer's screen position.</summary>
    public Vector2 PointerScreen => Pointer?.Position ?? Vector2.Zero;

    public void Press(Vector2 screen)
    {
        _glideDuration = 0f;
        Pointer?.Press(screen);
    }

    public void Release()
    {
        _glideDuration = 0f;
        Pointer?.Release();
    }

    /// <summary>Moves the pointer in a straight line to the screen position over the seconds, easing in and out.</summary>
    public void Glide(Vector2 screen, float seconds)
    {
        _glideFrom = PointerScreen;
        _glideTo = screen;
        _glideTime = 0f;
        _glideDuration = MathF.Max(seconds, 1e-4f);
    }

    private void StepGlide(float dt)
    {
        if (_glideDuration <= 0f) return;
        _glideTime += dt;
        float t = MathF.Min(_glideTime / _glideDuration, 1f);
        float eased = t * t * (3f - 2f * t);
        Pointer?.Move(Vector2.Lerp(_glideFrom, _glideTo, eased));
        if (t >= 1f) _glideDuration = 0f;
    }

    // --- world and screen --------------------------------------------------------------------

    private static Camera? View => Game.Framework.Framework.PointerCamera;

    public static Vector2 ToScreen(Vector3 world)
    {
        var s = LibraryBase.WorldToScreenPoint(View, world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The world point under the screen position, on the plane at the depth from the camera.</summary>
    public static Vector3 ToWorld(Vector2 screen, float depth) => LibraryBase.ScreenToWorldPoint(View, new Vector3(screen, depth));

    public static float DepthOf(Vector3 world)
    {
        var camera = View;
        return camera == null ? 0f : Vector3.Distance(camera.Transform.Position, world);
    }
}
