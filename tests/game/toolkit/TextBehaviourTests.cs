/*
 * Checks which text element a label writes to, what it does with objects and null, and how a
 * format label merges a value into its authored text. Label builds the object with its text
 * children first and adds the label component last, so the elements exist whenever the label looks
 * for them. The tests then call Set and read the result through GetValue or from the elements
 * themselves.
 */
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Tests.Toolkit;

public class TextBehaviourTests
{
    private static T Label<T>(bool plain, bool rich, string authored = "") where T : TextBehaviour, new()
    {
        var go = GameObject.CreateUI("Label");
        // The rich child is made before the plain one, so a label that just took its first text
        // child would fail the case with both.
        if (rich) GameObject.CreateUI("Rich", go.Transform).AddComponent(new RichText { Value = authored });
        if (plain) GameObject.CreateUI("Plain", go.Transform).AddComponent(new Text { Value = authored });
        return go.AddComponent<T>();
    }

    [Theory]
    [InlineData(true, false, "Plain")]
    [InlineData(false, true, "Rich")]
    [InlineData(true, true, "Plain")]
    public void A_label_writes_to_its_plain_text_element_when_it_has_one(bool plain, bool rich, string used)
    {
        using var game = new FrameworkFixture();
        var label = Label<TextBehaviour>(plain, rich);

        label.Set("12");

        Assert.Equal("12", label.GetValue());
        Assert.Equal(used, label.GetRawTextTransform()?.GameObject.Name);
        // With both elements present the rich one is still found as TextMesh but is left
        // unwritten.
        if (rich) Assert.Equal(used == "Rich" ? "12" : "", label.TextMesh!.Value);
        if (plain) Assert.Equal("12", label.Legacy!.Value);
    }

    [Fact]
    public void An_object_is_written_as_its_text_and_nothing_is_written_for_none()
    {
        using var game = new FrameworkFixture();
        var label = Label<TextBehaviour>(plain: true, rich: false);

        // The cast selects the overload that takes an object.
        label.Set((object)1.5f);
        Assert.Equal("1.5", label.GetValue());
        // Null leaves the earlier text standing instead of clearing it.
        label.Set((object?)null);
        Assert.Equal("1.5", label.GetValue());

        // With no text element at all, Set has no effect and both getters return null.
        var empty = Label<TextBehaviour>(plain: false, rich: false);
        empty.Set("x");
        Assert.Null(empty.GetValue());
        Assert.Null(empty.GetRawTextTransform());
    }

    /// <summary>
    /// Whatever stands between the braces is ignored, and only the first pair is replaced: "A {x} B
    /// {y}" with "1" keeps its {y}. A text without a placeholder is replaced whole, so "SCORE"
    /// becomes "12".
    /// </summary>
    [Theory]
    [InlineData("LEVEL {0}", "7", "LEVEL 7")]
    [InlineData("{n} / 30", "5", "5 / 30")]
    [InlineData("A {x} B {y}", "1", "A 1 B {y}")]
    [InlineData("SCORE", "12", "12")]
    public void A_format_label_puts_the_text_in_place_of_the_first_placeholder_of_its_authored_text(string authored, string text, string shown)
    {
        using var game = new FrameworkFixture();
        var label = Label<FormatBehaviour>(plain: true, rich: false, authored);
        game.Step();

        label.Set(text);

        Assert.Equal(shown, label.GetValue());
    }

    [Fact]
    public void A_format_label_keeps_its_format_across_sets_even_before_its_first_run()
    {
        using var game = new FrameworkFixture();
        var label = Label<FormatBehaviour>(plain: true, rich: false, "LEVEL {0}");

        // The format must be kept before this first write. If it were read later, "LEVEL 1" would
        // be taken as the format, and with no placeholder in it the next value would appear as a
        // bare "2".
        label.Set("1");
        label.Set("2");
        game.Step();
        label.Set("3");

        Assert.Equal("LEVEL 3", label.GetValue());
        Assert.Equal("LEVEL {0}", label.m_format);

        // The same value again still writes, over text the label was given some other way.
        label.Legacy!.Value = "stale";
        label.Set("3");
        Assert.Equal("LEVEL 3", label.GetValue());
    }
}
