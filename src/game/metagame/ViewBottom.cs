using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>The main screen's bottom bar ("Bottom") with its three tabs: shop, main and ranking.</summary>
public class ViewBottom : SingleViewBehaviour<ViewBottom>
{
    public const string TEMPLATE = "Bottom";

    public ButtonMain? m_main;
    public ButtonShop? m_shop;
    public ButtonLeaderboard? m_ranking;

    /// <summary>Opens the bar, or brings the open one to the front.</summary>
    public static void ON()
    {
        if (This == null) MainUI.Create(TEMPLATE);
        else This.Fore();
    }

    protected override void Awake()
    {
        base.Awake();
        m_main = GetComponentInChildren<ButtonMain>(true);
        m_shop = GetComponentInChildren<ButtonShop>(true);
        m_ranking = GetComponentInChildren<ButtonLeaderboard>(true);
    }
}
