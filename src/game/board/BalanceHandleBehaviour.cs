using System.Numerics;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Board;

/// <summary>The balance bar's handle, moved by its translate component in anchored positions.</summary>
public class BalanceHandleBehaviour : Behaviour
{
    public TranslateBehaviour? m_tranbslatebehaviour;

    protected override void Awake()
    {
        if (m_tranbslatebehaviour == null) m_tranbslatebehaviour = GetComponentInChildren<TranslateBehaviour>(true);
    }

    /// <summary>Where the handle's last movement ends.</summary>
    public Vector2 GetPosition()
    {
        if (m_tranbslatebehaviour == null) return Vector2.Zero;
        var end = m_tranbslatebehaviour.GetEndPosition();
        return new Vector2(end.X, end.Y);
    }

    public TranslateBehaviour? Translate() => m_tranbslatebehaviour;
}
