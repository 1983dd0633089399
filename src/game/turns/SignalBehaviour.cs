using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Turns;

/// <summary>A participant's row of signal points, lit while it holds the turn.</summary>
public class SignalBehaviour : Behaviour
{
    public readonly List<SignalPointBehaviour> Points = [];

    protected override void Awake() => GameObject.CollectInChildren(Points, true);

    public void ON()
    {
        for (int i = 0; i < Points.Count; i++) Points[i].ON();
    }

    public void OFF()
    {
        for (int i = 0; i < Points.Count; i++) Points[i].OFF();
    }

    public int Count()
    {
        int n = 0;
        for (int i = 0; i < Points.Count; i++)
            if (Points[i].Is()) n++;
        return n;
    }

    /// <summary>Uncharges the last charged point; whether any point is still charged.</summary>
    public bool Consume()
    {
        for (int i = Points.Count - 1; i >= 0; i--)
        {
            if (!Points[i].Is()) continue;
            Points[i].Consume();
            break;
        }
        return IsAlivePoint();
    }

    public bool IsAlivePoint() => Count() > 0;

    public SignalPointBehaviour? FindOffSignal()
    {
        for (int i = 0; i < Points.Count; i++)
            if (!Points[i].Is()) return Points[i];
        return null;
    }
}
