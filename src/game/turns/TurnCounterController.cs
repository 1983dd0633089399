using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Turns;

/// <summary>The row of turn-number markers: one marker per turn cycle of the level.</summary>
public class TurnCounterController : Behaviour
{
    public static TurnCounterController? This;

    public readonly List<TurnNumberBehaviour> TurnNumbers = [];
    public int nTurnIndex;

    public static TurnCounterController? Get() => This;

    protected override void Awake()
    {
        This = this;
        GameObject.CollectInChildren(TurnNumbers, true);
        for (int i = 0; i < TurnNumbers.Count; i++) TurnNumbers[i].index = i;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }

    /// <summary>The number of markers, which is the number of cycles.</summary>
    public int GetTurnCount() => TurnNumbers.Count;

    /// <summary>Starts the count again from the first cycle.</summary>
    public virtual void Reset() => nTurnIndex = 0;

    /// <summary>Hides (true) or shows (false) the counter's graphics without deactivating it.</summary>
    public virtual void Unrender(bool flag) { }
}
