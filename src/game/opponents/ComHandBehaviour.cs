namespace BrickDuel.Game.Opponents;

/// <summary>The computer's hand, which draws on the computer's pad and carries its block.</summary>
public class ComHandBehaviour : HandBehaviour
{
    public static ComHandBehaviour? Com;

    public static ComHandBehaviour? Get() => Com;

    protected override void Awake()
    {
        base.Awake();
        Com = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(Com, this)) Com = null;
    }
}
