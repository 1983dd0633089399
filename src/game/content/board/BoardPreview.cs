using System.Numerics;
using BrickDuel.Game.Board;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Turns;
using BrickDuel.Platform;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Content.Board;

/// <summary>
/// A developer aid, not part of the game: with BRICKDUEL_BOARD_PREVIEW=1 in the environment the
/// main screen gets a sample board behind it (bricks of both sides, obstacles, landing highlights,
/// line previews, a balance bar), and a row and a column clear after two seconds so that the
/// effects and the flying points can be looked at. Remove it once the stage scenes show the board.
/// </summary>
public sealed class BoardPreview : Behaviour
{
    public const string VARIABLE = "BRICKDUEL_BOARD_PREVIEW";

    private float fClearAt = 2f;
    private bool isBuilt;

    /// <summary>Adds the preview to the scene root when the variable asks for it.</summary>
    public static void Install(Engine engine)
    {
        if (Environment.GetEnvironmentVariable(VARIABLE) != "1") return;
        var scene = engine.Templates.Load("Scene");
        if (scene is null) return;
        engine.Templates.Register("Scene", () =>
        {
            var root = engine.Templates.Instantiate(scene) ?? new GameObject("Scene");
            root.AddComponent<BoardPreview>();
            return root;
        });
    }

    private PlayerBehaviour? m_player;
    private ComBehaviour? m_com;

    // The scene root comes before the interface scene, so the board waits for the canvas.
    private void Build()
    {
        isBuilt = true;
        var player = new Material("Player Block") { Color = Palette.Player };
        var com = new Material("Com Block") { Color = Palette.Computer };
        BoardBuilder.Grid(8, 8, new Vector3(0, -1.2f, 0));
        new GameObject("BlockController").AddComponent<BlockController>();
        LibraryBase.Create(SoundBankTemplate.PATH);
        var stage = new GameObject("Stage").AddComponent<GenericStageBehaviour>();
        stage.isPlay = true;
        BuildTurns(player, com);
        Lay(player, com);
        var bar = LibraryBase.Create(BalanceBarTemplate.PATH, MainUI.Canvas?.Transform);
        if (bar is RectTransform rt) rt.AnchoredPosition = new Vector2(0, -330);
    }

    protected override void Update()
    {
        if (!isBuilt)
        {
            if (MainUI.Canvas != null) Build();
            return;
        }
        if (fClearAt <= 0) return;
        fClearAt -= Platform.Time.GameTime.DeltaTime;
        if (fClearAt > 0) return;
        var grid = GridController.This;
        if (grid == null) return;
        for (int x = 0; x < 8; x++) if (!grid.GetGrid(x, 7)!.Is(false, false)) grid.GetGrid(x, 7)!.BrickCreate(m_player?.m_block_material);
        for (int y = 0; y < 8; y++) if (!grid.GetGrid(2, y)!.Is(false, false)) grid.GetGrid(2, y)!.BrickCreate(m_player?.m_block_material);
        BlockController.This?.LineCheck(true, false, 0);
    }

    private void BuildTurns(Material player, Material com)
    {
        var canvas = MainUI.Canvas;
        if (canvas == null) return;
        var root = GameObject.CreateUI("Preview Turns", canvas.Transform);
        m_player = Participant<PlayerBehaviour>(root, "Player", new Vector2(-380, 900), player);
        m_com = Participant<ComBehaviour>(root, "Com", new Vector2(380, 900), com);
        var turns = root.AddComponent<TurnController>();
        turns.m_turnbehaviour = m_player;
    }

    private static T Participant<T>(GameObject root, string name, Vector2 at, Material material) where T : HostBehaviour, new()
    {
        var panel = GameObject.CreateUI(name, root.Transform);
        ((RectTransform)panel.Transform).AnchoredPosition = at;
        GameObject.CreateUI("ScoreBoard", panel.Transform).AddComponent<ScoreBoardBehaviour>();
        var host = panel.AddComponent<T>();
        host.m_block_material = material;
        return host;
    }

    // A mid-game board: the player's bricks, the computer's, grey obstacles and a block hovering.
    private static void Lay(Material player, Material com)
    {
        var grid = GridController.This;
        if (grid == null) return;
        string[] rows =
        [
            "..CC....",
            ".PPC..o.",
            ".P..oCC.",
            "oPP..C..",
            "...PP...",
            ".o.P.CCo",
            "CC.PP.C.",
            "PPoC.C..",
        ];
        for (int y = 0; y < rows.Length; y++)
        for (int x = 0; x < rows[y].Length; x++)
        {
            var cell = grid.GetGrid(x, y)!;
            switch (rows[y][x])
            {
                case 'P': cell.BrickCreate(player); break;
                case 'C': cell.BrickCreate(com); break;
                case 'o': cell.BrickCreate(null); break;
            }
        }
        foreach (var (x, y) in new[] { (5, 4), (6, 4), (6, 3) }) grid.GetGrid(x, y)!.SetColor(player.Color);
        for (int x = 0; x < 8; x++)
        {
            var cell = grid.GetGrid(x, 1)!;
            if (cell.Is(false, false)) LibraryBase.Active(cell.m_crosseffect);
        }
    }
}
