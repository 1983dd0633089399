namespace BrickDuel.Game.Metagame;

/// <summary>A gold counter of a page (the shop's); every live one follows the balance.</summary>
public class GoldBehaviour : FinanceBehaviour
{
    public static readonly List<GoldBehaviour> Golds = [];

    protected override void Awake()
    {
        base.Awake();
        Golds.Add(this);
    }

    protected override void Start() => Refresh();

    public void Refresh() => Set(Gold.Get());

    protected override void OnDestroy() => Golds.Remove(this);
}
