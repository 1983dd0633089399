/*
 * Checks the computer's hand as it plays a move: it presses the pad's squares in order, picks up
 * the finished block, carries it to the board and disappears before the bricks land. Tests lay out
 * obstacles, call Move on the fixture to start the script, then step frames until a condition
 * holds and compare positions, sounds, times and cells. Move must come after the obstacles, since
 * it marks the shape from the cells that are free at that moment.
 */
using System.Numerics;
using BrickDuel.Game.Content.Opponents;
using BrickDuel.Game.Content.Sounds;
using BrickDuel.Game.Drawing;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Opponents;
using BrickDuel.Platform.Audio;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Game.Tests.Opponents;

public class ComHandScriptTests
{
    [Fact]
    public void A_full_shape_is_drawn_round_the_centre_with_rising_notes()
    {
        using var f = new ComHandFixture();
        f.Move(3, 3);

        var lit = new List<int>();
        // The condition is run again as frames pass, so it doubles as a recorder: a square is
        // noted when first seen lit, until the block appears. Two squares lighting in one frame
        // would be noted by index, not by time.
        f.SecondsUntil(() =>
        {
            for (int i = 0; i < 9; i++)
                if (f.Pad.GetSquare(i)!.IsActive() && !lit.Contains(i)) lit.Add(i);
            return DragBlockBehaviour.This != null;
        });

        // Right, round the top and the left to the bottom right, the centre last.
        Assert.Equal([5, 2, 1, 0, 3, 6, 7, 8, 4], lit);
        // Squares are numbered x + 3y with y running down, so the first, 5, is (2, 1) and the
        // centre is 4. Nine squares give nine notes, each 0.1 higher than the one before.
        Assert.Equal([1.0f, 1.1f, 1.2f, 1.3f, 1.4f, 1.5f, 1.6f, 1.7f, 1.8f], Pitches(f, SoundNames.Draw));
        Assert.Equal(9, DragBlockBehaviour.This!.Bricks.Count);
    }

    [Fact]
    public void A_one_cell_shape_is_the_centre_alone_lit_as_soon_as_the_hand_arrives()
    {
        using var f = new ComHandFixture();
        // Takes the eight neighbours of (3, 3), so the shape shrinks to the target cell.
        Surround(f, 3, 3, -1, -1, 0, -1, 1, -1, -1, 0, 1, 0, -1, 1, 0, 1, 1, 1);
        f.Move(3, 3);

        Assert.Empty(f.Pad.Drawes);
        Assert.True(f.Hand.IsActive());
        Assert.True(f.Hand.isPush);
        f.SecondsUntil(() => f.Board.Played(SoundNames.Draw) > 0);
        Assert.True(f.Pad.GetSquare(1, 1)!.IsActive());

        f.SecondsUntil(() => DragBlockBehaviour.This != null);
        Assert.Single(DragBlockBehaviour.This!.Bricks);
    }

    public static TheoryData<string> Interruptions => ["carrying", "landing"];

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void A_time_out_before_the_landing_hides_the_hand_and_lands_nothing(string when)
    {
        using var f = new ComHandFixture();
        f.Move(3, 3);
        // An attached block marks the carry. A queued funcDrop marks the short wait before the
        // landing, when the block still exists but no brick is on the board.
        Func<bool> reached = when == "carrying"
            ? () => f.Hand.Attach() != null
            : () => DragBlockBehaviour.This is { } b && MessageQueue.Is(b.funcDrop, null, null);
        f.SecondsUntil(reached);
        var block = DragBlockBehaviour.This!;

        // As the computer's turn timer does when it runs out.
        f.Board.Turns!.NextTurn(null, true);
        f.Board.Step();

        Assert.False(f.Hand.IsActive());
        // The local variable still holds a reference, so this relies on the engine's own ==
        // reporting a destroyed object as null; Assert.Null would look at the reference itself.
        Assert.True(block == null);
        Assert.False(CarryTrailBehaviour.IsShowing());
        Assert.Empty(SnappedCells(f));
        // Gives a drop message left in the queue time to fire, so that a late landing would show
        // up in the brick count.
        f.Board.StepSeconds(3);
        Assert.Equal(0, f.ComBricks());
        Assert.Same(f.Board.Player, f.Board.Turns.Turn());
        Assert.False(f.Hand.IsActive());
    }

