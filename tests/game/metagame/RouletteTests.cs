/*
 * Runs the prize wheel in the real game: its free-spin timer, its spin and what each kind of wedge
 * does. Open shows the wheel, Roll starts the free spin and the ad button an extra one, and
 * stepping the host turns the wheel until it rests on m_result. The timer compares a stamp in the
 * preferences with the wall clock, so the tests move that clock or write the stamp themselves.
 * Gold wedges pay coins; the remaining kind starts a challenge level.
 */
using System.Numerics;
using BrickDuel.Game.Content.Metagame;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Metagame;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Tests.Metagame;

public class RouletteTests
{
    private static string ButtonText() => ButtonRoulette.This!.m_text!.GetValue()!;

    /// <summary>
    /// Two steps after ON give the wheel time to set itself up before a test touches its parts.
    /// </summary>
    private static RouletteReward Open(Tests.TestSupport.GameFixture game)
    {
        RouletteReward.ON();
        game.Step(2);
        return RouletteReward.This!;
    }

    [Fact]
    public void The_first_spin_is_free_and_the_button_counts_300_seconds_from_each_free_spin()
    {
        using var game = RewardFixture.Running();
        game.Step(2);
        Assert.Equal("SPIN!", ButtonText());
        Assert.True(ButtonRoulette.This!.m_animation!.Enabled);

        var wheel = Open(game);
        Assert.True(wheel.m_roll!.ActiveSelf);
        Assert.False(wheel.m_ad!.ActiveSelf);
        wheel.Roll();
        game.Step();
        // The spin stamps the current time, and 300 seconds from it read as 05:00. The extra-spin
        // button takes the free one's place meanwhile.
        Assert.Equal("05:00", ButtonText());
        Assert.False(ButtonRoulette.This.m_animation.Enabled);
        Assert.False(wheel.m_roll.ActiveSelf);
        Assert.True(wheel.m_ad.ActiveSelf);

        // The wall clock is moved by hand, apart from the steps of the game. 1 + 299 makes the
        // full 300, at which the free spin is back.
        game.Host.WallClock.Advance(1);
        game.Step();
        Assert.Equal("04:59", ButtonText());
        game.Host.WallClock.Advance(299);
        game.Step();
        Assert.Equal("SPIN!", ButtonText());
    }

    [Fact]
    public void While_the_timer_runs_only_the_extra_spin_shows_and_it_spins_without_touching_the_free_spin()
    {
        using var game = RewardFixture.Running();
        // The stamp is written before the wheel opens, so the wheel comes up with its timer
        // already running.
        RewardDates.WriteNow(RouletteReward.KEY);
        string stamp = BrickDuel.Platform.Storage.Preferences.GetString(RouletteReward.KEY);
        var wheel = Open(game);
        Assert.False(wheel.m_roll!.ActiveSelf);
        Assert.True(wheel.m_ad!.ActiveSelf);
        // The free-spin call does nothing more than spin here either.
        wheel.m_ad.GetComponent<ButtonRouletteRewardAd>()!.Click();
        Assert.True(wheel.IsTurning());
        // A little longer than the two seconds a spin takes, so the wheel has stopped.
        game.Host.StepSeconds(2.2);
        Assert.True(wheel.isComplete);
        Assert.Equal(stamp, BrickDuel.Platform.Storage.Preferences.GetString(RouletteReward.KEY));
        // Once stopped, the free-spin button is spent; the extra-spin button gives another.
        wheel.Roll();
        Assert.False(wheel.IsTurning());
        wheel.m_ad.GetComponent<ButtonRouletteRewardAd>()!.Click();
        Assert.True(wheel.IsTurning());
    }

