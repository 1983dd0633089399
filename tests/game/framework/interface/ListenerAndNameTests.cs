/*
 * Covers the interface around the game: the main scene's InterfaceEventListener, the player name
 * field, and the screen size and picking helpers. The listener is reached through static methods
 * that pass each call to the instance in This, so they are tested both with a booted main screen
 * and on a bare framework without one. The name tests boot the game twice over one preferences
 * object to imitate a restart. The screen tests compare the canvas's reference units with the
 * device's pixels.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Input;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Storage;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Tests.Framework.Interface;

public class InterfaceListenerTests
{
    [Fact]
    public void The_main_scene_listener_shows_the_menu_and_keeps_the_labels()
    {
        using var game = Ui.MainScreen();
        var listener = InterfaceEventListener.This;
        Assert.NotNull(listener);
        // The base class keeps its own static reference, which has to be the same instance.
        Assert.Same(listener, InterfaceEventListenerBase.Base);
        Assert.True(listener!.m_main_screen!.ActiveInHierarchy);
        Assert.False(listener.m_play_screen!.ActiveSelf);
        Assert.Same(listener.m_play_screen, InterfaceEventListener.GetPlayScreen());
        Assert.Same(MainUI.Canvas, InterfaceEventListener.Canvas!.Canvas);
        // The main scene has none of these parts, and asking for them gives null.
        Assert.Null(InterfaceEventListener.Preview);
        Assert.Null(InterfaceEventListenerBase.MissionController);
        Assert.Null(InterfaceEventListener.Gold());

        InterfaceEventListener.Score(12);
        Assert.Equal("SCORE 12", listener.m_score!.Value);
        // Level has two forms: a bool shows or hides the label, while a string sets the text.
        InterfaceEventListener.Level(false);
        Assert.False(listener.m_level!.GameObject.ActiveSelf);
        InterfaceEventListener.Level("LEVEL 09");
        // Setting a text also brings back the label hidden just above.
        Assert.True(listener.m_level.GameObject.ActiveSelf);
        Assert.Equal("LEVEL 09", listener.m_level.Value);

        InterfaceEventListener.Main(false);
        InterfaceEventListener.Play(true);
        Assert.False(listener.m_main_screen.ActiveSelf);
        Assert.True(listener.m_play_screen.ActiveSelf);

        InterfaceEventListener.Rematch(true);
        Assert.True(InterfaceEventListener.IsRematch());
        InterfaceEventListener.Rematch(false);
        Assert.False(InterfaceEventListener.IsRematch());
    }

    [Fact]
    public void At_its_first_run_the_listener_opens_the_loading_view_once_there_is_one()
    {
        using var game = new GameFixture();
        int loadings = 0;
        // Registered before any stepping, so the template is known when the listener first runs.
        // The factory counts how often the view is built.
        game.Engine.Templates.Register(InterfaceEventListener.LOADING_VIEW, () =>
        {
            loadings++;
            return GameObject.CreateUI("Loading");
        });
        Assert.True(game.Host.StepUntil(() => InterfaceEventListener.This is not null, 5));
        // Two more frames would reveal a listener that opens the view again on each of them.
        game.Step(2);
        Assert.Equal(1, loadings);
        Assert.NotNull(MainUI.Canvas!.Transform.Find("Loading"));
    }

    [Fact]
    public void Without_a_listener_every_operation_does_nothing()
    {
        // This fixture never opens the main scene, so This stays null and the calls below have
        // nothing to act on.
        using var f = new FrameworkFixture();
        f.Step();
        InterfaceEventListener.Main(true);
        InterfaceEventListener.Play(true);
        InterfaceEventListener.Level("LEVEL 01");
        InterfaceEventListener.Score(3);
        InterfaceEventListener.Rematch(true);
        // The rematch state is not kept without a listener: it still reads false after being set
        // to true.
        Assert.False(InterfaceEventListener.IsRematch());
        Assert.Null(InterfaceEventListener.Canvas);
        Assert.Null(InterfaceEventListener.GetPlayScreen());
    }

    /// <summary>
    /// The names are compared with regard to case, so "Main" counts and "main" does not; null is
    /// accepted and gives false.
    /// </summary>
    [Theory]
    [InlineData("Startup", true)]
    [InlineData("MainUI", true)]
    [InlineData("Main", true)]
    [InlineData("LevelMap", true)]
    [InlineData("Stage02", false)]
    [InlineData("main", false)]
    [InlineData(null, false)]
    public void The_framework_scenes_are_the_first_four(string? name, bool expected) =>
        Assert.Equal(expected, InterfaceEventListener.IsFrameworkScene(name));

    [Fact]
    public void Without_the_identities_the_participant_queries_give_no_flags_and_generated_names()
    {
        // No fixture is built here, so statics that another test may have filled are cleared by
        // hand.
        GameStatics.Reset();
        Assert.Null(HostInterface.GetPlayerCountrySprite());
        Assert.Null(HostInterface.GetRandomCountrySprite());
        // A generated name is "Player" followed by exactly five digits or lower-case letters.
        Assert.Matches("^Player[0-9a-z]{5}$", HostInterface.GetRandomName());
    }
}

public class PlayerNameTests
{
    /// <summary>
    /// Looked up anew on each call, because the second boot has a different field from the first.
    /// </summary>
    private static InputField Field() => Ui.Find("PlayerName").GetComponent<InputField>()!;

    private static GameObject Placeholder() => Ui.Find("PlayerName").Transform.Find("Placeholder")!.GameObject;

    [Fact]
    public void A_typed_name_is_stored_logged_and_shown_after_a_restart()
    {
        // Created outside both games, since it is the only thing that carries the name from one to
        // the next.
        var prefs = new MemoryPreferences();
        using (var game = Ui.MainScreen(prefs))
        {
            Assert.Equal("", Field().Value);
            Assert.True(Placeholder().ActiveSelf);

            game.Host.Click(Ui.Centre(Field()));
            Assert.True(Field().IsFocused);
            game.Step();
            // Focus alone hides the placeholder, one frame later and before a letter is typed.
            Assert.False(Placeholder().ActiveSelf);
            game.Host.Input.Type("Ada");
            // The typed text needs a frame to reach the field before Return ends the editing.
            game.Step();
            // Return both releases the focus and stores the name.
            game.Host.PressKey(KeyCode.Return);

            Assert.False(Field().IsFocused);
            Assert.Equal("Ada", prefs.GetString(PlayerNameEdit.KEY));
            Assert.True(game.Host.LogSink.Contains("Player.Name => Ada"));
        }

        using (var game = Ui.MainScreen(prefs))
        {
            Assert.Equal("Ada", Field().Value);
            Assert.False(Placeholder().ActiveSelf);
        }
    }

    [Fact]
    public void An_empty_name_is_not_stored()
    {
        var prefs = new MemoryPreferences();
        using var game = Ui.MainScreen(prefs);
        game.Host.Click(Ui.Centre(Field()));
        game.Host.PressKey(KeyCode.Return);
        game.Step();
        // Tests for the key itself, because reading the value could not tell a stored empty name
        // from none.
        Assert.False(prefs.HasKey(PlayerNameEdit.KEY));
        Assert.True(Placeholder().ActiveSelf);
    }
}

public class ScreenAndCanvasTests
{
    [Fact]
    public void The_screen_factor_is_reference_units_per_pixel_unless_overridden()
    {
        using var game = Ui.MainScreen();
        // The smaller of the two ratios counts; on this 540 by 1080 screen both are about 1.896.
        Assert.Equal(MathF.Min(1024f / 540f, 2048f / 1080f), ScreenInterface.GetScreenSize(), 5);
        Assert.Equal(1024f, ScreenInterface.Width, 2);
        Assert.Equal(2048f, ScreenInterface.Height, 2);
        // Any value set here replaces the computed factor, and setting it back to 0 returns to the
        // computation.
        ScreenInterface.fScreenSize = 2f;
        Assert.Equal(2f, ScreenInterface.GetScreenSize());
        ScreenInterface.fScreenSize = 0f;
        game.Engine.Device.ScreenWidth = 0;
        // With no override and a device of zero width the factor is 0, so callers that divide by
        // it must expect that.
        Assert.Equal(0f, ScreenInterface.GetScreenSize());
    }

    [Fact]
    public void Without_an_interface_canvas_the_screen_has_no_size()
    {
        // The framework fixture has no canvas of its own, so both sizes fall back to 0.
        using var f = new FrameworkFixture();
        f.Step();
        Assert.Equal(0f, ScreenInterface.Width);
        Assert.Equal(0f, ScreenInterface.Height);
    }

    [Fact]
    public void Pick_finds_the_front_most_element_under_a_point_or_nothing()
    {
        using var game = Ui.MainScreen();
        var gear = Ui.Find("ButtonConfig");
        Assert.Same(gear, CanvasBehaviour.Pick(Ui.Centre(gear)));
        // Canvas points are measured from the centre, so x runs from -512 to 512 and -480 lies
        // near the left edge, where no element is.
        var empty = Ui.FromCanvas(new System.Numerics.Vector2(-480, 0));
        Assert.Null(CanvasBehaviour.Pick(empty));

        game.Host.Input.MoveMouse(Ui.Centre(gear));
        // IsUITouch follows the pointer on the next frame; hovering is enough and no click is
        // needed.
        game.Step();
        Assert.True(UserInterface.IsUITouch);
        game.Host.Input.MoveMouse(empty);
        game.Step();
        Assert.False(UserInterface.IsUITouch);
        // The gear's centre is 104 units in from the right edge and 110 down from the top, that is
        // (408, 914).
        Assert.Equal(Ui.FromCanvas(new System.Numerics.Vector2(512 - 104, 1024 - 110)), Ui.Centre(gear));
    }
}
