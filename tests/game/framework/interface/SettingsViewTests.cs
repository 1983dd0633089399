/*
 * Drives the settings view with simulated pointer and key input and compares three things that
 * must agree: what each switch shows, what is stored in preferences, and what Config and
 * DeviceVibration report. Most tests start the game with Ui.MainScreen, open the view through
 * OpenThroughTheGear and then look up rows with Row, which works only while ViewConfig.This is
 * set. Passing in a preferences object lets a test seed keys before start-up and read them
 * afterwards. The last test builds a lone ConfigOption on a bare canvas instead of using the game.
 */
using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Input;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Storage;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Tests.Framework.Interface;

/// <summary>The settings view of the real game, opened and played through the pointer.</summary>
public class SettingsViewTests
{
    /// <summary>
    /// Object names under the view's Card, not preference keys: the Music row, for example, is
    /// stored under CONFIG.NotBgsound.
    /// </summary>
    private static readonly string[] Rows = ["Sound", "Music", "Vibration"];

    /// <summary>
    /// Has to come before any call to Row or Ui.InConfig, because both search below ViewConfig.This
    /// and fail while it is null.
    /// </summary>
    private static void OpenThroughTheGear(GameFixture game)
    {
        game.Host.Click(Ui.Centre(Ui.Find("ButtonConfig")));
        Assert.NotNull(ViewConfig.This);
    }

    private static GameObject Row(string name) => Ui.InConfig("Card/" + name);

    /// <summary>
    /// Reads the marker's own active flag rather than the stored key, so a switch that saves
    /// correctly but draws wrongly is still caught.
    /// </summary>
    private static bool ShowsOn(string row) => Row(row).GetComponent<ConfigOption>()!.m_on!.ActiveSelf;

    /// <summary>
    /// The horizontal anchored position is what separates the two states; compare it with KNOB_ON_X
    /// and KNOB_OFF_X.
    /// </summary>
    private static float KnobX(string row) => ((RectTransform)Row(row).Transform.Find("Knob")!).AnchoredPosition.X;

    [Fact]
    public void The_settings_button_opens_one_view_however_often_it_is_asked()
    {
        using var game = Ui.MainScreen();
        Assert.False(ViewConfig.Is());
        OpenThroughTheGear(game);
        var first = ViewConfig.This;
        // Two further requests while the view is open must leave the same instance in place. The
        // search below includes inactive objects, so a hidden duplicate would also be counted.
        ViewConfig.ON();
        ViewConfig.ON();
        game.Step();
        Assert.Same(first, ViewConfig.This);
        Assert.Single(MainUI.Canvas!.GetComponentsInChildren<ViewConfig>(true));
        Assert.Equal(3, first!.Options.Count);
        Assert.True(first.IsPopup);
    }

    [Fact]
    public void A_fresh_install_shows_every_switch_on()
    {
        var prefs = new MemoryPreferences();
        using var game = Ui.MainScreen(prefs);
        OpenThroughTheGear(game);
        foreach (var row in Rows)
        {
            Assert.True(ShowsOn(row), row + " should show on");
            Assert.Equal(ConfigOption.KNOB_ON_X, KnobX(row));
        }
        // The default of -1 tells a stored 0 from a missing key, so these lines prove that the
        // zeros were really written. The keys are negative: 0 means on and 1 means off.
        Assert.Equal(0, prefs.GetInt(CONFIG.NotSound, -1));
        Assert.Equal(0, prefs.GetInt(CONFIG.NotBgsound, -1));
        Assert.Equal(0, prefs.GetInt(CONFIG.NotVibration, -1));
        Assert.True(Config.IsSound && Config.IsBgsound && Config.IsVibrate);
    }

