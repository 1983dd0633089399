using System.Numerics;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Board;

/// <summary>Remembers the scale an object is meant to rest at: its local scale when it was created.</summary>
public class DefaultScaleBehaviour : Behaviour
{
    public Vector3 vScale = Vector3.One;

    private bool isCaptured;

    protected override void Awake() => GetScale();

    public Vector3 GetScale()
    {
        if (!isCaptured)
        {
            isCaptured = true;
            vScale = Transform.LocalScale;
        }
        return vScale;
    }
}