    /// <summary>
    /// Columns are the pose before the push, the compulsion flag, and whether a new press starts. A
    /// pressed hand ignores a second push unless it is compelled.
    /// </summary>
    public static TheoryData<string, bool, bool> Pushes => new()
    {
        { "hidden", false, true },
        { "at rest", false, true },
        { "pressed", false, false },
        { "pressed", true, true },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void A_push_presses_unless_the_shown_hand_is_pressed_already(string pose, bool compulsion, bool presses)
    {
        using var f = new ComHandFixture();
        var hand = f.Hand;
        if (pose != "hidden")
        {
            hand.Push(0f, 1f, false);
            f.Board.StepSeconds(0.5);
        }
        // The rest pose is reached from a press, so this case runs the block above as well.
        if (pose == "at rest")
        {
            hand.Default(0f, 1f);
            f.Board.StepSeconds(0.5);
        }
        var animator = hand.Animator()!;
        Assert.Equal(pose == "pressed", animator.IsState(HandAnimation.PUSH));

        hand.Push(0f, 1f, compulsion);

        Assert.True(hand.IsActive());
        Assert.True(hand.isPush);
        // A new press queues funcAction and returns the animator to idle first, with PUSH
        // following a few frames later. An ignored push leaves the animator in PUSH throughout, so
        // the last check holds for both outcomes.
        Assert.Equal(presses, MessageQueue.Is(hand.funcAction, null, null));
        Assert.Equal(presses, animator.IsState(HandBehaviour.STATE_IDLE));
        f.Board.Step(3);
        Assert.True(animator.IsState(HandAnimation.PUSH));
    }

    [Fact]
    public void The_move_lands_its_shape_on_the_marked_cells_scores_and_passes_the_turn()
    {
        using var f = new ComHandFixture();
        // Only the 2 × 2 square to the upper left of (3, 3) stays free around it; row 3 lacks just that
        // square's bottom. The block is centred on its bricks, half a cell up and left of the pad's centre.
        Surround(f, 3, 3, 1, 0, 0, 1, 1, -1, -1, 1);
        f.Board.FillRow(3, 2, 3);
        int drops = f.Board.Played(SoundNames.Drop);
        f.Move(3, 3);
        // The four cells are (2, 2), (3, 2), (2, 3) and (3, 3). The corner (4, 4) is free too, but
        // its edge neighbours (4, 3) and (3, 4) are taken, so it does not join the shape.
        Assert.Equal(4, f.Board.Grid.GetFairCount());

        f.SecondsUntil(() => f.ComBricks() > 0);

        Assert.Same(f.Board.Player, f.Board.Turns!.Turn());
        Assert.Null(DragBlockBehaviour.This);
        // The bottom of the square completed row 3 and went with it; the top lies where it was marked.
        for (int x = 0; x < 8; x++) Assert.False(f.Board.Cell(x, 3).Is(false, false));
        // Four bricks landed and two of them went with row 3.
        Assert.Equal(2, f.ComBricks());
        Assert.True(f.Board.Cell(2, 2).Is(false, false) && f.Board.Cell(3, 2).Is(false, false));
        // One point for each of the row's eight cells. They exist at the landing, while the score
        // itself is read three seconds later, when they have been counted.
        Assert.Equal(8, f.Board.ScorePoints().Count);
        Assert.Equal(1, f.Board.Played(SoundNames.Cross));
        Assert.Equal(drops + 1, f.Board.Played(SoundNames.Drop));

        f.Board.StepSeconds(3);
        Assert.Equal(8, f.Board.Com!.Score());
        Assert.Equal(0, f.Board.Player!.Score());
        Assert.False(f.Hand.IsActive());
    }

    [Fact]
    public void A_move_keeps_to_its_timeline()
    {
        using var f = new ComHandFixture();
        // A row of three: the right square, the left one, the centre.
        Surround(f, 3, 3, -1, -1, 0, -1, 1, -1, -1, 1, 0, 1, 1, 1);
        var right = f.Pad.GetSquare(2, 1)!;
        var left = f.Pad.GetSquare(0, 1)!;
        var centre = f.Pad.GetSquare(1, 1)!;
        // Taken before Move, because the hand is already out and on the first square when that
        // call returns.
        float start = f.Time;
        f.Move(3, 3);
        Assert.True(f.Hand.IsActive());
        Assert.Equal(At(right), f.Hand.GetPosition());

        // The hand holds its press on the first square, then settles on it; two squares follow, so it lights later.
        At(f, start, 0.767f, () => f.Board.Played(SoundNames.Draw) == 1);
        // The first square's note comes about 0.216 seconds before its light, 0.767 against 0.983.
        // The left and centre squares are already lit when their notes are heard.
        Assert.False(right.IsActive());
        At(f, start, 0.983f, right.IsActive);
        At(f, start, 1.317f, () => f.Board.Played(SoundNames.Draw) == 2);
        Assert.Equal(At(left), f.Hand.GetPosition());
        Assert.True(left.IsActive());
        At(f, start, 1.533f, () => f.Board.Played(SoundNames.Draw) == 3);
        Assert.True(centre.IsActive());

        At(f, start, 1.583f, () => DragBlockBehaviour.This != null);
        var block = DragBlockBehaviour.This!;
        var pickUp = block.GetPosition();
        // The press on the block lasts from 1.817 to 2.15 before the block is attached, and the
        // carry from 2.15 to 2.483: 0.333 seconds each.
        At(f, start, 1.817f, () => f.Hand.GetPosition() == pickUp && f.Hand.isPush);
        At(f, start, 2.15f, () => f.Hand.Attach() != null);
        var target = new Vector3(f.Pad.vDropPosition, 0);
        At(f, start, 2.483f, () => f.Hand.GetPosition() == target);
        Assert.Equal(target, block.GetPosition());
        At(f, start, 2.817f, () => !f.Hand.IsActive());
        // The hand is hidden about 0.057 seconds before the bricks are on the board, so the
        // landing does not depend on the hand being visible.
        At(f, start, 2.874f, () => f.ComBricks() == 3);
    }

    [Fact]
    public void The_carry_shows_where_it_lands_before_it_leaves_and_leaves_a_trail_that_is_gone_by_the_landing()
    {
        using var f = new ComHandFixture();
        Surround(f, 3, 3, -1, -1, 0, -1, 1, -1, -1, 1, 0, 1, 1, 1);
        string[] landing = ["2 - 3", "3 - 3", "4 - 3"];
        f.Move(3, 3);
        f.SecondsUntil(() => DragBlockBehaviour.This != null);
        var block = DragBlockBehaviour.This!;
        var pickUp = block.GetPosition();
        f.SecondsUntil(() => f.Hand.GetPosition() == pickUp && f.Hand.isPush);
        f.Board.Step();

        // Pressed on the block, still on the pad: the landing cells already show.
        Assert.Equal(pickUp, block.GetPosition());
        Assert.Equal(landing, SnappedCells(f));
        Assert.False(CarryTrailBehaviour.IsShowing());

        f.SecondsUntil(() => f.Hand.Attach() != null);
        float start = f.Time;
        var target = new Vector3(f.Pad.vDropPosition, 0);
        bool trailed = false;
        var steps = new List<float>();
        while (f.Hand.GetPosition() != target)
        {
            var before = block.GetPosition();
            f.Board.Step();
            steps.Add(Vector3.Distance(before, block.GetPosition()));
            // Also ends the loop with a failure if the hand does not reach the target exactly,
            // since the loop compares positions for equality.
            Assert.True(f.Time - start < 0.333f + 0.05f, "the carry outlasts its 0.333 s");
            // The cells stay on the target however the block's bricks lie over the board on the way.
            Assert.Equal(landing, SnappedCells(f));
            var trail = CarryTrailBehaviour.This!;
            Assert.True(CarryTrailBehaviour.IsShowing());
            float ahead = Vector3.Distance(block.GetPosition(), target);
            foreach (var ghost in trail.Ghosts)
            {
                // Ghosts not in use are inactive. The flag records that at least one was seen, as
                // the distance check would pass with none at all.
                if (!ghost.ActiveSelf) continue;
                trailed = true;
                // A ghost behind the block is at least as far from the target as the block is;
                // 0.0001 allows for rounding.
                Assert.True(Vector3.Distance(ghost.Transform.Position, target) >= ahead - 1e-4f, "a ghost runs ahead of the block");
            }
        }
        Assert.InRange(f.Time - start, 0.333f - 0.05f, 0.333f + 0.05f);
        Assert.True(trailed);
        // A glide: it sets off and arrives gently, no frame jumps as far as the fastest one in the middle.
        float fastest = steps.Max();
        Assert.True(steps[0] < fastest / 3 && steps[^1] < fastest / 3, "the carry snaps at its start or end: " + string.Join(", ", steps));

        f.SecondsUntil(() => f.ComBricks() == 3);
        Assert.False(CarryTrailBehaviour.IsShowing());
        Assert.Empty(SnappedCells(f));

        // The next carry takes the same trail up again rather than making another.
        var kept = CarryTrailBehaviour.This;
        Assert.NotNull(kept);
        // The landing passed the turn to the player, so it is handed back before the second move.
        f.Board.Play(f.Board.Com);
        f.Move(6, 6);
        f.SecondsUntil(() => f.Hand.Attach() != null);
        f.Board.Step(3);
        Assert.Same(kept, CarryTrailBehaviour.This);
        Assert.True(CarryTrailBehaviour.IsShowing());
    }

    /// <summary>
    /// Names the cells now shown as the landing place. Ordinal sorting makes the result independent
    /// of the grid's own order, so expected lists must be sorted the same way.
    /// </summary>
    private static List<string> SnappedCells(ComHandFixture f)
    {
        var cells = new List<string>();
        foreach (var cell in f.Board.Grid.GetGrids())
            if (cell != null && cell.IsSnap()) cells.Add(cell.ToString());
        cells.Sort(StringComparer.Ordinal);
        return cells;
    }

    /// <summary>
    /// Times count from start, but the wait begins where the previous one ended, so calls must
    /// follow the order of the timeline. The 0.1 second margin absorbs whole-frame steps.
    /// </summary>
    private static void At(ComHandFixture f, float start, float expected, Func<bool> condition)
    {
        f.SecondsUntil(condition);
        Assert.InRange(f.Time - start, expected - 0.1f, expected + 0.1f);
    }

    /// <summary>
    /// Sets z to 0 so that the result can be compared exactly with the hand's position.
    /// </summary>
    private static Vector3 At(DrawSquareBehaviour square)
    {
        var p = square.GetPosition(false);
        return new Vector3(p.X, p.Y, 0);
    }

    // Obstacles at the given offsets from (x, y).
    private static void Surround(ComHandFixture f, int x, int y, params int[] offsets)
    {
        // Offsets are read in pairs, x then y, so their number must be even.
        for (int i = 0; i < offsets.Length; i += 2) f.Board.Put(x + offsets[i], y + offsets[i + 1]);
    }

    /// <summary>
    /// The audio log holds clip names, not paths, so the path is resolved by loading the clip.
    /// Rounding to three places removes float noise before the lists are compared.
    /// </summary>
    private static List<float> Pitches(ComHandFixture f, string clipPath)
    {
        string clip = Resources.Load<AudioClip>(clipPath)!.Name;
        var list = new List<float>();
        foreach (var played in f.Board.Host.Audio.Played)
            if (played.Clip == clip) list.Add(MathF.Round(played.Pitch, 3));
        return list;
    }
}
