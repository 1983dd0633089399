/*
 * Takes the A/B group picker through a click before the publisher connects, which must change
 * nothing, and one after, which must set the group and close the view. The fixture holds the
 * publisher back until TriggerReady.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.Framework.Interface;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Tests.Framework;

public class ABTestViewTests
{
    [Fact]
    public void A_group_button_waits_for_the_publisher_then_sets_the_group_shows_loading_and_closes()
    {
        using var game = new GameFixture(publisherReadyFrames: null);
        Assert.True(game.Host.StepUntil(() => MainUI.Canvas != null, 5));
        ViewABTestSelecter.ON();
        game.Step();
        Assert.True(ViewABTestSelecter.Is());
        var group = ViewABTestSelecter.This!.Transform.Find("Card/Group1")!.GetComponent<ButtonABTestSelect>()!;
        Assert.Equal(1, group.index);

        group.Click(); // the publisher has not connected yet
        Assert.True(ViewABTestSelecter.Is());
        Assert.Equal(-1, ABTestBase.Index);

        game.Engine.Publisher.TriggerReady();
        game.Step();
        // Clicks through the host at the button's screen position, unlike the direct call above.
        game.Host.Click(Ui.Centre(group));
        game.Step();
        Assert.Equal(1, ABTestBase.Index);
        Assert.False(ViewABTestSelecter.Is());
        // Either view will do, as loading may already have given way to the main view.
        Assert.True(ViewLoading.Is() || ViewMain.Is());
        Assert.True(ApplicationBehaviourBase.This!.isStartup);
    }
}
