using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Time;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// A multiplier bar for a level score: a pin swings across sections of factors and the prize shown
/// is the score times the factor under it, until <see cref="Take"/> pays it and stops the pin.
/// </summary>
public class FinishRoulette : UiRectBehaviour
{
    public static FinishRoulette? This;

    public readonly List<FinishRouletteSection> Sections = [];
    public FinishRoulettePin? m_pin;
    public TextBehaviour? m_value;
    public int nScore;

    private FinishRouletteSection? m_current;
    private bool isStopped;

    protected override void Awake()
    {
        base.Awake();
        This = this;
        Sections.AddRange(GetComponentsInChildren<FinishRouletteSection>(true));
        m_pin ??= GetComponentInChildren<FinishRoulettePin>(true);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }

    public static FinishRoulette? Get() => This;

    public void Score(int value) => nScore = value;

    protected override void Update()
    {
        if (isStopped || m_pin == null || UiRect == null) return;
        float half = UiRect.Rect.Width / 2f;
        float x = MathF.Sin(GameTime.Time * m_pin.fSpeed) * half;
        if (m_pin.UiRect != null) m_pin.UiRect.AnchoredPosition = new Vector2(x, m_pin.UiRect.AnchoredPosition.Y);
        m_current = SectionAt(x);
        m_value?.Set(LibraryBase.NumberFormat(Prize()));
    }

    /// <summary>The first section whose span [x, x + width) holds the point, in the bar's own units.</summary>
    public FinishRouletteSection? SectionAt(float x)
    {
        for (int i = 0; i < Sections.Count; i++)
        {
            var rt = Sections[i].UiRect;
            if (rt == null) continue;
            float left = rt.LocalPosition.X + rt.Rect.X;
            if (x >= left && x < left + rt.Rect.Width) return Sections[i];
        }
        return null;
    }

    /// <summary>The factor under the pin; 0 before the pin has been over a section.</summary>
    public float GetMultiple() => m_current?.fValue ?? 0f;

    public int Prize() => (int)MathF.Floor(GetMultiple() * nScore);

    /// <summary>Pays the prize as coins from the position and stops the bar.</summary>
    public void Take(Vector3 position)
    {
        Gold.Take(position, Prize());
        isStopped = true;
        if (m_pin != null) m_pin.Enabled = false;
        Enabled = false;
    }
}
