/*
 * Presses the buttons of the failed, finish and game-over views and checks what each press leaves
 * behind. A test opens a view, finds the button among its children, clicks it and steps the
 * fixture so that the view can go. The result and next-stage buttons work once: a press disables
 * them, and a repeated ONCLICK is expected to return false or to open nothing more.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Metagame;

namespace BrickDuel.Game.Tests.Metagame;

public class ResultButtonTests
{
    [Fact]
    public void Rematch_marks_the_rematch_closes_the_failed_view_and_works_once()
    {
        using var f = new MetaFixture();
        ViewFailed.ON(0f);
        var rematch = ViewFailed.This!.GetComponentInChildren<ButtonRematch>()!;
        rematch.Click();
        Assert.True(InterfaceEventListener.IsRematch());
        Assert.False(rematch.Enabled);
        Assert.False(rematch.m_button!.Interactable);
        f.Step();
        Assert.Null(ViewFailed.This);

        // The flag is cleared by hand so that a second press would show by setting it again. The
        // button is still held here although its view has closed.
        InterfaceEventListener.Rematch(false);
        Assert.False(rematch.ONCLICK());
        Assert.False(InterfaceEventListener.IsRematch());
    }

    [Fact]
    public void Retry_closes_the_failed_view_and_works_once()
    {
        using var f = new MetaFixture();
        ViewFailed.ON(0f);
        var retry = ViewFailed.This!.GetComponentInChildren<ButtonRestart>()!;
        retry.Click();
        Assert.False(retry.Enabled);
        Assert.False(retry.ONCLICK());
        f.Step();
        Assert.Null(ViewFailed.This);
        // This sets a retry apart from a rematch: both close the failed view, but a retry leaves
        // the rematch flag unset.
        Assert.False(InterfaceEventListener.IsRematch());
    }

    [Fact]
    public void Next_over_a_finish_popup_only_puts_it_to_rest_once()
    {
        using var f = new MetaFixture();
        ViewFinish.ON();
        var finish = ViewFinish.This!;
        var next = finish.GetComponentInChildren<ButtonNextStage>()!;
        next.Click();
        // With a finish popup open, the press switches the popup off and goes no further, so no
        // main view is opened.
        Assert.False(finish.Enabled);
        Assert.False(next.Enabled);
        Assert.Equal(0, f.MainOpenings);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Next_without_a_finish_popup_opens_the_main_view_remembering_the_clear_when_allowed(bool allowNext)
    {
        using var f = new MetaFixture();
        // With no popup to carry it, the button is built straight on the main canvas. The step
        // after allowNext is set lets it start up before the click.
        var go = BrickDuel.Platform.Objects.GameObject.CreateUI("Next", MainUI.Canvas!.Transform);
        var next = go.AddComponent<ButtonNextStage>();
        next.allowNext = allowNext;
        f.Step();
        next.Click();
        Assert.Equal(1, f.MainOpenings);
        // The main view opens in both cases; allowNext decides only whether the clear is
        // remembered.
        Assert.Equal(allowNext, Memorize.Is(GenericStageBehaviour.LEVEL_CLEAR));
        Assert.False(next.Enabled);

        // The main view is closed first, so a second press that still worked would have to open it
        // again and raise the count to 2.
        ViewMain.OFF();
        f.Step();
        Assert.False(next.ONCLICK());
        Assert.Equal(1, f.MainOpenings);
    }

    [Fact]
    public void The_game_over_buttons_close_their_popup()
    {
        using var f = new MetaFixture();
        ViewGameover.ON();
        ViewGameover.This!.GetComponentInChildren<ButtonCloseAndHome>()!.Click();
        f.Step();
        Assert.Null(ViewGameover.This);
        // Closing the popup must also let game time run again, or the game would stay frozen
        // behind it.
        Assert.Equal(1f, CTime.Get());

        ViewGameover.ON();
        ViewGameover.This!.GetComponentInChildren<ButtonLevelRestart>()!.Click();
        f.Step();
        Assert.Null(ViewGameover.This);
    }
}
