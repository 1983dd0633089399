/*
 * Works on alpha as a fraction of the alpha read at creation, so a half-transparent graphic fades
 * in only to half. In and Out both go through Begin, which records the start and end fractions and
 * switches the component on. Update then advances fLerp to 1, runs the callback, clears ai and
 * switches the component off.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Toolkit;

/// <summary>
/// Fades its graphic in to the alpha it had at creation or out to nothing, eased out with
/// <see cref="fPow"/>. By default it fades in when it first runs.
/// </summary>
public class FadeBehaviour : GraphicBehaviour
{
    public bool AutoStart = true;
    public float defaultAlpha;
    public bool isInitialize;
    public ACTION ai;
    public float fStart;
    public float fEnd;
    public float fLerp;
    public float fSpeed = 1f;
    public float fPow = 2f;
    public float delay;
    public tagCallback callback = new();
    public bool allowDestroy;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Needs the base hook first, which finds the graphic; without a graphic this is 0.
        defaultAlpha = Alpha();
        isInitialize = true;
        if (!AutoStart) Enabled = false;
    }

    protected override void Start()
    {
        // A fade requested before the first run takes precedence over the automatic one.
        if (ai != ACTION.NOTHING || !AutoStart) return;
        Alpha(0f);
        In(-1f);
    }

    /// <summary>Fades up to the alpha of creation.</summary>
    public void In(float transit) => Begin(ACTION.IN, transit, -1f);

    public void Out(float transit, float pow, bool allowDestroy)
    {
        this.allowDestroy = allowDestroy;
        Begin(ACTION.OUT, transit, pow);
    }

    public void Out(float transit, bool allowDestroy) => Out(transit, -1f, allowDestroy);

    public void SetCallback(Callback? func, object? wParam, object? lParam) => callback.Set(func, wParam, lParam);

    public bool IsAction => ai != ACTION.NOTHING;

    public ACTION GetAction() => ai;

    public void SetAction(ACTION action) => ai = action;

    protected override void Update()
    {
        float step = GameTime.DeltaTime;
        if (delay > 0)
        {
            delay -= step;
            return;
        }
        fLerp += step * fSpeed;
        float eased = LibraryBase.EaseOut(fLerp, fPow);
        Alpha(defaultAlpha * (fStart + (fEnd - fStart) * eased));
        if (fLerp < 1) return;

        callback.Call(true);
        if (ai == ACTION.OUT && allowDestroy) Destroy(GameObject);
        // The last step can overshoot 1, so the exact end alpha is written.
        Alpha(fEnd * defaultAlpha);
        ai = ACTION.NOTHING;
        Enabled = false;
    }

    private void Begin(ACTION action, float transit, float pow)
    {
        EnsureCreated();
        if (pow > 0) fPow = pow;
        float end = action == ACTION.IN ? 1f : 0f;
        if (transit == 0)
        {
            Alpha(end * defaultAlpha);
            return;
        }
        // A transit of 0.5 gives speed 2; a negative one keeps the speed already set.
        if (transit > 0) fSpeed = 1f / transit;
        // Starting from the current alpha avoids a jump when a fade is interrupted: 0.4 of a
        // default 0.8 starts at 0.5. The zero check avoids dividing by zero.
        fStart = defaultAlpha == 0 ? 0f : Alpha() / defaultAlpha;
        fEnd = end;
        fLerp = 0;
        ai = action;
        Enabled = true;
    }
}
