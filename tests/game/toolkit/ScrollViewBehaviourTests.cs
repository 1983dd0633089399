/*
 * Checks where a scroll view gets its rows from: a copy of the sample row under its content, or a
 * template named by path. It also checks that a view looks up its scroll view once and keeps the
 * reference. Each test opens a FrameworkFixture first, because List registers its templates in
 * that fixture's engine and then instantiates the finished list. The tests then call Create and
 * look at the children of the content, where the hidden sample counts as one.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Tests.Toolkit;

public class ScrollViewBehaviourTests
{
    // A list view as a template would hold it: the view, its scroll area, and under the content a
    // sample row made from the "Row" template.
    private static ScrollViewBehaviour List(FrameworkFixture game)
    {
        var templates = game.Engine.Templates;
        templates.Register("Row", () =>
        {
            var row = GameObject.CreateUI("Row");
            row.AddComponent<Text>();
            row.AddComponent<ScrollItemBehaviour>();
            return row;
        });
        // This template has no ScrollItemBehaviour, which makes it the case of a path that exists
        // but yields no row.
        templates.Register("Plain", () => GameObject.CreateUI("Plain"));
        // The factory runs only when "List" is instantiated, so "Row" has to be registered by then
        // and not before this line as such.
        templates.Register("List", () =>
        {
            var view = GameObject.CreateUI("List");
            view.AddComponent<StaticViewBehaviour>();
            var viewport = GameObject.CreateUI("Viewport", view.Transform);
            var content = GameObject.CreateUI("Content", viewport.Transform);
            viewport.AddComponent(new ScrollRect { Content = (RectTransform)content.Transform });
            templates.Instantiate("Row", content.Transform);
            // Added after the scroll rect and the sample row are in place. The tests read m_sample
            // and Content without stepping a frame, so both must be there to be found.
            view.AddComponent<ScrollViewBehaviour>();
            return view;
        });
        return templates.Instantiate("List")!.GetComponent<ScrollViewBehaviour>()!;
    }

    [Fact]
    public void The_sample_row_is_hidden_and_its_copies_are_shown_under_the_content()
    {
        using var game = new FrameworkFixture();
        var list = List(game);
        var sample = list.m_sample!;

        // Neither call names a template, so both fall back to copying the sample.
        var first = list.Create("");
        var second = list.Create((string?)null);

        Assert.False(sample.ActiveSelf);
        // The sample stays the first child, so copies are appended behind it and its index does
        // not move.
        Assert.Same(list.Content!.GetChild(0).GameObject, sample);
        Assert.IsType<ScrollItemBehaviour>(first);
        Assert.NotSame(sample, first!.GameObject);
        Assert.All([first, second!], row =>
        {
            Assert.True(row.GameObject.ActiveInHierarchy);
            Assert.Same(list.Content, row.Transform.Parent);
        });
        // Three children are the hidden sample and its two copies.
        Assert.Equal(3, list.Content.ChildCount);
    }

    [Fact]
    public void A_copy_of_the_sample_shows_the_sample_as_it_stands_and_a_row_by_path_the_template()
    {
        using var game = new FrameworkFixture();
        var list = List(game);
        var text = list.m_sample!.GetComponent<Text>()!;
        // The sample is altered after the list was built, so only a copy taken from the live
        // object can carry the new text and size.
        text.Value = "changed at run time";
        ((RectTransform)list.m_sample.Transform).SizeDelta = new System.Numerics.Vector2(0, 150);

        var copy = list.Create("")!;
        var fresh = list.Create("Row")!;

        Assert.Equal("changed at run time", copy.GetComponent<Text>()!.Value);
        Assert.Equal(new System.Numerics.Vector2(0, 150), ((RectTransform)copy.Transform).SizeDelta);
        Assert.True(copy.GameObject.ActiveInHierarchy);
        Assert.False(list.m_sample.ActiveSelf);
        // The row made by path does not carry the sample's changed text, because it is built by
        // the template's factory.
        Assert.Equal("", fresh.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Rows_come_from_a_template_by_path_and_a_row_without_a_marker_returns_nothing()
    {
        using var game = new FrameworkFixture();
        var list = List(game);

        Assert.NotNull(list.Create("Row"));
        Assert.Null(list.Create("Plain"));
        Assert.Null(list.Create("Missing"));
        // The sample and the "Row" copy account for two children. The third is the "Plain" object,
        // which stays under the content although Create returned null for it.
        Assert.Equal(3, list.Content!.ChildCount);
        Assert.NotNull(list.GetScrollRect());
    }

    [Fact]
    public void A_view_finds_its_scroll_view_once_and_keeps_it()
    {
        using var game = new FrameworkFixture();
        var list = List(game);
        var view = list.GetComponent<InterfaceBehaviour>()!;

        // This read fills m_scrollView, so it has to come before the scroll view is destroyed.
        Assert.Same(list, view.ScrollView);
        Destroy(list);
        game.Step();
        // Gives a repeated search something to find, so a view that looked again would return this
        // one.
        GameObject.CreateUI("Other", view.Transform).AddComponent<ScrollViewBehaviour>();

        // Assert.Same compares references, which still match after the destruction, while the ==
        // below treats a destroyed object as null.
        Assert.Same(list, view.m_scrollView);
        Assert.True(view.ScrollView == null);
    }

    private static void Destroy(EngineObject o) => EngineObject.Destroy(o);
}
