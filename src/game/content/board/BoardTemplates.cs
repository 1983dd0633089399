using BrickDuel.Platform;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Content.Board;

/// <summary>The board's templates: cells, bricks, marker bricks, score points, the sound bank and the balance bar.</summary>
public static class BoardTemplates
{
    public static void Register(Engine engine)
    {
        // One look shared by every brick of no participant, and one by every marker brick.
        var obstacle = new Material("Obstacle Brick") { Color = BoardStyle.Obstacle };
        var marker = new Material("Marker Brick") { Color = BoardStyle.Marker };
        var templates = engine.Templates;
        templates.Register(CellTemplate.PATH, CellTemplate.Build);
        templates.Register(BrickTemplate.PATH, () => BrickTemplate.Build(obstacle));
        templates.Register(BrickTemplate.MARKER_PATH, () => BrickTemplate.BuildMarker(marker));
        templates.Register(ScorePointTemplate.PATH, ScorePointTemplate.Build);
        templates.Register(SoundBankTemplate.PATH, SoundBankTemplate.Build);
        templates.Register(BalanceBarTemplate.PATH, BalanceBarTemplate.Build);
    }
}
