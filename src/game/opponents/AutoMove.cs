using System.Numerics;
using BrickDuel.Game.Board;
using BrickDuel.Game.Drawing;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Matching;
using BrickDuel.Game.Turns;

namespace BrickDuel.Game.Opponents;

/// <summary>
/// The player's turn, played by the computer's rules through the pointer: a pause to think, the
/// computer's choice of target and shape for the player's side, the shape drawn on the player's
/// pad by pressing one square and sliding from square to neighbouring square (the pad only takes
/// squares that touch the shape, and a slide over a square adds it, so the way never leaves the
/// shape), the release, then the block picked up and carried onto its cells and let go. One try a
/// turn: when anything fails the pointer lets go and the turn timer ends the turn. In the
/// tutorial it draws the guided squares instead and drops the block on the highlighted cells,
/// one try per tutorial step.
/// </summary>
public sealed class AutoMove : AutoPlayTask
{
    /// <summary>Longer than the obstacle drop after a hand-over, so that the board has settled.</summary>
    public const float THINK_MIN = 1.3f;
    public const float THINK_MAX = 2.2f;
    public const float SQUARE_TIME = 0.14f;
    public const float DRAWN_HOLD = 0.1f;
    /// <summary>The bricks of a full pad pop within 0.28 s.</summary>
    public const float BLOCK_WAIT = 0.35f;
    public const float PICK_HOLD = 0.15f;
    public const float CARRY_TIME = 0.6f;
    public const float SETTLE_TIME = 0.08f;
    public const float LET_HOLD = 0.15f;
    public const float AFTER_DROP = 0.3f;
    /// <summary>A carry that ends farther than this from its place, in world units, is corrected once.</summary>
    public const float SETTLE_TOLERANCE = 0.05f;

    private enum Phase { Think, Draw, Drawn, Block, Pick, Carry, Settle, Let, After }

    private const int SQUARES = DrawPanelController.COLS * DrawPanelController.ROWS;

    private Phase _phase;
    private float _wait;
    private bool _played;
    private int _step;
    private bool _guided;
    private object? _playedPhase;

    // The way over the pad (squares may repeat), the squares in the order they are first drawn,
    // and the board cell each drawn square's brick is to land on.
    private readonly List<int> _walk = new(2 * SQUARES);
    private readonly List<int> _order = new(SQUARES);
    private readonly Vector3[] _landing = new Vector3[SQUARES];
    private readonly bool[] _shape = new bool[SQUARES];

    public override bool IsWanted()
    {
        if (!IsPlayerTurn())
        {
            _played = false;
            return false;
        }
        // A tutorial step that is not yet done gets its own try.
        var phase = TutorialStageBehaviour.Tutorial?.TutorialPhase();
        if (phase != null && !ReferenceEquals(phase, _playedPhase)) _played = false;
        return !_played;
    }

    public override void Begin(AutoPlayer auto)
    {
        _played = true;
        _playedPhase = TutorialStageBehaviour.Tutorial?.TutorialPhase();
        _phase = Phase.Think;
        _wait = LibraryBase.Random(THINK_MIN, THINK_MAX);
    }

