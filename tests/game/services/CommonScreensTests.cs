/*
 * Drives the shared dialogs, the settings, the rating, the social offer, the music and the list
 * dots inside a running main screen. MainScreen builds the game with the network reachable and a
 * link opener that notes each address in the caller's list. Press then clicks through the pointer
 * and Open tells whether a screen is visible. A frame is usually stepped after opening a screen
 * and before clicking on it. The screens are found through the static CommonUI.Instance, so they
 * belong to the game alive at that moment.
 */
using BrickDuel.Game.Content.Services;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Metagame;
using BrickDuel.Game.Services;
using BrickDuel.Game.Tests.Framework.Interface;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Input;
using BrickDuel.Platform.Storage;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Tests.Services;

/// <summary>The common screens in the real game, driven through the pointer and the back key.</summary>
public class CommonScreensTests
{
    /// <summary>
    /// The caller owns the game and must dispose it. The list given as opened stays live, so tests
    /// read it after pressing a button.
    /// </summary>
    private static GameFixture MainScreen(List<string> opened, MemoryPreferences? prefs = null)
    {
        var game = Ui.MainScreen(prefs);
        game.Host.NetworkReachable = true;
        game.Engine.Device.UrlOpener = url =>
        {
            opened.Add(url);
            // True tells the game that the link was opened; a false here would count as a failure
            // and could bring up the internet caution.
            return true;
        };
        return game;
    }

    /// <summary>
    /// Looked up on each use rather than kept, and throws with a message of its own when no common
    /// screens exist.
    /// </summary>
    private static CommonUI Common => CommonUI.Instance ?? throw new InvalidOperationException("no common screens");

    /// <summary>
    /// Null counts as closed, and so does a screen that is active itself but lies under an inactive
    /// parent.
    /// </summary>
    private static bool Open(BrickDuel.Platform.Objects.Behaviour? screen) => screen != null && screen.GameObject.ActiveInHierarchy;

    /// <summary>
    /// Clicks the screen position at the button's centre, so layout matters as it does for a
    /// player, unlike a direct call of Click.
    /// </summary>
    private static void Press(GameFixture game, BrickDuel.Platform.Objects.Behaviour button) => game.Host.Click(Ui.Centre(button));

    [Fact]
    public void The_back_key_on_the_main_screen_asks_to_quit_and_again_closes_the_question()
    {
        using var game = MainScreen([]);
        game.Host.PressKey(KeyCode.Escape);
        var exit = Common.exitScreen!;
        Assert.True(Open(exit));
        Assert.Equal("Quit Brick Duel?", exit.head!.Value);
        Assert.Equal("Would you like to quit the game?", exit.body!.Value);
        Assert.True(exit.noButton!.GameObject.ActiveSelf);

        // The second press has to close the question without quitting, so repeated Escape alone
        // never leaves the game.
        game.Host.PressKey(KeyCode.Escape);
        Assert.False(Open(exit));
        Assert.False(game.Engine.Device.QuitRequested);

        // Opens the question a third time, so that the No button is tested from the same state as
        // the key.
        game.Host.PressKey(KeyCode.Escape);
        Press(game, exit.noButton);
        Assert.False(Open(exit));
        Assert.False(game.Engine.Device.QuitRequested);
    }

    [Fact]
    public void Ok_on_the_exit_question_quits_with_the_preferences_written()
    {
        // Declared before the game so that it is disposed last, after the preferences file in it
        // has been written and read back.
        using var folder = new TempDirectory();
        string path = Path.Combine(folder.Path, "preferences.json");
        var prefs = new FilePreferences(path);
        using (var game = Ui.MainScreen(prefs))
        {
            CommonUI.ShowExitScreen();
            game.Step();
            // Handed to the writer by the click itself, not left to the end of the frame.
            BrickDuel.Platform.Storage.Preferences.SetInt("Probe", 7);
            // The change must be pending before the click; otherwise the clean state below would
            // prove nothing about the click.
            Assert.True(prefs.IsDirty);
            Common.exitScreen!.okButton!.Click();
            Assert.True(game.Engine.Device.QuitRequested);
            Assert.False(prefs.IsDirty);
        }
        // A clean flag shows that the data was handed to the writer, not that it has reached the
        // disk, so the file is read only after Dispose.
        prefs.Dispose();
        Assert.Contains("Probe", File.ReadAllText(path));
    }

