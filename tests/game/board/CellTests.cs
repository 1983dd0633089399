/*
 * Checks a single board cell: what counts as occupied, how its highlight, snap and marks depend on
 * each other, and how bricks are created, scored and cleared through it. Set, Reset and Clear
 * change the brick a cell holds, while SetColor, Highlight, Snap and OFF act on its highlight. Is
 * combines the two sides, and its second argument decides whether a snapped cell counts as filled.
 * The deferred calls funcBrickCreate and funcScore take untyped arguments, so wrong types are
 * tried as well. Destruction and sounds are read after a step.
 */
using BrickDuel.Game.Board;
using BrickDuel.Game.Content.Board;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using SoundNames = BrickDuel.Game.Content.Sounds.SoundNames;

namespace BrickDuel.Game.Tests.Board;

public class CellTests
{
    [Fact]
    public void A_new_cell_hides_its_highlight_and_its_line_preview()
    {
        using var board = new BoardFixture(2, 2);
        var cell = board.Cell(1, 0);

        Assert.NotNull(cell.Sprite());
        Assert.False(cell.IsHighlight());
        Assert.False(cell.m_crosseffect!.ActiveSelf);
        // Even with both kinds of mark allowed to count, an untouched cell is not filled.
        Assert.False(cell.Is(true, true));
    }

    [Fact]
    public void A_cell_is_occupied_only_by_a_brick_whose_own_link_names_it()
    {
        using var board = new BoardFixture(3, 3);
        var a = board.Cell(0, 0);
        var b = board.Cell(1, 0);
        var brick = board.Put(0, 0);

        b.Set(brick);

        Assert.Null(a.Brick());
        Assert.True(b.Is(false, false));
        // A stale reference left in the old cell does not fill it.
        a.m_brickbehaviour = brick;
        // The brick's link names the other cell, so this reference alone does not make the cell
        // occupied. Line checks rely on that, or one brick could fill two cells.
        Assert.False(a.Is(false, false));
    }

    [Fact]
    public void Registering_again_in_the_cell_that_holds_the_brick_changes_nothing()
    {
        using var board = new BoardFixture(3, 3);
        var cell = board.Cell(2, 2);
        var brick = board.Put(2, 2);
        cell.SetColor(Color.White);
        cell.Snap(true);

        // Set returns to the same cell without the reset that a move causes, so highlight and snap
        // survive.
        cell.Set(brick);

        Assert.Same(brick, cell.Brick());
        Assert.True(cell.IsSnap());
    }

    [Fact]
    public void Reset_empties_the_cell_and_keeps_its_marks()
    {
        using var board = new BoardFixture(3, 3);
        var cell = board.Cell(1, 1);
        board.Put(1, 1);
        cell.Fair(true);
        cell.Reserve(true);
        cell.TutorialHighlight(true);
        // The colour has a distinct value in each channel, to show that the reset blackens red,
        // green and blue and leaves the alpha at 0.6.
        cell.Sprite()!.Color = new Color(0.2f, 0.9f, 0.4f, 0.6f);
        cell.Snap(true);

        cell.Reset();

        Assert.Null(cell.Brick());
        Assert.False(cell.isSnap);
        Assert.False(cell.IsHighlight());
        Assert.Equal(new Color(0, 0, 0, 0.6f), cell.Sprite()!.Color);
        // Tentative, reserved and tutorial marks outlive the reset; code that wants them gone has
        // to clear them separately.
        Assert.True(cell.isFair && cell.isReserve && cell.isTutorialHighlight);
    }

    [Fact]
    public void A_snap_counts_only_while_the_highlight_shows()
    {
        using var board = new BoardFixture(2, 2);
        var cell = board.Cell(0, 1);

        // The flag alone is not enough, because the highlight of a new cell is hidden; SetColor
        // below makes it visible.
        cell.Snap(true);
        Assert.False(cell.IsSnap());
        cell.SetColor(Color.White);
        Assert.True(cell.IsSnap());
        Assert.True(cell.Is(false, true));
        // The cell holds no brick, so it counts as filled only when snaps are included.
        Assert.False(cell.Is(false, false));

        // Hiding the sprite directly ends the snap as seen by IsSnap, without OFF having been
        // called.
        cell.Sprite()!.Enabled = false;
        Assert.False(cell.IsSnap());
        cell.SetColor(Color.White);
        cell.OFF();
        Assert.False(cell.isSnap);
        Assert.False(cell.IsHighlight());
    }

