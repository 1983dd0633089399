using System.Numerics;
using BrickDuel.Game.Board;

namespace BrickDuel.Game.Matching;

/// <summary>Drop the L near the top, in the middle.</summary>
public class TutorialPhase08 : TutorialPhase02
{
    public override Vector2[] Targets(int c, int r)
    {
        float x = c / 2f - 1f;
        return [new(x, 1), new(x + 1, 1), new(x + 2, 1), new(x + 2, 0)];
    }

    public override Vector3? HandTarget(GridController grid) => Cell(grid, (int)(grid.Cols() / 2f - 1f) + 1, 0);
}
