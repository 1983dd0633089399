namespace BrickDuel.Game.Metagame;

/// <summary>The gold counter inside the wallet, shown afresh whenever gold comes in or goes out.</summary>
public class WalletBehaviour : FinanceBehaviour
{
    public static WalletBehaviour? This;

    protected override void Awake()
    {
        base.Awake();
        This = this;
        Set(Gold.Get());
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }
}