    [Fact]
    public void Tapping_the_sound_switch_stores_NotSound_at_once_and_turns_sound_off()
    {
        var prefs = new MemoryPreferences();
        using var game = Ui.MainScreen(prefs);
        OpenThroughTheGear(game);
        // Taken before the click because the knob moves afterwards. Aiming at this child also
        // shows that a tap on the knob reaches the row's switch.
        var knob = Ui.Centre(Row("Sound").Transform.Find("Knob")!.GameObject);

        game.Host.Click(knob);

        // Checked while the view is still open, so the value cannot come from the store that
        // happens on closing.
        Assert.Equal(1, prefs.GetInt(CONFIG.NotSound));
        Assert.False(Config.IsSound);
        Assert.True(Config.IsBgsound);
        Assert.False(ShowsOn("Sound"));
        // The knob slides across, and the row's icon shows the switch is off.
        Assert.InRange(KnobX("Sound"), ConfigOption.KNOB_OFF_X + 1, ConfigOption.KNOB_ON_X);
        // Just before this the knob still had to be at least one unit short of its off position;
        // 0.3 seconds later it must be exactly there.
        game.Host.StepSeconds(0.3);
        Assert.Equal(ConfigOption.KNOB_OFF_X, KnobX("Sound"));
        Assert.True(Row("Sound").GetComponent<ConfigOption>()!.m_off_icon!.ActiveSelf);
        // Music serves as the control: a tap on one row must not change the icon of another.
        Assert.False(Row("Music").GetComponent<ConfigOption>()!.m_off_icon!.ActiveSelf);
        Assert.True(ViewConfig.Is());

        // The whole row is the switch.
        game.Host.Click(Ui.Centre(Row("Sound")));
        Assert.Equal(0, prefs.GetInt(CONFIG.NotSound));
        Assert.True(Config.IsSound);
    }

    [Fact]
    public void The_vibration_switch_sets_the_device_vibration_switch()
    {
        var prefs = new MemoryPreferences();
        // Has to be stored before the main screen comes up, since the next check expects start-up
        // alone to have switched vibration off.
        prefs.SetInt(CONFIG.NotVibration, 1);
        using var game = Ui.MainScreen(prefs);
        Assert.False(DeviceVibration.Enabled); // the loader's start-up step

        OpenThroughTheGear(game);
        Assert.False(ShowsOn("Vibration"));
        game.Host.Click(Ui.Centre(Row("Vibration")));
        // One tap must change both the live device switch and the stored key, without waiting for
        // the view to close.
        Assert.True(DeviceVibration.Enabled);
        Assert.Equal(0, prefs.GetInt(CONFIG.NotVibration));
    }

    [Fact]
    public void Settings_survive_a_restart()
    {
        // Declared first so that it is disposed last, after both games have finished with the file
        // inside it.
        using var folder = new TempDirectory();
        string path = Path.Combine(folder.Path, "preferences.json");
        // The block form disposes the first game before the second opens the same path. With both
        // alive, the second could find the file held by another copy and not save.
        using (var game = Ui.MainScreen(new FilePreferences(path)))
        {
            OpenThroughTheGear(game);
            game.Host.Click(Ui.Centre(Row("Sound")));
            game.Host.Click(Ui.Centre(Row("Vibration")));
        }

        using (var game = Ui.MainScreen(new FilePreferences(path)))
        {
            Assert.False(Config.IsSound);
            Assert.True(Config.IsBgsound);
            Assert.False(Config.IsVibrate);
            // Checked before the view is opened, so the value must come from start-up and not from
            // the view's switches.
            Assert.False(DeviceVibration.Enabled);
            OpenThroughTheGear(game);
            Assert.False(ShowsOn("Sound"));
            Assert.True(ShowsOn("Music"));
            Assert.False(ShowsOn("Vibration"));
            Assert.Equal(ConfigOption.KNOB_OFF_X, KnobX("Sound"));
        }
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("right button")]
    [InlineData("close button")]
    public void Closing_the_view_stores_every_switch_once_more(string how)
    {
        var prefs = new MemoryPreferences();
        using var game = Ui.MainScreen(prefs);
        OpenThroughTheGear(game);
        // Turns Music off, so the view now holds Sound on, Music off and Vibration on. The values
        // written next contradict all three, and closing must restore them.
        game.Host.Click(Ui.Centre(Row("Music")));
        // Something else overwrote the keys while the view was open.
        prefs.SetInt(CONFIG.NotSound, 7);
        prefs.SetInt(CONFIG.NotBgsound, 0);
        DeviceVibration.Enabled = false;

        switch (how)
        {
            case "escape":
                game.Host.PressKey(KeyCode.Escape);
                break;
            case "right button":
                var corner = new Vector2(20, 20);
                // Press and release are sent separately because the view must survive the press
                // and close only on the release.
                game.Host.PointerDown(corner, button: 1);
                Assert.True(ViewConfig.Is(), "the press alone does not close");
                game.Host.PointerUp(button: 1);
                break;
            default:
                game.Host.Click(Ui.Centre(Ui.InConfig("Card/Close")));
                break;
        }
        // Gives the close one more frame before the lookup by PATH, which must find no view object
        // left.
        game.Step();

        Assert.False(ViewConfig.Is());
        Assert.Null(GameObject.Find(ViewConfig.PATH));
        // The view's own switch states win over the overwritten ones: 7 becomes 0, 0 becomes 1,
        // and the device switch is on again.
        Assert.Equal(0, prefs.GetInt(CONFIG.NotSound));
        Assert.Equal(1, prefs.GetInt(CONFIG.NotBgsound));
        Assert.True(DeviceVibration.Enabled);
    }