    [Fact]
    public void During_a_level_the_back_key_opens_and_closes_the_play_options_and_never_quits()
    {
        using var game = MainScreen([]);
        game.Host.Click(Ui.Centre(BrickDuel.Game.Framework.Module._Main.ButtonStart.This));
        // The level does not start on the click itself. Up to 30 seconds are stepped until the
        // stage reports play, because the key is meant to open the play options only during a
        // level.
        Assert.True(game.Host.StepUntil(() => StageBehaviour.This is { } s && s.IsPlay(), 30), "the level never started");

        game.Host.PressKey(KeyCode.Escape);
        Assert.True(ViewPlayOption.Is());
        game.Host.PressKey(KeyCode.Escape);
        game.Step();
        Assert.False(ViewPlayOption.Is());
        Assert.False(Open(Common.exitScreen));
        Assert.False(game.Engine.Device.QuitRequested);
        Assert.True(StageBehaviour.This!.IsPlay());
    }

    [Fact]
    public void The_exit_heading_names_the_product()
    {
        using var game = MainScreen([]);
        // The name changes after the game has started, so the heading must be put together when
        // the screen is shown and not kept from the start.
        game.Engine.Device.ProductName = "Tile Tussle";
        CommonUI.ShowExitScreen();
        Assert.Equal("Quit Tile Tussle?", Common.exitScreen!.head!.Value);
    }

    [Fact]
    public void The_back_key_closes_the_settings_view_before_anything_else()
    {
        using var game = MainScreen([]);
        ViewConfig.ON();
        game.Step();
        game.Host.PressKey(KeyCode.Escape);
        Assert.False(ViewConfig.Is());
        Assert.False(Open(Common.exitScreen));
    }

    [Fact]
    public void The_back_key_presses_ok_on_the_internet_caution_first_then_on_the_caution()
    {
        using var game = MainScreen([]);
        CommonUI.ShowCautionScreen("Heads up", "Something happened");
        // Both dialogs are now open together, so each press below must close exactly one, the
        // internet caution first.
        CommonUI.ShowInternetCautionScreen();
        game.Step();
        Assert.Equal(CommonScreens.INTERNET_HEAD, Common.internetCautionScreen!.head!.Value);

        game.Host.PressKey(KeyCode.Escape);
        Assert.False(Open(Common.internetCautionScreen));
        Assert.True(Open(Common.cautionScreen));
        game.Host.PressKey(KeyCode.Escape);
        Assert.False(Open(Common.cautionScreen));
        Assert.False(Open(Common.exitScreen));
    }

    [Fact]
    public void The_force_update_dialog_comes_back_after_every_ok_and_opens_the_store()
    {
        var opened = new List<string>();
        using var game = MainScreen(opened);
        CommonUI.ShowForceUpdateScreen();
        game.Step();
        var dialog = Common.cautionScreen!;
        Assert.Equal("New version available", dialog.head!.Value);
        Assert.Equal("Please, update app to new version", dialog.body!.Value);
        // Three rounds show that the dialog survives repeated use: each OK adds one opened page
        // and leaves it on screen.
        for (int i = 1; i <= 3; i++)
        {
            Press(game, dialog.okButton!);
            Assert.True(Open(dialog));
            Assert.Equal(i, opened.Count);
        }
        // Escape must not serve as a way round the update either, so the dialog is still open
        // afterwards.
        game.Host.PressKey(KeyCode.Escape);
        Assert.True(Open(dialog));
        Assert.Equal(PublishManager.Instance!.androidProductPage, opened[0]);
    }

