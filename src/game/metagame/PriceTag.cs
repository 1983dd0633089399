/*
 * Refuse restarts a timer and shows the note; Update then advances the timer, shakes the tag
 * around its home position and hides the note when the time is up. Unscaled time drives it, so a
 * changed time scale does not affect it.
 */
using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Metagame;

/// <summary>A price that cannot be paid: the tag shakes sideways and a note under it says why, for a moment.</summary>
public class PriceTag : FrameworkBehaviour
{
    public const string NOT_ENOUGH = "Not enough gold";

    private const float ShakeTime = 0.4f, ShakeWidth = 18f, ShakeRate = 40f, NoteTime = 1.4f;

    /// <summary>The note shown while the refusal lasts.</summary>
    public GameObject? m_note;

    private RectTransform? m_rect;
    private Vector2 m_home;
    /// <summary>
    /// Infinity means idle: Update returns at once until Refuse sets this to 0.
    /// </summary>
    private float m_since = float.PositiveInfinity;

    protected override void Awake()
    {
        base.Awake();
        m_rect = Transform as RectTransform;
        if (m_rect != null) m_home = m_rect.AnchoredPosition;
        if (m_note != null) m_note.SetActive(false);
    }

    public bool IsRefusing() => m_since < NoteTime;

    public void Refuse()
    {
        m_since = 0f;
        if (m_note != null) m_note.SetActive(true);
    }

    protected override void Update()
    {
        if (m_since >= NoteTime) return;
        m_since += GameTime.UnscaledDeltaTime;
        // Falls from 1 to 0 over the shake time: at 0.2 s it is 0.5, limiting the swing to 9, and
        // from 0.4 s the tag rests exactly at home.
        float fade = 1f - Math.Clamp(m_since / ShakeTime, 0f, 1f);
        if (m_rect != null) m_rect.AnchoredPosition = m_home + new Vector2(MathF.Sin(m_since * ShakeRate) * ShakeWidth * fade, 0);
        if (m_since >= NoteTime && m_note != null) m_note.SetActive(false);
    }
}
