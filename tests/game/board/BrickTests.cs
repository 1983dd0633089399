/*
 * Checks the link between a brick and the cell it stands in, and the landing highlight a brick
 * leads across the board. Brick and cell refer to each other, so moving or destroying a brick has
 * to update the cell, but only while that cell still holds this brick. Snap moves the highlight:
 * it clears the cell left behind, marks the new one and remembers it in m_snapbehaviour for the
 * next call. A tutorial changes what is cleared and coloured on the way.
 */
using BrickDuel.Game.Board;
using BrickDuel.Game.Content.Board;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Matching;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Tests.Board;

public class BrickTests
{
    [Fact]
    public void Moving_a_brick_to_another_cell_empties_the_cell_it_left()
    {
        using var board = new BoardFixture(3, 3);
        var a = board.Cell(0, 0);
        var b = board.Cell(2, 1);
        var brick = board.Put(0, 0);
        a.SetColor(Color.White);

        // Registering the brick elsewhere is enough: Set resets the old cell, highlight included,
        // and points the brick's own link at the new one.
        b.Set(brick);

        Assert.Null(a.Brick());
        Assert.False(a.IsHighlight());
        Assert.Same(b, brick.Grid());
        Assert.True(b.Is(false, false));
    }

    [Fact]
    public void A_destroyed_brick_resets_the_cell_that_still_holds_it()
    {
        using var board = new BoardFixture(3, 3);
        var cell = board.Cell(1, 0);
        var brick = board.Put(1, 0);
        cell.SetColor(Color.White);
        cell.Fair(true);

        EngineObject.Destroy(brick.GameObject);
        // Destroy takes effect during the next step, so until then the cell still returns the
        // brick.
        Assert.Same(brick, cell.Brick());
        board.Step();

        Assert.Null(cell.m_brickbehaviour);
        Assert.False(cell.IsHighlight());
        // The reset empties the cell and hides its highlight but keeps the tentative mark.
        Assert.True(cell.isFair);
    }

    [Fact]
    public void A_destroyed_brick_leaves_alone_a_cell_that_holds_another()
    {
        using var board = new BoardFixture(3, 3);
        var cell = board.Cell(2, 2);
        var first = board.Put(2, 2);
        var second = NewBrick();
        // The cell now holds the second brick, so the end of the first must not reset it;
        // otherwise a live brick would lose its cell.
        cell.Set(second);
        cell.SetColor(Color.White);

        EngineObject.Destroy(first.GameObject);
        board.Step();

        Assert.Same(second, cell.Brick());
        Assert.True(cell.Is(false, false));
        Assert.True(cell.IsHighlight());
    }

    [Fact]
    public void A_brick_without_a_renderer_is_colourless()
    {
        using var board = new BoardFixture(1, 1);
        var brick = new GameObject("Bare").AddComponent<BrickBehaviour>();

        Assert.Null(brick.Renderer());
        Assert.Equal(default, brick.Color());
        // Show has no renderer to switch on here and must simply do nothing.
        brick.Show();
        Assert.NotNull(NewBrick().Collider());
    }

    [Fact]
    public void The_landing_highlight_follows_the_brick_in_its_colour()
    {
        using var board = new BoardFixture(3, 3);
        var brick = NewBrick();
        brick.Renderer()!.Material = board.PlayerMaterial;
        var a = board.Cell(0, 0);
        var b = board.Cell(1, 0);

        // The highlight takes its colour from the brick's material, which is why the material is
        // assigned first.
        brick.Snap(a);
        Assert.True(a.IsSnap());
        Assert.Equal(board.PlayerMaterial.Color.R, a.Sprite()!.Color.R);

        brick.Snap(b);
        Assert.False(a.IsHighlight());
        Assert.False(a.isSnap);
        Assert.True(b.IsSnap());

        // Snapping to the same cell again must not run the clearing of the cell left, or the
        // highlight would vanish while the brick hovers.
        brick.Snap(b);
        Assert.True(b.IsSnap());

        // Null means that the brick is over no cell: the last highlight goes out and the
        // remembered cell is forgotten.
        brick.Snap(null);
        Assert.False(b.IsHighlight());
        Assert.Null(brick.m_snapbehaviour);
    }

    [Fact]
    public void Leaving_a_tutorial_target_keeps_its_highlight_but_not_its_snap()
    {
        using var board = new BoardFixture(3, 3);
        var brick = NewBrick();
        var target = board.Cell(1, 1);
        target.TutorialHighlight(true);

        brick.Snap(target);
        brick.Snap(board.Cell(2, 1));

        // The cell stays lit for the tutorial, but its snap flag is dropped, so it no longer
        // counts as the landing cell.
        Assert.True(target.IsHighlight());
        Assert.False(target.isSnap);
        Assert.False(target.IsSnap());
    }

    [Fact]
    public void Leaving_a_cell_switches_every_line_preview_of_the_board_off()
    {
        using var board = new BoardFixture(3, 3);
        var brick = NewBrick();
        // Neither marker belongs to the cell being left or entered, so their going out shows that
        // the whole board is swept.
        var markers = new[] { board.Cell(0, 2).m_crosseffect!, board.Cell(2, 2).m_crosseffect! };
        brick.Snap(board.Cell(0, 0));
        // They are switched on after the first snap, so only the move to the next cell can switch
        // them off.
        foreach (var m in markers) LibraryBase.Active(m);

        brick.Snap(board.Cell(0, 1));

        Assert.All(markers, m => Assert.False(m.ActiveSelf));
    }

    [Fact]
    public void During_a_tutorial_phase_the_landing_cell_keeps_the_tutorials_look()
    {
        using var board = new BoardFixture(3, 3);
        // The tutorial object has to exist before the first snap, since its state decides whether
        // the brick colours the cell.
        new GameObject("Tutorial").AddComponent<RunningTutorial>();
        var brick = NewBrick();
        brick.Renderer()!.Material = board.PlayerMaterial;
        var plain = board.Cell(0, 0);
        var target = board.Cell(1, 0);
        target.TutorialHighlight(true);
        var look = target.Sprite()!.Color;

        brick.Snap(plain);
        // The flag is set but no highlight is shown, and IsSnap needs both.
        Assert.True(plain.isSnap);
        Assert.False(plain.IsSnap());

        brick.Snap(target);
        // The tutorial had already lit this cell, so it counts as snapped while keeping its own
        // colour.
        Assert.True(target.IsSnap());
        Assert.Equal(look, target.Sprite()!.Color);
    }

    [Fact]
    public void Clear_takes_the_brick_out_of_its_block_at_once()
    {
        using var board = new BoardFixture(3, 3);
        var block = BoardBuilder.MarkerBlock(new System.Numerics.Vector3(20, 0, 0), [new(0, 0), new(1, 0)]);
        block.Initialize();
        var brick = block.Bricks[0];

        brick.Clear();

        // No step is taken in between: the link to the block and the block's count change within
        // the call, before any deferred destruction.
        Assert.Null(brick.Block());
        Assert.Equal(1, block.Count());
    }

    /// <summary>
    /// Reports a running tutorial unconditionally, so a test needs no real tutorial stage.
    /// </summary>
    private sealed class RunningTutorial : TutorialStageBehaviour
    {
        public override bool IsTutorial() => true;
    }

    /// <summary>
    /// Makes a brick from the template that is registered in no cell, unlike one placed with
    /// board.Put.
    /// </summary>
    private static BrickBehaviour NewBrick() => LibraryBase.Create(BrickTemplate.PATH)!.GetComponent<BrickBehaviour>()!;
}