    /// <summary>
    /// The border lies between three and four stars: up to three lead to the email question, from
    /// four on the store page opens.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    public void Low_ratings_ask_about_an_email_and_high_ones_open_the_store(int stars, bool asksForMail)
    {
        var opened = new List<string>();
        var prefs = new MemoryPreferences();
        using var game = MainScreen(opened, prefs);
        CommonUI.ShowRateAppScreen(null);
        game.Step();
        var rate = Common.rateAppScreen!;
        var box = rate.rateAppBox!;
        Assert.False(box.submitButton!.Interactable);
        // The faded text goes with the disabled button; choosing a star brings both back, with
        // alpha rising from 0.33 to 1.
        Assert.Equal(0.33f, box.submitText!.Color.A, 3);

        // Stars count from one and the buttons from zero, so a rating of 3 presses the button at
        // index 2.
        Press(game, box.rateStarButtons[stars - 1]);
        Assert.Equal(stars, box.Count());
        Assert.True(box.submitButton.Interactable);
        Assert.Equal(1f, box.submitText.Color.A);
        // The border marks a star that was not given: with 3 stars, indexes 0 to 2 have it off and
        // 3 and 4 have it on.
        for (int i = 0; i < 5; i++) Assert.Equal(i >= stars, box.rateStars[i].border!.ActiveSelf);

        Press(game, box.submitButton);
        // The rating is stored for low and high scores alike, before the player answers the email
        // question.
        Assert.Equal(1, prefs.GetInt("RateApp"));
        Assert.False(box.GameObject.ActiveSelf);
        Assert.Equal(asksForMail, rate.sendEmailBox!.ActiveSelf);
        // After a low rating the screen stays open to hold the email question; after a high one it
        // closes as a whole.
        Assert.Equal(asksForMail, Open(rate));
        Assert.Equal(asksForMail ? [] : [PublishManager.Instance!.androidProductPage], opened);
    }

    [Fact]
    public void Yes_on_the_email_question_opens_the_exact_feedback_link()
    {
        var opened = new List<string>();
        using var game = MainScreen(opened);
        game.Engine.Device.DeviceModel = "Desk 7";
        game.Engine.Device.SystemDescription = "Linux 6.1";
        CommonUI.ShowRateAppScreen(null);
        game.Step();
        var rate = Common.rateAppScreen!;
        // Index 1 gives two stars, low enough to reach the email question.
        Press(game, rate.rateAppBox!.rateStarButtons[1]);
        Press(game, rate.rateAppBox.submitButton!);
        Press(game, rate.yesButton!);

        // The whole link is compared, because its two parts are encoded differently: the subject
        // keeps its plain spaces, while the body is percent-encoded, with a space as %20 and a
        // line break as %0A.
        Assert.Equal(
            ["mailto:support@example.com?subject=Brick Duel Issue&body=Device%20Model%20%3A%20Desk%207%0A%0ADevice%20OS%20%3A%20Linux%206.1%0A%0A______%0A%0ATell%20us%20what%20you%20didn%27t%20like%20%3A%20%0A%0A"],
            opened);
        Assert.False(Open(rate));
    }

    [Fact]
    public void Not_now_and_the_back_key_close_the_rating_and_only_not_now_reports()
    {
        using var game = MainScreen([]);
        int notNow = 0;
        CommonUI.ShowRateAppScreen(() => notNow++);
        game.Step();
        game.Host.PressKey(KeyCode.Escape);
        Assert.False(Open(Common.rateAppScreen));
        // The key only closes the screen. The callback is kept for the Not now button, as the
        // second half shows.
        Assert.Equal(0, notNow);

        CommonUI.ShowRateAppScreen(() => notNow++);
        game.Step();
        Press(game, Common.rateAppScreen!.rateAppBox!.notNowButton!);
        Assert.False(Open(Common.rateAppScreen));
        Assert.Equal(1, notNow);
        // Declining must not mark the game as rated.
        Assert.False(AccessManager.RateApp);
    }

    [Fact]
    public void The_rating_is_offered_once_on_coming_back_from_the_fifth_clear()
    {
        var prefs = new MemoryPreferences();
        // Four clears are stored before the start, so moving the index to 5 while the game runs is
        // the change that triggers the offer.
        prefs.SetInt(GameBehaviour.STAGE_INDEX, 4);
        using var game = MainScreen([], prefs);
        Assert.False(Open(Common.rateAppScreen)); // a start past it is no moment

        GameBehaviour.stageIndex = 5;
        game.Step(2);
        Assert.True(Open(Common.rateAppScreen));
        Press(game, Common.rateAppScreen!.rateAppBox!.notNowButton!);
        Assert.True(AccessManager.TodayRateApp);

        GameBehaviour.stageIndex = 6;
        game.Step(2);
        Assert.False(Open(Common.rateAppScreen));
        // TodayRateApp is set by now and could hold back the offer for today, so the stored mark
        // is checked on its own as the lasting record that it was made.
        Assert.Equal(1, prefs.GetInt(ServiceMoments.RATE_APP_OFFERED));
    }

