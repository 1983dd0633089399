using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;
using BrickDuel.Game.Turns;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Matching;

/// <summary>
/// The flickering name and flag of the match search: a new random identity every 0.15 to 0.35 s
/// while enabled. The first delay is the template's.
/// </summary>
public class MatchSearching : DelayBehaviour
{
    public const float MIN_FLICKER = 0.15f;
    public const float MAX_FLICKER = 0.35f;

    /// <summary>Set by the search view, which then moves the flicker on by <see cref="Flicker"/>.</summary>
    public bool followsSearch;

    public RandomHostNameBehaviour? m_randomhostnamebehaviour;
    public RandomFlagBehaviour? m_randomflagbehaviour;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_randomhostnamebehaviour ??= GetComponentInChildren<RandomHostNameBehaviour>(true);
        m_randomflagbehaviour ??= GetComponentInChildren<RandomFlagBehaviour>(true);
    }

    protected override void Start()
    {
        base.Start();
        Mirror();
    }

    protected override void Update()
    {
        if (!followsSearch) base.Update();
    }

    // The stage behind the search shows the identity being searched, not one of its own.
    private void Mirror()
    {
        if (m_randomhostnamebehaviour != null) HostController.This?.Show(GetHostName(), GetFlagSprite());
    }

    /// <summary>
    /// Moves the flicker on by this much search time, showing every identity due in it. Each one
    /// drawn is a draw from the seeded generator and the last one is the opponent found, so their
    /// number must follow the search's time, not how many frames it took.
    /// </summary>
    public void Flicker(float seconds)
    {
        if (m_Delay <= 0) return;
        m_Delay -= seconds;
        while (m_Delay <= 0)
        {
            float late = -m_Delay;
            OnDelay();
            m_Delay -= late;
        }
    }

    protected override void OnDelay()
    {
        Refresh();
        m_Delay = LibraryBase.Random(MIN_FLICKER, MAX_FLICKER);
    }

    /// <summary>A new random name (cut to fit) and a new random flag.</summary>
    public void Refresh()
    {
        if (m_randomhostnamebehaviour != null) m_randomhostnamebehaviour.Refresh();
        if (m_randomflagbehaviour != null) m_randomflagbehaviour.Refresh();
        Mirror();
    }

    /// <summary>The full name shown, or nothing without a name label.</summary>
    public string? GetHostName() => m_randomhostnamebehaviour == null ? null : m_randomhostnamebehaviour.GetName();

    /// <summary>The flag shown, or nothing without a flag.</summary>
    public Sprite? GetFlagSprite() => m_randomflagbehaviour == null ? null : m_randomflagbehaviour.GetSprite();
}
