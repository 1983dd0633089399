/*
 * Clicks a CountingButton on a bare canvas and checks separately whether a click acts and whether
 * it sounds. The cases are the global block of UserInterface.Delay, a button that refuses through
 * IsAllow or Interactable, and one that is switched off. Tests that count sounds put a
 * CountingSound into the static SoundControllerBase.Button and restore the earlier one in a
 * finally block, so a failed assertion cannot leave it behind for other tests. The last test works
 * on the UserInterface flag alone.
 */
using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Tests.Framework.Interface;

public class ButtonTests
{
    [Fact]
    public void A_one_second_delay_blocks_clicks_and_their_sound_for_that_second()
    {
        using var f = new FrameworkFixture();
        f.Step(2);
        var canvas = InterfaceParts.Canvas();
        var button = InterfaceParts.Element("Button", canvas.Transform, Vector2.Zero).AddComponent<CountingButton>();
        var sound = new GameObject("ButtonSound").AddComponent<CountingSound>();
        var previous = SoundControllerBase.Button;
        SoundControllerBase.Button = sound;
        try
        {
            // Gives the new button and sound a frame to come up before the first click.
            f.Step();
            var at = Ui.Centre(button);
            // Confirms that the clicks will land on the button; otherwise the zero counts below
            // would also pass for clicks that missed.
            Assert.Equal(Ui.FromCanvas(Vector2.Zero), at);

            // The block is global: it lives in UserInterface and not in the button.
            UserInterface.Delay(1f);
            Assert.False(UserInterface.Is());
            f.Host.Click(at);
            f.Host.StepSeconds(0.5);
            // A second click halfway through shows that the first one did not lift the block.
            f.Host.Click(at);
            Assert.Equal(0, button.Clicks);
            Assert.Equal(0, sound.Plays);

            // Brings the total to 0.5 + 0.6 = 1.1 s, just past the delay. The clicks made
            // meanwhile are lost, since the count then goes from 0 to 1 and not to 3.
            f.Host.StepSeconds(0.6);
            Assert.True(UserInterface.Is());
            f.Host.Click(at);
            Assert.Equal(1, button.Clicks);
            Assert.Equal(1, sound.Plays);
        }
        finally
        {
            SoundControllerBase.Button = previous;
        }
    }

    [Fact]
    public void A_button_that_disallows_still_sounds_but_does_not_act()
    {
        using var f = new FrameworkFixture();
        f.Step(2);
        var canvas = InterfaceParts.Canvas();
        var button = InterfaceParts.Element("Button", canvas.Transform, Vector2.Zero).AddComponent<CountingButton>();
        button.Allow = false;
        var sound = new GameObject("ButtonSound").AddComponent<CountingSound>();
        var previous = SoundControllerBase.Button;
        SoundControllerBase.Button = sound;
        try
        {
            f.Step();
            f.Host.Click(Ui.Centre(button));
            Assert.Equal(0, button.Clicks);
            // IsAllow is a check on the action only, so the sound has played although ONCLICK was
            // not called.
            Assert.Equal(1, sound.Plays);

            button.Allow = true;
            // Allow is true again here, so Interactable alone must hold the click back.
            button.m_button!.Interactable = false;
            f.Host.Click(Ui.Centre(button));
            Assert.Equal(0, button.Clicks);
        }
        finally
        {
            SoundControllerBase.Button = previous;
        }
    }

    // A button that switched itself off, as the one-time result buttons do, is passed over by the
    // pointer: no action and no click sound.
    [Fact]
    public void A_button_switched_off_neither_acts_nor_sounds()
    {
        using var f = new FrameworkFixture();
        f.Step(2);
        var canvas = InterfaceParts.Canvas();
        var button = InterfaceParts.Element("Button", canvas.Transform, Vector2.Zero).AddComponent<CountingButton>();
        var sound = new GameObject("ButtonSound").AddComponent<CountingSound>();
        var previous = SoundControllerBase.Button;
        SoundControllerBase.Button = sound;
        try
        {
            f.Step();
            BrickDuel.Game.Metagame.ButtonOnce.Disable(button);
            f.Host.Click(Ui.Centre(button));
            // Differs from a refusing button, whose sound is still heard.
            Assert.Equal(0, sound.Plays);
            // A scripted click (a swipe's tab, the autoplayer) goes the pointer's way.
            button.Click();
            Assert.Equal(0, button.Clicks);
            Assert.Equal(0, sound.Plays);
        }
        finally
        {
            SoundControllerBase.Button = previous;
        }
    }

    [Fact]
    public void The_delay_ignores_what_is_not_a_flag_and_a_zero_delay_blocks_nothing()
    {
        using var f = new FrameworkFixture();
        f.Step();
        // A zero delay must leave the flag true straight away, without waiting for a frame.
        UserInterface.Delay(0f);
        Assert.True(UserInterface.active);
        // Puts the flag to false first, so that a change caused by the string would be seen.
        UserInterface.Set(false);
        // funcSet takes an untyped value and acts on a bool only; the text leaves the flag as it
        // was.
        UserInterface.funcSet("yes", null);
        Assert.False(UserInterface.active);
        UserInterface.funcSet(true, null);
        Assert.True(UserInterface.active);
    }
}