    [Fact]
    public void A_page_that_needs_the_network_shows_the_internet_caution_instead()
    {
        var opened = new List<string>();
        using var game = MainScreen(opened);
        // Undoes the reachable network that MainScreen sets up.
        game.Host.NetworkReachable = false;
        Assert.False(PublishManager.OpenPolicyPage());
        Assert.True(Open(Common.internetCautionScreen));
        Assert.Empty(opened);
        Assert.True(PublishManager.OpenProductPage()); // the store page goes without asking
        Assert.Single(opened);
    }

    // Both privacy links, the settings view's and the play options', with an opener that fails at
    // once, one that fails once it has looked for a browser, and one that opens the page.
    [Theory]
    [InlineData("settings", "fails", true)]
    [InlineData("settings", "fails later", true)]
    [InlineData("settings", "opens", false)]
    [InlineData("play options", "fails", true)]
    [InlineData("play options", "fails later", true)]
    [InlineData("play options", "opens", false)]
    public void A_privacy_link_that_does_not_open_shows_the_internet_caution(string where, string opener, bool caution)
    {
        var asked = new List<string>();
        using var game = MainScreen([]);
        game.Engine.Device.UrlOpener = url =>
        {
            asked.Add(url);
            // Only \"fails\" is refused at once. The other two cases both return true, so \"fails
            // later\" looks like a success until the failure is reported below.
            return opener != "fails";
        };
        PublishManager.Instance!.PolicyPage = "https://policy.example.org/game";
        Press(game, PrivacyLink(game, where));
        game.Step();
        if (opener == "fails later")
        {
            // The caution must not come early: until the report arrives, the game has only been
            // told that the page opened.
            Assert.False(Open(Common.internetCautionScreen));
            // Reports the same address that was asked for, since a failure is matched to the page
            // that is waiting by its address.
            game.Engine.Device.ReportUrlFailed("https://policy.example.org/game", "exit code 3");
            game.Step();
        }

        // One entry proves that the link was asked for once and not tried again after failing.
        Assert.Equal(["https://policy.example.org/game"], asked);
        Assert.Equal(caution, Open(Common.internetCautionScreen));
    }

    [Theory]
    [InlineData("settings")]
    [InlineData("play options")]
    public void A_privacy_page_configured_empty_shows_the_internet_caution_and_opens_nothing(string where)
    {
        var asked = new List<string>();
        using var game = MainScreen(asked);
        PublishManager.Instance!.PolicyPage = "";
        Press(game, PrivacyLink(game, where));
        game.Step();

        // The opener of MainScreen would have accepted the link, so the caution here has to be
        // raised before the opener is reached.
        Assert.Empty(asked);
        Assert.True(Open(Common.internetCautionScreen));
    }

    [Fact]
    public void A_late_failure_of_a_link_the_game_did_not_ask_for_as_a_page_shows_nothing()
    {
        using var game = MainScreen([]);
        // A page that was opened stays noted as waiting, so that a later failure report can still
        // be matched to it.
        Assert.True(PublishManager.OpenPolicyPage());
        game.Engine.Device.ReportUrlFailed("mailto:help@example.test", "exit code 3");
        game.Step();
        Assert.False(Open(Common.internetCautionScreen));

        // A page's failure is told once: the same report again finds nothing waiting.
        game.Engine.Device.ReportUrlFailed(PublishManager.Instance!.PolicyPage, "exit code 3");
        game.Step();
        Assert.True(Open(Common.internetCautionScreen));
        // Closes the caution by hand, so that a second report showing it again would be noticed.
        Common.internetCautionScreen!.OnClickOkButton();
        game.Engine.Device.ReportUrlFailed(PublishManager.Instance!.PolicyPage, "exit code 3");
        game.Step();
        Assert.False(Open(Common.internetCautionScreen));
    }

