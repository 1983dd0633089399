using System.Numerics;
using BrickDuel.Game.Board;

namespace BrickDuel.Game.Matching;

/// <summary>Drop three in a row at the left, three rows above the bottom.</summary>
public class TutorialPhase04 : TutorialPhase02
{
    public override Vector2[] Targets(int c, int r) => [new(0, r - 3), new(1, r - 3), new(2, r - 3)];

    public override Vector3? HandTarget(GridController grid) => Cell(grid, 1, grid.Rows() - 3);
}
