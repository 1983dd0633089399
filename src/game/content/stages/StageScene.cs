using System.Numerics;
using BrickDuel.Game.Board;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Content.Board;
using BrickDuel.Game.Content.Drawing;
using BrickDuel.Game.Content.Opponents;
using BrickDuel.Game.Content.Tutorial;
using BrickDuel.Game.Drawing;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Matching;
using BrickDuel.Game.Opponents;
using BrickDuel.Platform;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Scenes;
using L = BrickDuel.Game.Content.Stages.StageLayout;

namespace BrickDuel.Game.Content.Stages;

/// <summary>
/// Turns a row of the stage table into a stage scene: the stage with its tuning, the camera, the
/// board with its block controller, sound bank and reserved cells, the two drawing pads, the
/// interface with the turn controller, and the computer's tuning.
/// </summary>
public static class StageScene
{
    /// <summary>Adds every stage of the table to the build list, in table order.</summary>
    public static void Register(SceneRegistry scenes)
    {
        foreach (var row in StageTable.Rows) scenes.Register(row.Scene, () => Build(row));
    }

    public static void Build(StageRow row)
    {
        new GameObject("StageCamera").AddComponent<StageCamera>();
        StagePools.Prepare(row);

        var player = new Material("Player Block") { Color = Palette.Player };
        var com = new Material("Com Block") { Color = Palette.Computer };

        BoardBuilder.Grid(row.Cols, row.Rows, L.BoardCentre);
        new GameObject("BlockController").AddComponent<BlockController>();
        Engine.Current?.Templates.Instantiate(SoundBankTemplate.PATH);
        Reserve(row);

        StagePads.Side("ComSide", +1, com.Color);
        StagePads.Side("PlayerSide", -1, player.Color);
        DrawPadTemplate.Build<ComDrawPanelController>("ComDrawPanel", L.ComPad, com.Color);
        DrawPadTemplate.Build<PlayerDrawPanelController>("PlayerDrawPanel", L.PlayerPad, player.Color);
        StagePanels.Build(row, player, com);
        // The computer's hand waits out of sight over its pad.
        LibraryBase.Create(HandTemplate.COM_PATH, null, L.ComPad)?.GetComponent<HandBehaviour>()?.Prepare();
        if (row.Com is { } tuning) Tune(tuning);
        // The tutorial's own hand, made last so that it is the scene's hand the phases reach.
        if (row.IsTutorial) LibraryBase.Create(HandTemplate.TUTORIAL_PATH, null, L.PlayerPad);

        // Last, so that everything it reaches for at its creation already exists.
        Stage(row);
    }

    private static void Stage(StageRow row)
    {
        var go = new GameObject("Stage");
        GenericStageBehaviour stage;
        if (row.IsTutorial)
        {
            // The script is in place before the stage wakes; the caption shows what each step asks.
            var tutorial = new TutorialStageBehaviour();
            tutorial.Phases.AddRange(TutorialTemplates.ScriptPaths());
            stage = go.AddComponent(tutorial);
            TutorialCaptionBehaviour.ON();
        }
        else stage = go.AddComponent<GenericStageBehaviour>();
        stage.m_TurnTime = row.TurnTime;
        stage.m_PlayerScoreWeight = row.PlayerWeight;
        stage.m_ComScoreWeight = row.ComWeight;
    }

    private static void Reserve(StageRow row)
    {
        var cells = row.ReservedCells();
        if (cells.Count == 0) return;
        var offsets = new Vector2[cells.Count];
        for (int i = 0; i < cells.Count; i++)
            offsets[i] = new Vector2(cells[i].X - row.Cols / 2f + 0.5f, row.Rows / 2f - cells[i].Y - 0.5f);
        BoardBuilder.MarkerBlock(L.BoardCentre, offsets);
    }

    private static void Tune(ComTuning tuning)
    {
        var ai = new GameObject("AIConfigure").AddComponent<AIConfigure>();
        ai.m_Master = tuning.Master;
        if (tuning.IsLevelTuned) return;
        ai.m_ThinkDrop = tuning.ThinkDrop;
        ai.m_DontMissDrop = tuning.DontMissDrop;
        ai.m_ScoreBlance = tuning.ScoreBlance;
    }
}
