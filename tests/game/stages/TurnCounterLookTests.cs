using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Game.Turns;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Tests.Stages;

// The turn number takes the colours of the side on turn and its disc takes the darker of them; the
// number must still stand out of the disc for either side.
public class TurnCounterLookTests
{
    [Theory]
    [InlineData("Stage02", true)]
    [InlineData("Stage02", false)]
    [InlineData("Stage10", true)]
    public void The_shown_turn_number_stands_out_of_its_disc(string scene, bool playerOnTurn)
    {
        using var game = new StageFixture();
        game.Open(scene);
        var counter = TurnCounterController.This!;
        Assert.True(game.Game.Host.StepUntil(() => counter.IsActiveNumber() && game.Turns.IsPlayer() == playerOnTurn, 60),
            "the side never got the turn");
        game.Game.Step();

        var marker = counter.TurnNumbers.Find(m => m.GameObject.ActiveInHierarchy)!;
        var disc = marker.m_back_image!.Color;
        var number = marker.GetComponentInChildren<Text>(true)!;
        var rims = new List<Outline>();
        number.GameObject.GetComponents(rims);
        Assert.NotEmpty(rims);
        foreach (var rim in rims)
            Assert.True(MathF.Abs(Luma(rim.EffectColor) - Luma(disc)) > 0.4f,
                $"the number's rim {rim.EffectColor} melts into its disc {disc}");

        // The marker's own shadow still takes the board's shadow colour, as a drop shadow under the rim.
        Assert.IsNotType<Outline>(marker.m_shadow);
        Assert.Equal(disc, marker.m_shadow!.EffectColor);
    }

    private static float Luma(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
}
