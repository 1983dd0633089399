using BrickDuel.Game.Drawing;
using BrickDuel.Game.Metagame;
using BrickDuel.Game.Opponents;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Game.Tests.E2e;

/// <summary>
/// The computer's trail is made, hidden, when its stage opens, with an image for every square of
/// the pad; the first carry takes it up and shows just as many images as the block has bricks.
/// </summary>
public class CarryTrailPreparedTests
{
    [Fact]
    public void The_stage_opens_with_a_hidden_trail_that_the_first_carry_shows_brick_for_brick()
    {
        using var stage = new StageFixture(autoplay: true);
        RandomSource.InitState(5);
        stage.Open("Stage12");
        var host = stage.Game.Host;
        Assert.True(host.StepUntil(() => stage.Stage.IsPlay(), 10), "the duel never started");

        var prepared = CarryTrailBehaviour.This;
        Assert.NotNull(prepared);
        Assert.False(CarryTrailBehaviour.IsShowing());
        Assert.Equal(4, prepared.Ghosts.Count);
        Assert.All(prepared.Ghosts, g => Assert.Equal(9, g.Transform.ChildCount));

        var hand = ComHandBehaviour.Com!;
        Assert.True(host.StepUntil(() => hand.Attach() != null && CarryTrailBehaviour.IsShowing(), 120), "the computer never carried a block");
        var block = hand.Attach()!.GetComponent<DragBlockBehaviour>()!;
        Assert.Same(prepared, CarryTrailBehaviour.This);
        foreach (var ghost in prepared.Ghosts)
        {
            int shown = 0;
            for (int i = 0; i < ghost.Transform.ChildCount; i++)
                if (ghost.Transform.GetChild(i).GameObject.ActiveSelf) shown++;
            Assert.Equal(block.Bricks.Count, shown);
        }
        Assert.Null(ViewFailed.This);
    }
}
