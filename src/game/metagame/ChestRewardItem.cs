/*
 * Pays out one chest item: the click checks the parent ChestReward for a key, sends coins flying
 * to the wallet, then empties the item and has the chest use up a key.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Metagame;

/// <summary>An item of a chest: a click with a key left pays its gold as coins of 10 and uses the key.</summary>
public class ChestRewardItem : ButtonBehaviour
{
    private const int CoinValue = 10, MaxCoins = 20;

    public int nValue = 100;
    public Image? m_image;

    protected override void Awake()
    {
        base.Awake();
        m_image ??= GetComponent<Image>();
    }

    public override bool ONCLICK()
    {
        var chest = GetComponentInParent<ChestReward>(true);
        if (nValue <= 0 || chest == null || !chest.Is()) return false;
        // The cap is reached at 190: 190 / 10 + 1 = 20 coins, and larger values still release 20.
        int k = (int)MathF.Floor(MathF.Min(nValue / (float)CoinValue + 1, MaxCoins));
        var from = Transform.Position;
        for (int i = 0; i < k; i++)
        {
            var take = MainUI.Create(from.X, from.Y, from.Z, Gold.COIN_TEMPLATE)?.GetComponent<TakeItem>();
            if (take == null) continue;
            // Staggers the coins evenly, the first at once and the last just before RELEASE_TIME.
            take.delay = Gold.RELEASE_TIME / k * i;
            take.value = CoinValue;
            take.nProperty = PROPERTY.NOTHING;
            take.vTargetPosition = Wallet.GetPosition();
        }
        // Zero makes the guard above refuse later clicks, so an item uses one key at most.
        nValue = 0;
        if (m_image != null) m_image.Color = new Color(1, 0, 0, 1);
        chest.Consume();
        return true;
    }
}