    [Fact]
    public void A_spin_slows_to_a_stop_in_2_seconds_with_slowing_ticks_and_pays_the_wedge_it_stops_on()
    {
        using var game = RewardFixture.Running();
        var wheel = Open(game);
        // Sounds from before the spin are dropped, so the ticks counted below belong to this spin.
        game.Host.Audio.Clear();
        wheel.Roll();
        var turns = new List<float>();
        float last = wheel.roulette!.LocalEulerAngles.Z;
        double spun = 0;
        while (wheel.IsTurning())
        {
            game.Step();
            spun += 1 / 60.0;
            float z = wheel.roulette.LocalEulerAngles.Z;
            // Wrap keeps a step across 0° small: from 359° to 1° the plain difference is -358,
            // which becomes 2.
            turns.Add(MathF.Abs(Wrap(z - last)));
            last = z;
        }
        Assert.InRange(spun, 1.95, 2.05);
        // Compares the sixth step with the fifth from the end, leaving out the first and last
        // frames.
        Assert.True(turns[5] > turns[^5], "the wheel did not slow down");
        var ticks = game.Host.Audio.Played.Where(p => p.Clip.Contains("progress_sample")).Select(p => p.Frame).ToList();
        Assert.True(ticks.Count >= 5);
        // The gaps are measured in frames: the last two ticks must lie further apart than the
        // first two.
        Assert.True(ticks[^1] - ticks[^2] > ticks[1] - ticks[0], "the ticks did not slow down");

        // The wedge under the pin by the wheel's angle: wedge i points up when the wheel is at i × 45°.
        int index = (int)MathF.Round(Wrap360(last) / 45f) % 8;
        Assert.Same(wheel.Sections[index], wheel.m_result);
        int gold = Economy.Wheel[index];
        // Coins need the longer wait. A wedge without gold starts its level after one second, so
        // half a second looks at it before that happens.
        game.Host.StepSeconds(gold > 0 ? 1.5 : 0.5);
        if (gold > 0) Assert.Equal(gold, Gold.Get());
        Assert.True(wheel.m_result!.m_particle!.ActiveSelf);
    }

    [Theory]
    [InlineData(0.0f)]
    [InlineData(20.0f)]
    [InlineData(-20.0f)]
    public void The_hit_test_under_the_pin_finds_each_wedge_up_to_its_edges(float offset)
    {
        using var game = RewardFixture.Running();
        var wheel = Open(game);
        for (int i = 0; i < 8; i++)
        {
            // Eight wedges are 45° wide and reach 22.5° to either side, so an offset of 20° comes
            // close to the edge but stays inside.
            wheel.roulette!.LocalEulerAngles = new Vector3(0, 0, i * 45 + offset);
            Assert.Same(wheel.Sections[i], wheel.Under());
        }
    }

    [Fact]
    public void The_challenge_wedge_starts_a_challenge_level_after_a_second_and_closes_the_wheel_after_that()
    {
        using var game = RewardFixture.Running();
        var wheel = Open(game);
        // A wedge whose gold is 0 or less is the challenge wedge.
        int challenge = Array.FindIndex(Economy.Wheel, g => g <= 0);
        wheel.Roll();
        // Roll comes first; then the spin is cut to almost nothing and the wheel set on the
        // challenge wedge, so the next step stops it there.
        wheel.fLerp = 0.001f;
        wheel.roulette!.LocalEulerAngles = new Vector3(0, 0, challenge * 45);
        game.Step();
        Assert.True(wheel.isComplete);
        Assert.Same(wheel.Sections[challenge], wheel.m_result);
        // After 0.9 nothing has started, at 1.1 the level has while the wheel is still open, and
        // by 1.7 the wheel is closed.
        game.Host.StepSeconds(0.9);
        Assert.False(ChallengeStarted());
        game.Host.StepSeconds(0.2);
        Assert.True(ChallengeStarted());
        Assert.True(RouletteReward.Is());
        game.Host.StepSeconds(0.6);
        Assert.False(RouletteReward.Is());
        Assert.True(game.Host.StepUntil(() => LibraryBase.GetScene((int)SceneLevel.Challenge).IsLoaded, 5), "the challenge level never loaded");
        Assert.Equal(0, Gold.Get());
    }

    [Fact]
    public void A_clock_set_back_behind_the_last_free_spin_waits_300_seconds_from_now_at_most()
    {
        using var game = RewardFixture.Running();
        // A stamp two days ahead would block the free spin for two days if it were simply added
        // to. Restart makes the button read the stamp anew.
        RewardDates.Write(RouletteReward.KEY, WallTime.Now.AddDays(2));
        ButtonRoulette.This!.Restart();
        game.Step(2);
        Assert.Equal("05:00", ButtonText());
        Assert.False(RouletteReward.IsAllowRoulette());
    }

    /// <summary>
    /// Counts both the running scene change and a scene already there, so the start is seen however
    /// far the loading has come.
    /// </summary>
    private static bool ChallengeStarted() => SceneChanger.Is() || LibraryBase.GetScene((int)SceneLevel.Challenge).IsValid;

    /// <summary>
    /// Brings an angle into [-180, 180): 190 becomes -170. C#'s remainder keeps the sign, so 540, a
    /// full turn plus 180, is added to keep the inner value positive.
    /// </summary>
    private static float Wrap(float degrees) => ((degrees % 360) + 540) % 360 - 180;

    /// <summary>
    /// Brings an angle into [0, 360): -20 becomes 340.
    /// </summary>
    private static float Wrap360(float degrees) => ((degrees % 360) + 360) % 360;
}
