/*
 * Checks the game-wide services that react to the application's state: pausing and focus, the end
 * of the logo screen, the back key and the sprite lookup. Each test boots a ServicesHost with the
 * components it needs, then triggers an event through the device, a key press or elapsed time.
 * GameManager passes the logo's end and the back key on to static actions, which the tests replace
 * with counters.
 */
using BrickDuel.Game.Services;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Tests.Services;

public class GameManagerTests
{
    [Fact]
    public void A_paused_application_stops_game_time_and_a_resumed_one_runs_it_again()
    {
        using var services = new ServicesHost(root => root.AddComponent<GameManager>());
        services.Host.Engine.Device.SetPaused(true);
        // No frame is stepped after SetPaused, so the event itself must update both Pause flags
        // and the time scale.
        Assert.True(GameManager.Pause);
        Assert.True(DeviceManager.Pause);
        Assert.Equal(0f, GameTime.TimeScale);
        services.Host.Engine.Device.SetPaused(false);
        Assert.Equal(1f, GameTime.TimeScale);
        services.Host.Engine.Device.SetFocus(false);
        Assert.False(DeviceManager.Focus);
    }

    [Fact]
    public void The_end_of_the_logo_runs_the_games_step_once_however_the_logo_goes()
    {
        int ended = 0;
        LogoScreen? logo = null;
        using var services = new ServicesHost(root =>
        {
            logo = GameObject.Create("Logo", root.Transform).AddComponent<LogoScreen>();
            logo.showTime = 0.5f;
            GameManager.EndLogoScreenAction = () => ended++;
            GameObject.Create("GameManager", root.Transform).AddComponent<GameManager>();
        });
        // 0.6 seconds lie just past the show time of 0.5, so the logo has ended by itself and
        // switched its object off.
        services.Host.StepSeconds(0.6);
        Assert.Equal(1, ended);
        Assert.False(logo!.GameObject.ActiveSelf);
        // Destroying the logo is another way for it to go. The step after it gives a second call
        // the chance to happen, and the count must stay at 1.
        EngineObject.Destroy(logo.GameObject);
        services.Step();
        Assert.Equal(1, ended);
    }

    [Fact]
    public void The_back_key_reaches_the_games_step_when_no_common_screen_takes_it()
    {
        int steps = 0;
        using var services = new ServicesHost(root => root.AddComponent<GameManager>());
        GameManager.BackButtonAction = () => steps++;
        services.Host.PressKey(BrickDuel.Platform.Input.KeyCode.Escape);
        Assert.Equal(1, steps);
    }

    [Fact]
    public void Sprites_are_found_by_name_without_clone_and_numbers_take_two_digits()
    {
        var texture = new Texture2D(4, 4, "Atlas");
        Sprite Named(string name) => Sprite.Whole(texture, name: name);
        using var services = new ServicesHost(root =>
        {
            // The root is off while the component is added, so its start-up waits until
            // spriteAtlas is filled. Adding it to an active root would start it with no sprites.
            root.SetActive(false);
            root.AddComponent<SpriteAtlasManager>().spriteAtlas = [Named("07(Clone)"), Named("12"), Named("Stage_05"), Named("Stage_123")];
            root.SetActive(true);
        });
        // 7 is looked up as "07", and the sprite named "07(Clone)" answers to it while keeping its
        // own name. Two digits are a minimum: 5 becomes "Stage_05", but 123 stays "Stage_123".
        Assert.Equal("07(Clone)", SpriteAtlasManager.GetSharkPreview(7)!.Name);
        Assert.Equal("12", SpriteAtlasManager.GetSharkPreview(12)!.Name);
        Assert.Equal("Stage_05", SpriteAtlasManager.GetStageThumbnail(5)!.Name);
        Assert.Equal("Stage_123", SpriteAtlasManager.GetStageThumbnail(123)!.Name);
        Assert.Null(SpriteAtlasManager.GetSprite("missing"));
    }
}
