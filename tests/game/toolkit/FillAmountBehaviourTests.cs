/*
 * Checks that FillAmountBehaviour drives a child image of type Filled and a text label, clamps
 * what it is given, and reads 0 when it has neither.
 */
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Tests.Toolkit;

public class FillAmountBehaviourTests
{
    [Fact]
    public void A_bar_fills_the_first_filled_image_among_its_children_and_labels_the_value()
    {
        using var game = new FrameworkFixture();
        var go = GameObject.CreateUI("Bar");
        // This image lies on the bar itself but is not of type Filled, so the search passes over
        // it and its fill amount stays 1.
        var track = go.AddComponent<Image>();
        var fill = GameObject.CreateUI("Fill", go.Transform).AddComponent(new Image { Type = ImageType.Filled });
        var value = GameObject.CreateUI("Value", go.Transform);
        value.AddComponent<Text>();
        value.AddComponent<TextBehaviour>();
        // The bar is added after its children, so the image and label are there to be found.
        var bar = go.AddComponent<FillAmountBehaviour>();

        bar.Set(0.4f);
        bar.Set("40%");

        Assert.Same(fill, bar.Image);
        Assert.Equal(0.4f, fill.FillAmount);
        Assert.Equal(1f, track.FillAmount);
        Assert.Equal(0.4f, bar.Get());
        Assert.Equal("40%", bar.Value?.GetValue());

        bar.Reset(0.9f);
        // Reset does not show its argument: the bar reads 0 after Reset(0.9f).
        Assert.Equal(0f, bar.Get());
        bar.Set(3f);
        Assert.Equal(1f, bar.Get());
    }

    [Fact]
    public void A_bar_without_an_image_or_label_reads_0_and_ignores_sets()
    {
        using var game = new FrameworkFixture();
        var bar = GameObject.CreateUI("Bar").AddComponent<FillAmountBehaviour>();

        bar.Set(0.5f);
        bar.Set("50%");

        Assert.Equal(0f, bar.Get());
        Assert.Null(bar.Value);
    }
}