    [Fact]
    public void Highlight_colours_are_taken_without_their_alpha()
    {
        using var board = new BoardFixture(2, 2);
        var cell = board.Cell(0, 0);
        cell.Sprite()!.Color = new Color(1, 1, 1, 0.5f);

        cell.SetColor(new Color(0.1f, 0.2f, 0.3f, 1f));
        // Red, green and blue come from the argument, while the sprite keeps its own alpha of 0.5.
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.5f), cell.Sprite()!.Color);

        board.Play(board.Com);
        cell.Highlight(false);
        Assert.False(cell.IsHighlight());
        // Highlight takes the colour of the participant on turn, here the computer, again with the
        // sprite's alpha.
        cell.Highlight(true);
        Assert.True(cell.IsHighlight());
        Assert.Equal(board.ComMaterial.Color.WithAlpha(0.5f), cell.Sprite()!.Color);
    }

    [Fact]
    public void BrickCreate_replaces_the_brick_of_an_occupied_cell()
    {
        using var board = new BoardFixture(3, 3);
        var cell = board.Cell(1, 2);
        var old = board.Put(1, 2);
        board.Step();
        // Counted after a step, so that sounds from the setup are not taken for the one that
        // BrickCreate plays.
        int drops = board.Played(SoundNames.Drop);

        cell.BrickCreate(board.PlayerMaterial);
        var fresh = cell.Brick()!;
        board.Step();

        // A destroyed engine object compares equal to null although the variable still holds a
        // reference, so this tests destruction and not the reference.
        Assert.True(old == null);
        Assert.NotSame(old, fresh);
        Assert.Same(fresh, cell.Brick());
        Assert.True(cell.Is(false, false));
        Assert.Same(board.PlayerMaterial, fresh.Renderer()!.Material);
        Assert.Equal(board.PlayerMaterial.Color, fresh.Color());
        Assert.Equal(cell.GetPosition(), fresh.GetPosition());
        Assert.Equal(drops + 1, board.Played(SoundNames.Drop));
    }

    [Fact]
    public void BrickCreate_plays_the_drop_even_when_the_template_makes_no_brick()
    {
        using var board = new BoardFixture(2, 2);
        // Replaces the brick template with one whose object lacks the brick component, so creation
        // runs but finds nothing to register.
        board.Game.Engine.Templates.Register(BrickTemplate.PATH, () => new GameObject("Not a brick"));
        int drops = board.Played(SoundNames.Drop);

        board.Cell(0, 0).BrickCreate(null);
        board.Step();

        Assert.Null(board.Cell(0, 0).Brick());
        Assert.Equal(drops + 1, board.Played(SoundNames.Drop));
    }

    [Fact]
    public void The_deferred_brick_takes_a_material_only_from_wParam()
    {
        using var board = new BoardFixture(2, 2);

        board.Cell(0, 0).funcBrickCreate(board.ComMaterial, null);
        // A wrong first argument is not replaced by the valid material in the second; the brick is
        // still made and keeps another material.
        board.Cell(1, 0).funcBrickCreate("not a material", board.ComMaterial);

        Assert.Same(board.ComMaterial, board.Cell(0, 0).Brick()!.Renderer()!.Material);
        Assert.NotSame(board.ComMaterial, board.Cell(1, 0).Brick()!.Renderer()!.Material);
    }

    [Fact]
    public void The_deferred_score_sweeps_the_brick_into_a_point_of_the_colour()
    {
        using var board = new BoardFixture(3, 3);
        var cell = board.Cell(1, 1);
        var brick = board.Put(1, 1);

        // An argument that is not a colour leaves the brick in place and creates no point.
        cell.funcScore("not a colour", null);
        Assert.Empty(board.ScorePoints());

        cell.funcScore(board.PlayerMaterial.Color, null);
        var points = board.ScorePoints();
        board.Step();

        var point = Assert.Single(points);
        Assert.Equal(board.PlayerMaterial.Color, point.Image()!.Color);
        Assert.True(brick == null);
        Assert.Null(cell.Brick());
        // The cell is empty by now, so a repeated call adds no second point.
        cell.funcScore(board.PlayerMaterial.Color, null);
        Assert.Single(board.ScorePoints());
    }

    [Fact]
    public void Clear_switches_the_marker_off_and_destroys_the_brick()
    {
        using var board = new BoardFixture(2, 2);
        var cell = board.Cell(1, 1);
        var brick = board.Put(1, 1);
        // The marker is switched on first, since a new cell has it off and the check after Clear
        // would prove nothing.
        LibraryBase.Active(cell.m_crosseffect);

        cell.Clear();
        board.Step();

        Assert.False(cell.m_crosseffect!.ActiveSelf);
        Assert.Null(cell.Brick());
        Assert.True(brick == null);
    }
}
