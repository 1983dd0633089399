/*
 * Uses a pooled object, lets it go back to its pool, takes it out again and checks that nothing of
 * the first use is left. The tests follow that path for a brick, a flying score point and a
 * sparkle effect. Idle copies sit in the static ObjectManager.objectPool, so a test moves its own
 * copy to the front of the idle list and then proves by reference that the same object came out.
 * For bricks and score points, a second copy made from the template supplies expected values.
 */
using System.Numerics;
using BrickDuel.Game.Board;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Services;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Tests.Board;

/// <summary>
/// A stage prepares its bricks and score points ahead and reuses them: a reused one must look
/// and behave like a freshly made one, whatever its last use left on it.
/// </summary>
public class ReusedBrickTests
{
    // The copy that went back to its pool last comes out next.
    private static void PutFirst(string pool, GameObject copy)
    {
        // The copy must already be idle here; one still in use fails the check instead of being
        // handed out twice. Index 0 is where the next Create or Pull takes from, as the
        // Assert.Same checks of the callers confirm.
        var idle = ObjectManager.objectPool[pool].Instaces;
        Assert.Contains(copy, idle);
        idle.Remove(copy);
        idle.Insert(0, copy);
    }

    [Fact]
    public void A_brick_reused_after_a_drop_and_a_line_clear_comes_back_as_a_new_brick()
    {
        using var stage = new StageFixture();
        stage.Open("Stage04");
        // Serves as the yardstick: none of the changes below touch it, so its values can be
        // compared with those of the reused brick.
        var fresh = stage.Game.Engine.Templates.Instantiate(GridBehaviour.BRICK_TEMPLATE)!.GetComponent<BrickBehaviour>()!;
        var freshVisual = (SpriteRenderer)fresh.Renderer()!;
        var freshPop = freshVisual.GetComponent<TranslateCurveBehaviour>()!;

        var brick = LibraryBase.Create(GridBehaviour.BRICK_TEMPLATE, null, new Vector3(1, 1, 0))!.GetComponent<BrickBehaviour>()!;
        Assert.True(brick.GameObject.IsReusable);
        var visual = (SpriteRenderer)brick.Renderer()!;
        var pop = visual.GetComponent<TranslateCurveBehaviour>()!;
        // Everything a drop, a tint, a pop and a block leave on a brick.
        var block = new GameObject("Block");
        brick.Transform.SetParent(block.Transform);
        brick.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        visual.Material = stage.Turns.Player()!.m_block_material;
        visual.Color = new Color(1f, 0.55f, 0.55f, 0.7f);
        visual.SortingOrder = 1;
        visual.Transform.LocalPosition = new Vector3(0, 0, -0.65f);
        pop.m_End = new Vector3(0, 0, 0.85f);
        pop.m_Speed = 5f;
        pop.m_Delay = 0.3f;
        var cell = stage.Grid.GetGrid(2, 2)!;
        // The brick sits in cell (2, 2) but is snapped to cell (3, 3), so both links have to be
        // gone after reuse.
        cell.Set(brick);
        brick.Snap(stage.Grid.GetGrid(3, 3));
        // Counted before the clear, since the pool may already hold prepared bricks; the
        // difference of one shows this brick's return.
        var idleBefore = ObjectManager.IdleCount(GridBehaviour.BRICK_TEMPLATE);

        cell.Clear();
        stage.Game.Step();
        Assert.Null(cell.Brick());
        Assert.Equal(idleBefore + 1, ObjectManager.IdleCount(GridBehaviour.BRICK_TEMPLATE));
        PutFirst(GridBehaviour.BRICK_TEMPLATE, brick.GameObject);

        var reused = LibraryBase.Create(GridBehaviour.BRICK_TEMPLATE, null, new Vector3(-2, 3, 0))!.GetComponent<BrickBehaviour>()!;
        Assert.Same(brick, reused);
        Assert.True(reused.GameObject.ActiveInHierarchy);
        Assert.Null(reused.Transform.Parent);
        Assert.Equal(new Vector3(-2, 3, 0), reused.Transform.Position);
        Assert.Equal(Vector3.One, reused.Transform.LocalScale);
        Assert.Null(reused.Block());
        Assert.Null(reused.Grid());
        Assert.Null(reused.m_snapbehaviour);
        Assert.Same(freshVisual.Material, visual.Material);
        Assert.Equal(freshVisual.Color, visual.Color);
        Assert.Equal(freshVisual.SortingOrder, visual.SortingOrder);
        Assert.Equal(Vector3.Zero, visual.Transform.LocalPosition); // its pop starts from rest
        Assert.True(visual.Enabled);
        // The curve settings are compared with the fresh brick and not with fixed numbers, so the
        // test still holds when the template is retuned.
        Assert.Equal(freshPop.m_End, pop.m_End);
        Assert.Equal(freshPop.m_Speed, pop.m_Speed);
        Assert.Equal(freshPop.m_Delay, pop.m_Delay);
        Assert.Equal(freshPop.IsAction, pop.IsAction);
        // The reused brick is in the stage's scene, so it goes with the stage.
        Assert.Equal(stage.Grid.GameObject.Scene, reused.GameObject.Scene);
        Assert.Empty(stage.Game.Host.Faults);
    }

