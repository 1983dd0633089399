using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Framework;

/// <summary>The transition whose captured screen fades out at its end, eased, in 1/<see cref="fSpeed"/> s.</summary>
public class CaptureSceneChanger : SceneChangerBehaviour
{
    public float fStart = 1f;
    public float fEnd;
    public float fLerp;
    public float fSpeed = 3f;
    public float fPow = 2f;

    /// <summary>The plain colour under the captured screen; it outlives the transition to lift off the new screen.</summary>
    public TransitionVeilBehaviour? m_veil;

    protected override void OnEnding()
    {
        if (m_image == null)
        {
            m_veil?.Lift();
            Destroy(GameObject);
            return;
        }
        fLerp += GameTime.DeltaTime * fSpeed;
        if (fLerp >= 1f)
        {
            SetAlpha(fEnd);
            Enabled = false;
            m_veil?.Lift();
            Destroy(GameObject);
            return;
        }
        float c = LibraryBase.EaseOut(fLerp, fPow);
        SetAlpha(fStart + (fEnd - fStart) * c);
    }

    private void SetAlpha(float alpha)
    {
        if (m_image != null) m_image.Color = m_image.Color with { A = alpha };
    }
}
