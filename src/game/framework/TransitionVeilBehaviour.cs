using BrickDuel.Platform.Time;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Framework;

/// <summary>
/// The plain colour a screen transition passes through. It stays clear until the old screen is
/// captured, then lies opaque under the captured image while the scenes change and while that
/// image fades, so the old screen fades into it rather than through the new one; once the
/// transition has gone it lifts on its own and the new screen comes up from under it. The old and
/// the new screen are never seen through each other, so no panel or score shows twice.
/// </summary>
public class TransitionVeilBehaviour : FrameworkBehaviour
{
    /// <summary>Seconds the veil takes to lift once the captured screen has faded.</summary>
    public const float LIFT = 0.2f;

    public Image? m_image;

    /// <summary>The transition's captured screen: the veil shows only once it holds a picture.</summary>
    public RawImage? m_capture;

    public float fLerp;
    public bool isLifting;

    protected override void Awake()
    {
        base.Awake();
        m_image ??= GetComponent<Image>();
        SetAlpha(0f);
    }

    /// <summary>The transition is over: the veil leaves it for the canvas and lifts.</summary>
    public void Lift()
    {
        if (isLifting) return;
        isLifting = true;
        fLerp = 0f;
        var root = Transform.Parent;
        if (root != null)
        {
            int at = root.GetSiblingIndex();
            Transform.SetParent(root.Parent, false);
            if (root.Parent != null) Transform.SetSiblingIndex(at);
        }
        if (m_image != null) m_image.RaycastTarget = false;
    }

    protected override void Update()
    {
        if (!isLifting)
        {
            SetAlpha(m_capture != null && m_capture.Texture != null ? 1f : 0f);
            return;
        }
        fLerp += GameTime.DeltaTime / LIFT;
        if (fLerp >= 1f)
        {
            SetAlpha(0f);
            Destroy(GameObject);
            return;
        }
        SetAlpha(0.5f + 0.5f * MathF.Cos(fLerp * MathF.PI));
    }

    private void SetAlpha(float alpha)
    {
        if (m_image != null && m_image.Color.A != alpha) m_image.Color = m_image.Color with { A = alpha };
    }
}
