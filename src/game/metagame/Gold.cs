using BrickDuel.Game.Framework;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// The gold balance, kept in the preferences and read afresh on every query. Reward gold arrives
/// through <see cref="Take"/> as flying coins, each crediting its share when it lands.
/// </summary>
public static class Gold
{
    public const string KEY = "Gold";

    /// <summary>The most gold one payment shows as coins, and the most one coin carries.</summary>
    public const int COIN_VALUE = 50;
    public const int MAX_COINS = 50;
    public const int MIN_COINS = 20;

    /// <summary>Seconds over which all coins of one payment are released.</summary>
    public const float RELEASE_TIME = 0.35f;

    public const string COIN_TEMPLATE = "Coin";

    /// <summary>The balance; a negative value left by a damaged file reads as 0 and is mended.</summary>
    public static int Get()
    {
        int gold = Preferences.GetInt(KEY);
        if (gold >= 0) return gold;
        Log.Warning("Gold: the stored balance " + gold + " is negative; it is reset to 0");
        Preferences.SetInt(KEY, 0);
        return 0;
    }

    public static bool Is(int value) => value > 0 && Get() >= value;

    public static void In(int value)
    {
        if (value <= 0) return;
        Set(Add(Get(), value));
        Refresh();
    }

    /// <summary>Spends gold when there is enough; with <paramref name="excute"/> false it only asks.</summary>
    public static bool Out(int value, bool excute)
    {
        if (value <= 0) return false;
        int gold = Get();
        if (gold < value) return false;
        if (excute)
        {
            Set(gold - value);
            Refresh();
        }
        return true;
    }

    /// <summary>
    /// Pays gold as coins flying from a world position to the wallet: coins of at most 50, at
    /// least 20 coins on screen (the rest empty), at most 50 coins, all released within 0.35 s.
    /// </summary>
    public static void Take(System.Numerics.Vector3 position, int value)
    {
        if (value <= 0) return;
        int n = Math.Min(value / COIN_VALUE + 1, MAX_COINS);
        int spread = Math.Max(n, MIN_COINS);
        float step = RELEASE_TIME / spread;
        var target = Wallet.GetPosition();
        // Without a wallet the coins would have nowhere to land; the player is paid at once.
        if (Wallet.Get() == null)
        {
            Log.Warning("Gold: no wallet to fly " + value + " gold to; credited at once");
            In(Math.Min(value, n * COIN_VALUE));
        }
        int remaining = value, k = 0;
        for (; k < n && remaining > 0; k++)
        {
            Coin(position, step * k, Math.Min(remaining, COIN_VALUE), target);
            remaining -= COIN_VALUE;
        }
        for (; k < MIN_COINS; k++) Coin(position, step * k, 0, target);
    }

    /// <summary>Shows the balance on the wallet and every gold counter.</summary>
    public static void Refresh()
    {
        int gold = Get();
        if (WalletBehaviour.This != null) WalletBehaviour.This.Set(gold);
        for (int i = GoldBehaviour.Golds.Count - 1; i >= 0; i--) GoldBehaviour.Golds[i].Set(gold);
    }

    // A credit past the largest storable balance stops there instead of wrapping round.
    internal static int Add(int balance, int value)
    {
        long sum = (long)balance + value;
        if (sum <= int.MaxValue) return (int)sum;
        Log.Warning("Gold: " + balance + " + " + value + " cannot be stored; the balance stops at " + int.MaxValue);
        return int.MaxValue;
    }

    private static void Set(int gold) => Preferences.SetInt(KEY, gold);

    private static void Coin(System.Numerics.Vector3 position, float delay, int value, System.Numerics.Vector3 target)
    {
        var coin = MainUI.Create(position.X, position.Y, position.Z, COIN_TEMPLATE);
        var take = coin?.GetComponent<TakeItem>();
        if (take == null) return;
        take.delay = delay;
        take.nProperty = PROPERTY.NOTHING;
        take.value = Wallet.Get() == null ? 0 : value;
        take.vTargetPosition = Wallet.Get() == null ? System.Numerics.Vector3.Zero : target;
    }
}
