namespace BrickDuel.Game.Content.Stages;

/// <summary>
/// One stage as the designer sets it: the board, the length of the duel, the turn time, the
/// score weights, the computer's strength, the reserved cells and whether the scores show as a
/// balance bar. <see cref="Cycles"/> is the number of turn-number markers; 0 leaves the stage
/// without a turn counter.
/// </summary>
public sealed record StageRow(
    string Scene,
    int Cols,
    int Rows,
    int Cycles,
    float TurnTime,
    float PlayerWeight,
    float ComWeight,
    ComTuning? Com,
    string[]? Reserved,
    bool Balance)
{
    /// <summary>
    /// The reserved cells as (column, row), row 0 at the top: every '#' of the picture, with the
    /// picture centred on the board (an odd margin leaves the extra column or row on the right
    /// or at the bottom).
    /// </summary>
    public IReadOnlyList<(int X, int Y)> ReservedCells()
    {
        if (Reserved is not { Length: > 0 } picture) return [];
        int width = 0;
        foreach (var line in picture) width = Math.Max(width, line.Length);
        int left = (Cols - width) / 2, top = (Rows - picture.Length) / 2;
        var cells = new List<(int, int)>();
        for (int y = 0; y < picture.Length; y++)
            for (int x = 0; x < picture[y].Length; x++)
                if (picture[y][x] == StageTable.RESERVED) cells.Add((left + x, top + y));
        return cells;
    }

    public bool IsTutorial => Scene == StageTable.TUTORIAL;

    public override string ToString() => Scene;
}