    public override bool Step(AutoPlayer auto, float deltaTime)
    {
        if (!IsPlayerTurn()) return false;
        if (auto.IsGliding) return true;
        _wait -= deltaTime;
        if (_wait > 0f) return true;
        switch (_phase)
        {
            case Phase.Think:
                if (!Decide()) return false;
                auto.Press(SquareScreen(_walk[0]));
                _step = 1;
                _phase = Phase.Draw;
                return true;
            case Phase.Draw:
                if (_step < _walk.Count)
                {
                    auto.Glide(SquareScreen(_walk[_step++]), SQUARE_TIME);
                    return true;
                }
                _phase = Phase.Drawn;
                _wait = DRAWN_HOLD;
                return true;
            case Phase.Drawn:
                auto.Release();
                _phase = Phase.Block;
                _wait = BLOCK_WAIT;
                return true;
            case Phase.Block:
                var block = DragBlockBehaviour.This;
                // A refused drawing makes no block, and a partly taken one would land elsewhere.
                if (block == null || block.Bricks.Count != _order.Count) return false;
                if (_guided && !LandOnTargets()) return false;
                auto.Press(AutoPlayer.ToScreen(block.Bricks[0].Transform.Position));
                _phase = Phase.Pick;
                _wait = PICK_HOLD;
                return true;
            case Phase.Pick:
                return Carry(auto, CARRY_TIME, Phase.Carry);
            case Phase.Carry:
                if (Offset() > SETTLE_TOLERANCE) return Carry(auto, SETTLE_TIME, Phase.Settle);
                _phase = Phase.Settle;
                return true;
            case Phase.Settle:
                _phase = Phase.Let;
                _wait = LET_HOLD;
                return true;
            case Phase.Let:
                auto.Release();
                _phase = Phase.After;
                _wait = AFTER_DROP;
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Whether the player holds the turn of a level in play, with input open; in a tutorial step,
    /// only once the step shows the squares to draw.
    /// </summary>
    public static bool IsPlayerTurn()
    {
        var turns = TurnController.This;
        var stage = StageBehaviour.This;
        var panel = PlayerDrawPanelController.Player;
        return turns != null && turns.IsPlayer() && stage != null && stage.IsPlay() && UserInterface.active
            && GridController.This != null && panel != null
            && (!TutorialStageBehaviour.IsPhaseRunning() || IsGuided(panel) || DragBlockBehaviour.This != null);
    }

    private static bool IsGuided(PlayerDrawPanelController panel)
    {
        var squares = panel.GetSquares();
        for (int i = 0; i < squares.Count; i++)
            if (squares[i].IsHighlight()) return true;
        return false;
    }

    private bool Decide()
    {
        _guided = TutorialStageBehaviour.IsPhaseRunning();
        return _guided ? DecideGuided() : DecideFree();
    }

    // The tutorial's guided squares; where they land is read off the highlighted cells once the block exists.
    private bool DecideGuided()
    {
        var panel = PlayerDrawPanelController.Player;
        Array.Clear(_shape);
        _walk.Clear();
        _order.Clear();
        if (panel == null || DragBlockBehaviour.This != null) return false;
        int first = -1;
        for (int square = 0; square < SQUARES; square++)
        {
            var s = panel.GetSquare(square);
            if (s == null || !s.IsHighlight()) continue;
            _shape[square] = true;
            if (first < 0) first = square;
        }
        if (first < 0) return false;
        Walk(first);
        return _walk.Count > 0;
    }

    // Lays the drawn shape over the highlighted cells: both are the same shape, so their top-left
    // corners match. False when no cell is highlighted or a brick would miss the board.
    private bool LandOnTargets()
    {
        var grid = GridController.This;
        if (grid == null) return false;
        int tx = int.MaxValue, ty = int.MaxValue, sx = int.MaxValue, sy = int.MaxValue;
        foreach (var cell in grid.GetGrids())
        {
            if (cell == null || !cell.isTutorialHighlight) continue;
            tx = Math.Min(tx, cell.x);
            ty = Math.Min(ty, cell.y);
        }
        if (tx == int.MaxValue) return false;
        for (int k = 0; k < _order.Count; k++)
        {
            sx = Math.Min(sx, _order[k] % DrawPanelController.COLS);
            sy = Math.Min(sy, _order[k] / DrawPanelController.COLS);
        }
        for (int k = 0; k < _order.Count; k++)
        {
            int square = _order[k];
            var cell = grid.GetGrid(tx + square % DrawPanelController.COLS - sx, ty + square / DrawPanelController.COLS - sy);
            if (cell == null) return false;
            _landing[square] = cell.GetPosition();
        }
        return true;
    }

    // The computer's choice for the player's side, read off the grid's tentative marks.
    private bool DecideFree()
    {
        _guided = false;
        var grid = GridController.This;
        if (grid == null) return false;
        var target = ComInterface.Decide(true);
        Array.Clear(_shape);
        _walk.Clear();
        _order.Clear();
        if (target != null && !target.Is(false, false))
        {
            for (int square = 0; square < SQUARES; square++)
            {
                int dx = square % DrawPanelController.COLS - 1, dy = square / DrawPanelController.COLS - 1;
                var cell = grid.GetGrid(target.x + dx, target.y + dy);
                if (cell == null || !cell.isFair || cell.Is(false, false)) continue;
                _shape[square] = true;
                _landing[square] = cell.GetPosition();
            }
        }
        grid.FairClear();
        if (!_shape[SQUARES / 2]) return false;
        Walk(SQUARES / 2);
        return _walk.Count > 0;
    }

    // A depth-first walk over edge neighbours, stepping back over drawn squares, which the pad ignores.
    private void Walk(int square)
    {
        _walk.Add(square);
        _order.Add(square);
        int x = square % DrawPanelController.COLS, y = square / DrawPanelController.COLS;
        for (int k = 0; k < 4; k++)
        {
            int nx = x + (k == 0 ? 1 : k == 2 ? -1 : 0), ny = y + (k == 1 ? -1 : k == 3 ? 1 : 0);
            if (nx < 0 || ny < 0 || nx >= DrawPanelController.COLS || ny >= DrawPanelController.ROWS) continue;
            int next = nx + DrawPanelController.COLS * ny;
            if (!_shape[next] || _order.Contains(next)) continue;
            Walk(next);
            _walk.Add(square);
        }
    }

    private static Vector2 SquareScreen(int index)
    {
        var square = PlayerDrawPanelController.Player?.GetSquare(index);
        return square == null ? Vector2.Zero : AutoPlayer.ToScreen(square.Transform.Position);
    }

    // Where the block must be for each brick to sit on its cell: the mean over the bricks, which
    // is exact on an unscaled pad and splits the difference on a scaled one.
    private Vector3 Place(DragBlockBehaviour block)
    {
        var sum = Vector3.Zero;
        var origin = block.Transform.Position;
        for (int k = 0; k < _order.Count; k++)
        {
            var brick = block.Bricks[k];
            var offset = brick == null ? Vector3.Zero : brick.Transform.Position - origin;
            sum += _landing[_order[k]] - offset;
        }
        var place = sum / _order.Count;
        return new Vector3(place.X, place.Y, origin.Z);
    }

    private float Offset()
    {
        var block = DragBlockBehaviour.This;
        if (block == null) return 0f;
        var d = Place(block) - block.Transform.Position;
        return new Vector2(d.X, d.Y).Length();
    }

    // The block follows the pointer at a fixed offset (the lift above the finger), so the pointer
    // goes where the block's place minus that offset is.
    private bool Carry(AutoPlayer auto, float seconds, Phase next)
    {
        var block = DragBlockBehaviour.This;
        if (block == null) return false;
        var at = block.Transform.Position;
        float depth = AutoPlayer.DepthOf(at);
        var finger = AutoPlayer.ToWorld(auto.PointerScreen, depth);
        var place = Place(block);
        var aim = new Vector3(place.X - (at.X - finger.X), place.Y - (at.Y - finger.Y), finger.Z);
        auto.Glide(AutoPlayer.ToScreen(aim), seconds);
        _phase = next;
        return true;
    }
}
