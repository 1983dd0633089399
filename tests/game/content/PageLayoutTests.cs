using BrickDuel.Game.Metagame;
using BrickDuel.Game.Tests.Framework.Interface;

namespace BrickDuel.Game.Tests.Content;

// The shop and the ranking slide in between the bars; the tab dots on the bottom bar stay in
// sight below the page, with room between them and the page's edge.
public class PageLayoutTests
{
    [Theory]
    [InlineData("ButtonShop", "shop")]
    [InlineData("ButtonLeaderboard", "ranking")]
    public void The_tab_dots_sit_clear_below_the_page(string tab, string page)
    {
        using var game = Ui.MainScreen();
        game.Host.Click(Ui.Centre(Ui.Find(tab)));
        game.Host.StepSeconds(1.5);

        var view = page == "shop" ? ViewShop.This?.Transform : ViewLeaderboard.This?.Transform;
        Assert.NotNull(view);
        var sheet = MapLayoutTests.Screen(view!.Find("Sheet")!);
        var dots = MapLayoutTests.Screen(Ui.Find("TabDots").Transform);
        float dot = dots.Height;
        // Screen y grows upwards here: the page's bottom edge is its YMin.
        Assert.True(sheet.YMin - dots.YMax >= dot / 2, $"the tab dots at {dots} touch the {page} page at {sheet}");
    }
}
