/*
 * Drives the menu bars and the pages between them through pointer input and button clicks. The
 * pages lie side by side as shop, main screen and ranking; a swipe or a tab click moves the
 * selection and slides pages in and out. A page that leaves stops being in at once, but its static
 * This becomes null only after the slide, so the tests let half a second pass before they expect
 * it gone. Most rely on WithBars to open both bars first.
 */
using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Metagame;
using BrickDuel.Game.Tests.Framework.Interface;

namespace BrickDuel.Game.Tests.Metagame;

public class MenuBarTests
{
    private static MetaFixture WithBars()
    {
        var f = new MetaFixture();
        ViewTop.ON();
        ViewBottom.ON();
        f.Step(2);
        return f;
    }

    /// <summary>
    /// Looked up on each use, so it gives the selection of the moment and needs the bottom bar to
    /// be open.
    /// </summary>
    private static TabBehaviour? Selected => ViewBottom.This!.GetComponentInChildren<TabController>()!.Selected;

    // A sideways drag across the page between the bars, in canvas units.
    private static void Swipe(MetaFixture f, float dx)
    {
        // The drag is centred on x = 0: a dx of -400 runs from 200 to -200 at height 100.
        var from = new Vector2(-dx / 2, 100);
        f.Game.Host.PointerDown(Ui.FromCanvas(from));
        f.Game.Host.PointerMove(Ui.FromCanvas(from + new Vector2(dx, 0)), 6);
        f.Game.Host.PointerUp();
        f.Seconds(0.5); // the slide takes a third of a second
    }

    [Fact]
    public void Opening_the_bars_selects_the_main_tab_and_a_second_opening_only_brings_them_forward()
    {
        using var f = WithBars();
        var bottom = ViewBottom.This!;
        Assert.Same(bottom.m_main, Selected);
        Assert.NotNull(bottom.m_shop);
        Assert.NotNull(bottom.m_ranking);

        var top = ViewTop.This!;
        ViewBottom.ON();
        ViewTop.ON();
        Assert.Same(bottom, ViewBottom.This);
        Assert.Same(top, ViewTop.This);
        // The last sibling is drawn over the others, so the top bar, opened last, must end at the
        // highest index.
        Assert.Equal(top.Transform.Parent!.ChildCount - 1, top.Transform.GetSiblingIndex());
    }

    [Fact]
    public void Swipes_move_between_the_shop_the_main_screen_and_the_ranking()
    {
        using var f = WithBars();
        var bottom = ViewBottom.This!;

        // Dragging left brings in the page on the right, here the ranking; dragging right goes
        // back towards the shop.
        Swipe(f, -400);
        Assert.True(ViewLeaderboard.IsIn());
        Assert.Same(bottom.m_ranking, Selected);
        // The page came in under the bars.
        var parent = ViewLeaderboard.This!.Transform.Parent!;
        Assert.True(ViewLeaderboard.This.Transform.GetSiblingIndex() < bottom.Transform.GetSiblingIndex());
        Assert.True(ViewLeaderboard.This.Transform.GetSiblingIndex() < ViewTop.This!.Transform.GetSiblingIndex());
        Assert.NotNull(parent);

        // Further left there is nothing.
        Swipe(f, -400);
        // The row of pages does not wrap round, so the ranking stays where it is.
        Assert.True(ViewLeaderboard.IsIn());

        Swipe(f, 400);
        Assert.Same(bottom.m_main, Selected);
        Assert.Null(ViewLeaderboard.This);

        Swipe(f, 400);
        Assert.True(ViewShop.IsIn());
        Assert.Same(bottom.m_shop, Selected);

        Swipe(f, -400);
        Assert.Same(bottom.m_main, Selected);
        Assert.Null(ViewShop.This);
    }

    [Fact]
    public void A_short_drag_is_no_swipe()
    {
        using var f = WithBars();
        // 60 units fall short of a swipe where the 400 used elsewhere are enough, so neither page
        // nor tab may change.
        Swipe(f, -60);
        Assert.Null(ViewLeaderboard.This);
        Assert.Same(ViewBottom.This!.m_main, Selected);
    }

    [Fact]
    public void The_tabs_swap_the_pages_each_to_its_own_side()
    {
        using var f = WithBars();
        var bottom = ViewBottom.This!;
        f.Game.Host.Click(Ui.Centre(bottom.m_shop));
        // The tab is selected by the click itself, before the slide has run.
        Assert.Same(bottom.m_shop, Selected);
        f.Seconds(0.5);
        Assert.True(ViewShop.IsIn());
        Assert.Equal(7, ViewShop.This!.ItemStatics.Count);

        f.Game.Host.Click(Ui.Centre(bottom.m_ranking));
        Assert.Same(bottom.m_ranking, Selected);
        // The shop is on its way out here, and its object goes only after the half second below.
        Assert.False(ViewShop.IsIn());
        f.Seconds(0.5);
        Assert.True(ViewLeaderboard.IsIn());
        Assert.Null(ViewShop.This);

        f.Game.Host.Click(Ui.Centre(bottom.m_main));
        f.Seconds(0.5);
        Assert.Null(ViewLeaderboard.This);
    }

    [Fact]
    public void The_level_start_button_puts_the_menus_away_and_starts_play()
    {
        using var f = WithBars();
        // The stage has to exist before the click, because starting the level sets isPlay on it.
        var stage = f.Stage();
        ViewStart.ON();
        ViewStart.This!.GetComponentInChildren<ButtonLevelStart>()!.Click();
        f.Step();
        Assert.Null(ViewStart.This);
        Assert.Null(ViewTop.This);
        Assert.Null(ViewBottom.This);
        Assert.NotNull(ViewPlay.This);
        Assert.True(stage.isPlay);
    }

    [Fact]
    public void The_options_button_opens_its_popup_where_it_is_and_closes_it_after_the_shrink()
    {
        using var f = new MetaFixture();
        ViewPlay.ON();
        f.Step();
        var button = ViewPlay.This!.GetComponentInChildren<ButtonPlayOption>()!;
        button.Click();
        var popup = ViewPlayOption.This!;
        // Positions are compared with a tolerance of 0.001, as they are floating-point results.
        Assert.True(Vector3.Distance(button.Transform.Position, popup.Transform.Position) < 1e-3f, button.Transform.Position + " vs " + popup.Transform.Position);
        f.Seconds(0.5);

        // The second click starts the shrink. The popup must still exist after 0.1 seconds and be
        // gone after 0.3, so the removal waits for the animation.
        button.Click();
        f.Seconds(0.1);
        Assert.NotNull(ViewPlayOption.This);
        f.Seconds(0.2);
        Assert.Null(ViewPlayOption.This);
    }
}
