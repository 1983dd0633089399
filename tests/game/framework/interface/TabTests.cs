/*
 * Checks that a TabController keeps one of its tabs selected, starting from a default and
 * following clicks. The test builds two tabs under a bar, adds the controller to the bar, and
 * after each change compares the controller's Selected with the look of both tabs through
 * AssertShows.
 */
using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Tests.Framework.Interface;

public class TabTests
{
    [Fact]
    public void The_default_tab_is_selected_at_first_and_a_click_moves_the_selection()
    {
        using var f = new FrameworkFixture();
        f.Step(2);
        var canvas = InterfaceParts.Canvas();
        var bar = (RectTransform)GameObject.CreateUI("Tabs", canvas.Transform).Transform;
        bar.Stretch();
        var left = Tab(bar, "Shop", new Vector2(-300, -800));
        var right = Tab(bar, "Main", new Vector2(300, -800));
        var controller = InterfaceParts.Add<TabController>(bar.GameObject, c => c.m_default = left);

        // The default is only assigned above; the selection is checked after this frame has run.
        f.Step();
        Assert.Same(left, controller.Selected);
        Assert.True(left.IsSelect);
        AssertShows(left, true);
        AssertShows(right, false);

        f.Host.Click(Ui.Centre(right));
        Assert.Same(right, controller.Selected);
        AssertShows(left, false);
        AssertShows(right, true);

        // Selecting the selected tab again keeps it.
        f.Host.Click(Ui.Centre(right));
        Assert.Same(right, controller.Selected);
        AssertShows(right, true);
    }

    private static MainTabBehaviour Tab(Transform bar, string name, Vector2 at)
    {
        var go = InterfaceParts.Element(name, bar, at);
        var icon = GameObject.CreateUI("Icon", go.Transform);
        var marker = GameObject.CreateUI("Select", go.Transform);
        // Hidden from the start, so an active marker can only mean that the tab was selected.
        marker.SetActive(false);
        return InterfaceParts.Add<MainTabBehaviour>(go, t =>
        {
            t.m_icon = icon.Transform;
            t.m_select = marker;
        });
    }

    /// <summary>
    /// Checks scale and marker together, so a deselected tab must also shrink back to 1. Depth
    /// stays at 1 in both states.
    /// </summary>
    private static void AssertShows(MainTabBehaviour tab, bool selected)
    {
        float scale = selected ? MainTabBehaviour.SELECT_SCALE : 1f;
        Assert.Equal(new Vector3(scale, scale, 1f), tab.m_icon!.LocalScale);
        Assert.Equal(selected, tab.m_select!.ActiveSelf);
    }
}
