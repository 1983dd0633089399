using System.Numerics;
using BrickDuel.Game.Board;

namespace BrickDuel.Game.Matching;

/// <summary>Drop the square of four at the left edge, five rows above the bottom.</summary>
public class TutorialPhaseA03 : TutorialPhase02
{
    public override Vector2[] Targets(int c, int r)
    {
        float y = r - 5;
        return [new(0, y + 1), new(0, y), new(1, y), new(1, y + 1)];
    }

    public override Vector3? HandTarget(GridController grid) => Cell(grid, 1, grid.Rows() - 5);
}