    [Fact]
    public void The_close_button_finds_its_view_and_the_privacy_button_opens_the_policy()
    {
        var opened = new List<string>();
        using var game = Ui.MainScreen();
        game.Host.NetworkReachable = true; // the policy is a web page: without the network the caution shows instead
        // Records each requested address in place of opening a page, so the test can compare the
        // full sequence.
        game.Engine.Device.UrlOpener = url =>
        {
            opened.Add(url);
            return true;
        };
        OpenThroughTheGear(game);
        Assert.Same(ViewConfig.This, Ui.InConfig("Card/Close").GetComponent<ButtonClose>()!.m_view);
        var privacy = Ui.InConfig("Card/Privacy").GetComponent<ButtonSetting>()!;
        Assert.Same(ViewConfig.This, privacy.View);

        game.Host.Click(Ui.Centre(privacy));

        // No PolicyPage has been set by this test yet, so the constant address is the one
        // expected.
        Assert.Equal([ButtonSetting.PRIVACY_POLICY_URL], opened);
        Assert.StartsWith("https://", ButtonSetting.PRIVACY_POLICY_URL);
        Assert.True(ViewConfig.Is());

        // A configured page is the one address both privacy links open.
        BrickDuel.Game.Services.PublishManager.Instance!.PolicyPage = "https://policy.example.org/game";
        game.Host.Click(Ui.Centre(privacy));
        // This link has no canvas or graphic to click, so its handler is called directly. It must
        // give the same configured address as the settings button, making three entries in all.
        var link = new GameObject("Link").AddComponent<BrickDuel.Game.Metagame.ButtonPrivacyPolicy>();
        link.ONCLICK();
        Assert.Equal([ButtonSetting.PRIVACY_POLICY_URL, "https://policy.example.org/game", "https://policy.example.org/game"], opened);
    }

    [Fact]
    public void The_view_covers_the_main_screen_so_taps_do_not_reach_it()
    {
        using var game = Ui.MainScreen();
        // Measured before the view opens, so the later tap lands on the very point that opened it.
        var gear = Ui.Centre(Ui.Find("ButtonConfig"));
        OpenThroughTheGear(game);
        // The pick is the stronger proof. A tap that did reach the gear would also leave a single
        // view open, because repeated requests reuse it.
        Assert.Equal("Backdrop", CanvasBehaviour.Pick(gear)?.Name);
        game.Host.Click(gear);
        Assert.True(ViewConfig.Is());
        Assert.Single(MainUI.Canvas!.GetComponentsInChildren<ViewConfig>(true));
    }

    [Fact]
    public void A_switch_without_an_id_uses_its_object_name()
    {
        var prefs = new MemoryPreferences();
        // With no ID set, the key is the object's name. A stored 1 reads as on here, the opposite
        // of the Not keys behind the settings rows.
        prefs.SetInt("MyKey", 1);
        using var f = new FrameworkFixture(prefs);
        f.Step(2);
        var canvas = InterfaceParts.Canvas();
        var go = InterfaceParts.Element("MyKey", canvas.Transform, Vector2.Zero);
        var knob = (RectTransform)GameObject.CreateUI("Knob", go.Transform).Transform;
        // The height of 12 is there to show that switching moves the knob only sideways; both
        // position checks expect it unchanged.
        knob.AnchoredPosition = new Vector2(0, 12);
        var marker = GameObject.CreateUI("On", go.Transform);
        var option = InterfaceParts.Add<ConfigOption>(go, o =>
        {
            o.m_switch = knob;
            o.m_on = marker;
        });

        Assert.Equal("MyKey", option.ID());
        Assert.True(option.Is());
        Assert.True(option.InverseIs());
        Assert.True(marker.ActiveSelf);
        Assert.Equal(new Vector2(ConfigOption.KNOB_ON_X, 12), knob.AnchoredPosition);

        f.Step();
        f.Host.Click(Ui.Centre(go));
        // The default of -1 again separates a stored 0 from a key that was removed.
        Assert.Equal(0, prefs.GetInt("MyKey", -1));
        Assert.False(marker.ActiveSelf);
        Assert.Equal(new Vector2(ConfigOption.KNOB_OFF_X, 12), knob.AnchoredPosition);
    }
}