    [Fact]
    public void A_score_point_reused_after_its_flight_carries_nothing_of_it()
    {
        using var stage = new StageFixture();
        stage.Open("Stage04");
        // The receiver of a point depends on the stage state and the current turn, so the score
        // waits until both are settled.
        Assert.True(stage.Game.Host.StepUntil(() => stage.Stage.IsPlay() && stage.Turns.Current() != null));
        var brick = LibraryBase.Create(GridBehaviour.BRICK_TEMPLATE, null, new Vector3(0, 0, 0))!.GetComponent<BrickBehaviour>()!;
        var canvas = MainUI.Canvas!;
        // The false leaves out inactive objects, so a point that has gone back to its pool gives
        // null.
        ScorePointBehaviour? Flying() => canvas.GetComponentInChildren<ScorePointBehaviour>(false);

        brick.Score(new Color(0.9f, 0.1f, 0.1f, 1f), 1f);
        var point = Flying()!;
        Assert.True(point.GameObject.IsReusable);
        Assert.NotNull(point.Host());
        Assert.True(stage.Game.Host.StepUntil(() => Flying() == null, 5), "the point never arrived");
        PutFirst(ScorePointBehaviour.TEMPLATE, point.GameObject);

        var fresh = stage.Game.Engine.Templates.Instantiate(ScorePointBehaviour.TEMPLATE)!;
        // Pull hands the copy out without starting a new flight, so the values read below are
        // those left by the reset and not those of another score.
        var again = ObjectManager.Pull(stage.Game.Engine.Templates.Load(ScorePointBehaviour.TEMPLATE))!;
        Assert.Same(point.GameObject, again);
        Assert.Null(point.Host());
        Assert.Equal(1f, point.fScore);
        Assert.Equal(1f, point.fPitch);
        Assert.Equal(fresh.GetComponent<Image>()!.Color, again.GetComponent<Image>()!.Color);
        Assert.Equal(fresh.Transform.LocalScale, again.Transform.LocalScale);
        Assert.Null(again.GetComponent<TranslateCurveBehaviour>()!.callback.func);
        Assert.Empty(stage.Game.Host.Faults);
    }
}

public class ReusedEffectTests
{
    [Fact]
    public void A_sparkle_reused_after_it_played_out_fires_again_with_its_glow_back()
    {
        using var stage = new StageFixture();
        stage.Open("Stage04");
        var first = EffectBase.ON(0f, 0f, 0f, GridBehaviour.BRICK_EFFECT, 0f)!.GameObject;
        Assert.True(first.IsReusable);
        // Remove would pass over a missing entry in silence, so this wait is what makes sure the
        // sparkle is idle before it is moved to the front.
        Assert.True(stage.Game.Host.StepUntil(() => first.IsIdle, 3), "the sparkle never ended");
        var idle = ObjectManager.objectPool[GridBehaviour.BRICK_EFFECT].Instaces;
        idle.Remove(first);
        idle.Insert(0, first);

        var again = EffectBase.ON(2f, 1f, 0f, GridBehaviour.BRICK_EFFECT, 0f)!.GameObject;
        Assert.Same(first, again);
        Assert.Contains(again.GetComponent<EffectBehaviour>()!, EffectBase.Effects);
        stage.Game.Step();
        var bursts = again.GetComponentsInChildren<ParticleSystem>(true);
        Assert.NotEmpty(bursts);
        // One step after the restart each system holds exactly one burst: fewer would mean it did
        // not fire, more that old particles survived.
        Assert.All(bursts, b => Assert.Equal(b.Burst, b.Count));
        var glow = again.Transform.Find("Flash")!.GetComponent<SpriteRenderer>()!;
        // A threshold instead of full alpha, because the glow has already had one step in which to
        // change.
        Assert.True(glow.Color.A > 0.5f, "the glow faded out in its last use and stayed so");
        Assert.Equal(new Vector3(2f, 1f, 0f), again.Transform.Position);
    }
}
