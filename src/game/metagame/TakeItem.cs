using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// One flying coin: it bursts out from where it was made in three shrinking hops, rests, then
/// flies to the wallet and credits its gold on arrival with the coin sound.
/// </summary>
public class TakeItem : FrameworkBehaviour
{
    // The rest between the burst and the flight.
    private const float Rest = 0.25f;
    private const float ScatterX = 300f, ScatterY = 100f;

    public Vector2 vStart;
    public Vector2 vEnd;
    public float fLerp;
    public float fBound = 150f;
    public float fSpeed = 3f;
    public float fPow = 2f;
    public float delay;
    public PROPERTY nProperty = PROPERTY.NOTHING;
    public float value;
    public Vector3 vTargetPosition;
    public bool allowRandBound = true;

    /// <summary>The coin picture, hidden while the coin waits to be released.</summary>
    public GameObject? m_graphic;

    private RectTransform? m_rect;

    protected override void Start()
    {
        m_rect = Transform as RectTransform;
        vStart = m_rect?.AnchoredPosition ?? Vector2.Zero;
        vEnd = allowRandBound
            ? vStart + new Vector2(LibraryBase.BothRandom(ScatterX), LibraryBase.BothRandom(ScatterY))
            : vStart;
        // The template keeps the picture hidden, so a coin waiting its turn never flashes where it was made.
        Show(delay <= 0f);
    }

    protected override void Update()
    {
        float dt = GameTime.DeltaTime;
        if (delay > 0f)
        {
            delay -= dt;
            if (delay <= 0f)
            {
                delay = 0f;
                Show(true);
            }
            return;
        }

        bool burst = fLerp < 1f;
        fLerp += dt * fSpeed;
        float p = fLerp;
        if (burst) Burst(p);
        else Flight(p);
    }

    private void Burst(float p)
    {
        float eased = Math.Clamp(MathF.Sin(MathF.Pow(Math.Min(p, 1f), fPow) * MathF.PI / 2f), 0f, 1f);
        float hop = Hop(p);
        if (m_rect != null) m_rect.AnchoredPosition = vStart + (vEnd - vStart) * eased + new Vector2(0, hop);
        if (p < 1f) return;
        if (vTargetPosition.LengthSquared() >= 1e-10f)
        {
            var here = Transform.Position;
            vStart = new Vector2(here.X, here.Y);
            vEnd = new Vector2(vTargetPosition.X, vTargetPosition.Y);
            delay = Rest;
        }
        else
        {
            Destroy(GameObject);
        }
    }

    // Three hops, each half the height of the one before.
    private float Hop(float p)
    {
        if (p < 0.5f) return fBound * Arc(p / 0.5f);
        if (p < 0.85f) return fBound * 0.5f * Arc((p - 0.5f) / 0.35f);
        if (p < 1f) return fBound * 0.25f * Arc((p - 0.85f) / 0.15f);
        return 0f;
    }

    private float Arc(float t) => Math.Clamp(MathF.Sin(MathF.Pow(t, fPow) * MathF.PI), 0f, 1f);

    private void Flight(float p)
    {
        float eased = Math.Clamp(MathF.Sin(MathF.Pow(Math.Min(p - 1f, 1f), fPow) * MathF.PI / 2f), 0f, 1f);
        var at = vStart + (vEnd - vStart) * eased;
        Transform.Position = new Vector3(at, Transform.Position.Z);
        if (p < 2f) return;
        if (value > 0f && nProperty != PROPERTY.META) Gold.In((int)value);
        Sound.Coin();
        Destroy(GameObject);
    }

    private void Show(bool on)
    {
        if (m_graphic != null) m_graphic.SetActive(on);
    }
}