    /// <summary>
    /// Opens the view that holds the link and returns its button ready to be pressed. A name other
    /// than \"settings\" leads to the play options.
    /// </summary>
    private static BrickDuel.Platform.Objects.Behaviour PrivacyLink(GameFixture game, string where)
    {
        if (where == "settings")
        {
            ViewConfig.ON();
            game.Step();
            return Ui.InConfig("Card/Privacy").GetComponent<ButtonSetting>()!;
        }
        ViewPlay.ON();
        game.Step();
        ViewPlay.This!.GetComponentInChildren<ButtonPlayOption>()!.Click();
        // The play options need a moment to open and settle before their button can be found and
        // clicked at its final place.
        game.Host.StepSeconds(0.5);
        return ViewPlayOption.This!.GetComponentInChildren<ButtonPrivacyPolicy>()!;
    }

    [Fact]
    public void The_more_button_opens_the_services_panel_whose_sound_button_mutes_the_music()
    {
        using var game = MainScreen([]);
        ViewConfig.ON();
        game.Step();
        Press(game, Ui.InConfig("Card/More").GetComponent<ButtonMore>()!);
        var settings = Common.baseUI!.GetScreen<SettingsScreen>()!;
        Assert.True(Open(settings));
        // Confirms that the menu music plays beforehand, so that the null after muting is a real
        // change.
        Assert.Equal(Music.MENU, ServiceMomentsOf(game).Music.Playing);

        Press(game, settings.SoundButton!);
        Assert.True(SoundManager.MuteLoop);
        // The mute flag flips with the click, but the music reacts to it in the next frame.
        game.Step();
        Assert.Null(ServiceMomentsOf(game).Music.Playing);
        Press(game, settings.SoundButton!);
        Assert.False(SoundManager.MuteLoop);
        game.Step();
        Assert.Equal(Music.MENU, ServiceMomentsOf(game).Music.Playing);

        // The back key closes the panel before the settings view under it.
        game.Host.PressKey(KeyCode.Escape);
        Assert.False(Open(settings));
        Assert.True(ViewConfig.Is());
    }

    [Fact]
    public void Music_follows_the_screen_and_the_music_switch()
    {
        var prefs = new MemoryPreferences();
        using var game = MainScreen([], prefs);
        // Lists the loops started since the launch, so exactly one entry also rules out a second
        // start of the same music.
        var loops = game.Host.Audio.Played.Where(p => p.Loop).Select(p => p.Clip).ToList();
        Assert.Equal(["Sounds/music_menu"], loops);

        // The setting is inverted: 1 turns the music off and 0 turns it on.
        prefs.SetInt(CONFIG.NotBgsound, 1);
        game.Step();
        Assert.All(SoundManager.AudioSourceSet.LoopList, s => Assert.False(s.IsPlaying));
        prefs.SetInt(CONFIG.NotBgsound, 0);
        game.Step();
        Assert.Contains(SoundManager.AudioSourceSet.LoopList, s => s.IsPlaying && s.Clip?.Name == "Sounds/music_menu");
    }

    [Fact]
    public void A_list_indicator_of_five_stays_on_its_end_dots()
    {
        using var game = MainScreen([]);
        var go = BrickDuel.Platform.Objects.GameObject.CreateUI("Dots");
        // The five dots are created as children before Init runs, with UsePrepared set, so the
        // indicator has them to work with.
        for (int i = 0; i < 5; i++) BrickDuel.Platform.Objects.GameObject.CreateUI("Dot" + i, go.Transform).AddComponent<Image>();
        var dots = go.AddComponent<ListIndicator>();
        dots.UsePrepared = true;
        dots.Init(5);
        dots.Show(4);
        // Index 4 is the last of five, so a move forward has to stay there instead of wrapping
        // round to 0; the move back from 0 is held in the same way.
        dots.Move(true);
        Assert.Equal(4, dots.selectedIndex);
        Assert.Equal(dots.selectedColor, dots.indicatorImages[4].Color);
        dots.Show(0);
        dots.Move(false);
        Assert.Equal(0, dots.selectedIndex);
        // Inside the range a move shifts the selection by one and gives the dot it leaves the
        // deselected colour.
        dots.Move(true);
        Assert.Equal(1, dots.selectedIndex);
        Assert.Equal(dots.deselectedColor, dots.indicatorImages[0].Color);
    }

