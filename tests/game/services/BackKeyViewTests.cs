/*
 * Checks that Escape acts on an open meta-game view before it can reach the quit question. Each
 * test starts a main screen, opens a view and steps a frame, then presses the key and reads both
 * the view's own open state and ExitShown.
 */
using BrickDuel.Game.Metagame;
using BrickDuel.Game.Services;
using BrickDuel.Game.Tests.Framework.Interface;
using BrickDuel.Platform.Input;

namespace BrickDuel.Game.Tests.Services;

/// <summary>The back key on the meta-game's views steps back from the view, never past it to the quit question.</summary>
public class BackKeyViewTests
{
    public static TheoryData<string> Views => ["Heart", "WeeklyReward", "RouletteReward"];

    [Theory]
    [MemberData(nameof(Views))]
    public void The_back_key_closes_the_view_on_top_and_only_a_second_press_asks_to_quit(string view)
    {
        using var game = Ui.MainScreen();
        // This switch and the next must cover the names in Views; a name without its own arm runs
        // as the roulette in both.
        Action open = view switch
        {
            "Heart" => ViewHeart.ON,
            "WeeklyReward" => WeeklyReward.ON,
            _ => RouletteReward.ON,
        };
        Func<bool> isOpen = view switch
        {
            "Heart" => () => ViewHeart.This != null,
            "WeeklyReward" => WeeklyReward.Is,
            _ => RouletteReward.Is,
        };
        open();
        game.Step();
        Assert.True(isOpen());

        game.Host.PressKey(KeyCode.Escape);
        game.Step();
        Assert.False(isOpen());
        Assert.False(ExitShown());

        // No frame is stepped after this press, so the quit question has to appear during the key
        // handling itself.
        game.Host.PressKey(KeyCode.Escape);
        Assert.True(ExitShown());
    }

    [Fact]
    public void Backing_out_of_the_offline_reward_takes_the_plain_amount()
    {
        using var game = Ui.MainScreen();
        OfflineReward.ON(120);
        game.Step();

        game.Host.PressKey(KeyCode.Escape);
        game.Host.StepSeconds(2);

        Assert.False(OfflineReward.Is());
        // The balance equals the amount given to ON, so the key press took the reward without
        // multiplying it.
        Assert.Equal(120, Gold.Get());
        Assert.False(ExitShown());
    }

    [Fact]
    public void A_turning_wheel_stays_open_on_the_back_key()
    {
        using var game = Ui.MainScreen();
        RouletteReward.ON();
        game.Step();
        RouletteReward.This!.Roll();
        game.Step();
        // Without this check the test could run on a wheel at rest, which the key does close.
        Assert.True(RouletteReward.This.IsTurning());

        game.Host.PressKey(KeyCode.Escape);

        Assert.True(RouletteReward.Is());
        Assert.False(ExitShown());
    }

    /// <summary>
    /// A missing CommonUI or exit screen counts as not shown, and so does a screen under an
    /// inactive parent.
    /// </summary>
    private static bool ExitShown() => CommonUI.Instance?.exitScreen is { } exit && exit.GameObject.ActiveInHierarchy;
}
