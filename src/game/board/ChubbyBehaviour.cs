using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Board;

/// <summary>
/// A short squash of its object in real time: up to rest + power at once, through rest down to
/// about rest − power, and back to rest after π / (20 × speed) seconds. It runs only while a
/// bounce is in progress.
/// </summary>
public class ChubbyBehaviour : Behaviour
{
    public Transform? m_transform;
    public Image? m_image;
    public Vector3 Scale = Vector3.One;
    public float m_Power = 0.025f;
    public float fPower;
    public float fSpeed = 1f;
    public float time;
    public float delay;
    public bool AutoStart;
    public DefaultScaleBehaviour? defaultScale;
    public bool is3D;
    public tagCallback? m_callback;

    private bool isSetUp;
    private readonly Callback m_funcON;
    // The record of a finished bounce's call, kept for the next bounce that carries one.
    private tagCallback? m_spareCallback;
    private (Vector3 Scale, float Power, float CurrentPower, float Speed, float Time, float Delay, bool AutoStart, DefaultScaleBehaviour? DefaultScale, bool Is3D) m_template;

    public ChubbyBehaviour() => m_funcON = funcON;

    protected override void CaptureTemplateState()
    {
        base.CaptureTemplateState();
        m_template = (Scale, m_Power, fPower, fSpeed, time, delay, AutoStart, defaultScale, is3D);
    }

    protected override void RestoreTemplateState()
    {
        base.RestoreTemplateState();
        (Scale, m_Power, fPower, fSpeed, time, delay, AutoStart, defaultScale, is3D) = m_template;
        m_transform = null;
        m_image = null;
        m_callback = null;
        isSetUp = false;
    }

    protected override void Awake() => SetUp();

    private void SetUp()
    {
        if (isSetUp) return;
        isSetUp = true;
        m_transform = base.Transform;
        m_image = GetComponent<Image>();
        Scale = m_transform.LocalScale;
        if (defaultScale == null) defaultScale = GetComponent<DefaultScaleBehaviour>();
    }

    protected override void Start()
    {
        if (!AutoStart)
        {
            Enabled = false;
            return;
        }
        SetScale(Vector3.Zero);
        if (delay > 0 && m_image != null) m_image.Enabled = false;
        // Already running since creation, so this request is ignored and the frames do the work.
        ON(fPower, 0f, false, null, null, null);
    }

    /// <summary>
    /// Starts a bounce of the power (0 or less: the default power). With a delay the start is
    /// queued and carries no callback; a running bounce restarts only when compulsory.
    /// </summary>
    public void ON(float power, float delay, bool compulsion, Callback? func, object? wParam, object? lParam)
    {
        SetUp();
        if (delay > 0)
        {
            MessageQueue.ON(m_funcON, null, Boxed.Bool(compulsion), delay, 0);
            return;
        }
        if (IsAction() && !compulsion) return;
        if (!IsAction()) Scale = Transform.LocalScale;
        fPower = power > 0 ? power : m_Power;
        time = 0f;
        Enable(true);
        if (func is not null)
        {
            var record = m_callback ?? m_spareCallback ?? new tagCallback();
            if (ReferenceEquals(record, m_spareCallback)) m_spareCallback = null;
            record.Set(func, wParam, lParam);
            m_callback = record;
        }
    }

    public void ON(float power, float delay, bool compulsion) => ON(power, delay, compulsion, null, null, null);

    /// <summary>Deferred start with the default power; a boxed true in either parameter makes it compulsory.</summary>
    public void funcON(object? wParam, object? lParam) => ON(0f, 0f, wParam is true || lParam is true, null, null, null);

    public void OnClick() => ON(0f, 0f, false);

    /// <summary>Stops where it is.</summary>
    public void OFF() => Enable(false);

    public void Enable(bool flag) => Enabled = flag;

    protected override void Update()
    {
        float step = GameTime.UnscaledDeltaTime;
        if (delay > 0)
        {
            delay -= step;
            return;
        }
        float c = MathF.Cos(time);
        time += step * fSpeed * 20f;
        var rest = GetDefaultScale();
        if (time >= MathF.PI)
        {
            SetScale(rest);
            time = MathF.PI;
            Enabled = false;
            var callback = m_callback;
            m_callback = null;
            if (callback != null)
            {
                // Emptied before the call, so that a bounce the call starts can take the record.
                var func = callback.func;
                object? wParam = callback.wParam, lParam = callback.lParam;
                callback.Reset();
                m_spareCallback = callback;
                func?.Invoke(wParam, lParam);
            }
            return;
        }
        SetScale(new Vector3(rest.X + c * fPower, rest.Y + c * fPower, is3D ? rest.Z + c * fPower : rest.Z));
        if (m_image != null && !m_image.Enabled) m_image.Enabled = true;
    }

    public void SetScale(Vector3 scale) => Transform.LocalScale = scale;

    public Vector3 GetDefaultScale() => defaultScale != null ? defaultScale.GetScale() : Scale;

    /// <summary>Temporarily sets the running bounce's power, otherwise the default power.</summary>
    public void Power(float value, bool temporarily)
    {
        if (temporarily) fPower = value;
        else m_Power = value;
    }

    public float Power() => fPower;

    public bool IsAction() => Enabled;

    public bool IsActive() => GameObject.ActiveInHierarchy;

    public Image? Image()
    {
        SetUp();
        return m_image;
    }
}