    /// <summary>
    /// The component is looked up on the application object of the running game, and a missing one
    /// throws instead of giving null.
    /// </summary>
    private static ServiceMoments ServiceMomentsOf(GameFixture game) =>
        ApplicationBehaviourBase.This!.GetComponent<ServiceMoments>() ?? throw new InvalidOperationException("no moments");

    [Fact]
    public void The_social_offer_takes_a_visit_then_closes_itself_and_cannot_be_closed_meanwhile()
    {
        var opened = new List<string>();
        var prefs = new MemoryPreferences();
        using var game = MainScreen(opened, prefs);
        var social = Common.baseUI!.ShowScreen<SocialScreen>()!;
        var closed = new List<bool>();
        // Each closing adds its argument to the list: false for Not now, true once a visit was
        // made.
        social.CloseAction = closed.Add;
        game.Step();
        Press(game, social.notNowButton!);
        Assert.False(Open(social));
        Assert.Equal([false], closed);

        // Showing the screen again brings back the same object, so social and its CloseAction stay
        // valid for the second half.
        Common.baseUI.ShowScreen<SocialScreen>();
        // Starts at -1 so that an action that never ran cannot pass for a character id.
        int taken = -1;
        social.TakeAction = id => taken = id;
        game.Step();
        Press(game, social.socialButtons[1]);
        Assert.Equal([PublishManager.Instance!.videoPage], opened);
        Assert.Equal(social.characterId, taken);
        Assert.Equal(1, prefs.GetInt("Social"));
        // A visit is under way, so the key must leave the screen open until it closes by itself,
        // at most 2.1 seconds later.
        game.Host.PressKey(KeyCode.Escape);
        Assert.True(Open(social));
        game.Host.StepSeconds(2.1);
        Assert.False(Open(social));
        Assert.Equal([false, true], closed);
    }

    [Fact]
    public void The_main_screen_shows_which_tab_is_in_with_three_dots()
    {
        using var game = MainScreen([]);
        var dots = ViewBottom.This!.GetComponentInChildren<ListIndicator>()!;
        Assert.Equal(3, dots.indicatorImages.Count);
        // The main screen starts on the middle of its three tabs, which is index 1.
        Assert.Equal(1, dots.selectedIndex);
        Assert.Equal(dots.selectedColor, dots.indicatorImages[1].Color);
        Press(game, ViewBottom.This.m_ranking!);
        // Waits for the change of tab to complete before the dots are read.
        game.Host.StepSeconds(1);
        Assert.Equal(2, dots.selectedIndex);
        Assert.Equal(dots.deselectedColor, dots.indicatorImages[1].Color);
    }

    [Fact]
    public void A_layout_for_the_screen_class_changes_only_what_it_gives()
    {
        using var game = MainScreen([]);
        // These measurements make the resolver pick its galaxy layout, which is asserted below.
        DeviceManager.Measure(1080, 2340, 400f);
        var rt = (RectTransform)BrickDuel.Platform.Objects.GameObject.CreateUI("Panel", MainUI.Canvas!.Transform).Transform;
        rt.AnchoredPosition = new System.Numerics.Vector2(10, 20);
        rt.SizeDelta = new System.Numerics.Vector2(300, 400);
        // The panel is inactive while the resolver is added and filled, so the layouts are in
        // place when activation applies them.
        rt.GameObject.SetActive(false);
        var resolver = rt.GameObject.AddComponent<ResolutionResolver>();
        // A scale of 3 in the layout that should not be chosen would show up in LocalScale if it
        // were applied by mistake.
        resolver.standard = new ResolutionInfo { Scale = 3f };
        resolver.galaxy = new ResolutionInfo { Pos = new System.Numerics.Vector2(0, 90), Size = new System.Numerics.Vector2(500, 0) };
        rt.GameObject.SetActive(true);
        Assert.Same(resolver.galaxy, resolver.CurResolutionInfo);
        // A zero in a layout means not given, and the old value stays: (0, 90) over (10, 20) gives
        // (10, 90), and (500, 0) over (300, 400) gives (500, 400).
        Assert.Equal(new System.Numerics.Vector2(10, 90), rt.AnchoredPosition);
        Assert.Equal(new System.Numerics.Vector2(500, 400), rt.SizeDelta);
        Assert.Equal(System.Numerics.Vector3.One, rt.LocalScale);
    }
}
