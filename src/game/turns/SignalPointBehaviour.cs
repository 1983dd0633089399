/*
 * Keeps a point's charge solely in the active state of m_AliveSignal, where inactive means
 * charged. ON and OFF also switch the outline, while Consume and funcCharge change the charge
 * alone.
 */
using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Turns;

/// <summary>One signal point of a participant: charged while its alive mark is hidden.</summary>
public class SignalPointBehaviour : Behaviour
{
    public Outline? m_outline;
    public GameObject? m_AliveSignal;

    protected override void Awake() => m_outline ??= GetComponentInChildren<Outline>(true);

    public void ON()
    {
        if (m_outline != null) m_outline.Enabled = true;
        LibraryBase.Inactive(m_AliveSignal);
    }

    public void OFF()
    {
        if (m_outline != null) m_outline.Enabled = false;
        LibraryBase.Active(m_AliveSignal);
    }

    /// <summary>
    /// Without a mark the point counts as uncharged even after ON, so SignalBehaviour.Consume
    /// passes over it.
    /// </summary>
    public bool Is() => m_AliveSignal != null && !m_AliveSignal.ActiveSelf;

    public void Consume() => LibraryBase.Active(m_AliveSignal);

    public void funcCharge(object? wParam, object? lParam) => LibraryBase.Inactive(m_AliveSignal);

    public Vector3 GetPosition() => Transform.Position;
}
