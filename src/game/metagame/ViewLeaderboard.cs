using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Services;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// The ranking ("Leaderboard"), sliding in from the right: a hundred rows of players from around
/// the world with the player among them by level, and the player's own row kept in view below.
/// </summary>
public class ViewLeaderboard : SlidePage<ViewLeaderboard>
{
    public const string TEMPLATE = "Leaderboard";
    public const int ROWS = 100;
    public const int MIN_LEVEL = 1;
    public const int MAX_LEVEL = 80;

    public readonly List<LeaderboardPlayerItem> PlayerItems = [];
    public readonly List<LeaderboardItem> Items = [];

    /// <summary>The height of a list row, in canvas units; the template sets it.</summary>
    public float fRowHeight = 150f;

    private bool isFirstEnabled;

    /// <summary>Opens the ranking, or slides the open one back in.</summary>
    public static void ON() => Open(TEMPLATE);

    protected override void Awake()
    {
        nDirection = SLIDE_DIRECTION.RIGHT;
        base.Awake();
        PlayerItems.AddRange(GetComponentsInChildren<LeaderboardPlayerItem>(true));
        var flag = PlayerFlag();
        int level = GameBehaviour.GetCombineLevelNumber();
        string name = PlayerNameEdit.Current();
        foreach (var item in PlayerItems) item.Set(flag, name, level, true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (isFirstEnabled) return;
        isFirstEnabled = true;
        Fill();
    }

    private void Fill()
    {
        var list = ScrollView;
        if (list == null) return;
        int level = GameBehaviour.GetCombineLevelNumber(true);
        var others = LeaderboardRoster.Rows(LeaderboardRoster.Seed(), ROWS - 1, level, MIN_LEVEL, MAX_LEVEL);
        for (int i = 0; i < ROWS; i++)
        {
            var row = list.Create("")?.GetComponent<LeaderboardItem>();
            if (row == null) continue;
            if (i < others.Count)
                row.Set(IoGameManager.GetCountryFlag(others[i].Country), others[i].Name, others[i].Level);
            else
                row.Set(PlayerFlag(), PlayerNameEdit.Current(), level, true);
            Items.Add(row);
        }
        Sort();
        // The fixed row tells the player where they stand in the list.
        int place = Items.FindIndex(row => row.isPlayer);
        if (place >= 0)
            foreach (var item in PlayerItems) item.Rank(place);
        if (list.Content is { } content) content.SizeDelta = new Vector2(content.SizeDelta.X, Items.Count * fRowHeight);
    }

    /// <summary>Highest level first; each row takes its position as sibling index and place, and shows its rank from 1.</summary>
    public void Sort()
    {
        for (int i = 0; i < Items.Count; i++)
            for (int j = i + 1; j < Items.Count; j++)
                if (Items[j].nScore > Items[i].nScore) (Items[i], Items[j]) = (Items[j], Items[i]);
        for (int i = 0; i < Items.Count; i++)
        {
            var row = Items[i];
            row.Transform.SetSiblingIndex(i);
            if (row.Transform is RectTransform rt) rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, -(i + 0.5f) * fRowHeight);
            row.Rank(i);
        }
    }

    private static Sprite? PlayerFlag() => HostInterface.GetPlayerCountrySprite();
}
