/*
 * Checks how an opened stage sets up the computer's hand: hidden, placed over the computer's pad,
 * and sorted above the effects.
 */
using BrickDuel.Game.Content.Effects;
using BrickDuel.Game.Drawing;
using BrickDuel.Game.Opponents;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Tests.Opponents;

public class ComHandContentTests
{
    [Fact]
    public void A_stage_has_the_computers_hand_out_of_sight_over_its_pad_and_drawn_above_the_play()
    {
        using var f = new StageFixture();
        f.Open("Stage04");

        var hand = ComHandBehaviour.Com!;
        Assert.Same(hand, HandBehaviour.This);
        Assert.False(hand.IsActive());
        var pad = ComDrawPanelController.Com!.Transform.Position;
        Assert.Equal(pad.X, hand.GetPosition().X, 3);
        Assert.Equal(pad.Y, hand.GetPosition().Y, 3);
        // Passing true takes in inactive objects, needed because the hand is hidden now. The
        // NotEmpty check keeps the two All checks from passing on an empty list.
        var renderers = hand.GetComponentsInChildren<SpriteRenderer>(true);
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.True(r.SortingOrder > EffectStyle.SortingOrder));
        Assert.All(renderers, r => Assert.NotNull(r.Sprite));
    }
}
