/*
 * Checks how LibraryBase limits frame steps, so that one long frame cannot move the game too far.
 * GetDeltaTime and its relatives cap seconds at 1/30, or 1/60 when half is asked for, while
 * DeltaTime counts in frames of the target rate. The fixture fixes the engine's step, and GameTime
 * supplies rate and scale.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Tests.Framework;

public class LibraryFrameStepTests
{
    [Theory]
    [InlineData(0.01f, false, 0.01f)]
    [InlineData(0.1f, false, 1f / 30f)]
    [InlineData(0.1f, true, 1f / 60f)]
    [InlineData(0.01f, true, 0.01f)]
    public void Frame_steps_are_capped(float value, bool half, float expected) =>
        Assert.Equal(expected, LibraryBase.GetDeltaTime(value, half));

    // Steps in frames of the target rate: a frame at that rate counts 1, and never more.
    [Theory]
    [InlineData(1.0 / 60.0, -1, 1f, 1f)]
    [InlineData(1.0 / 60.0, 30, 0.5f, 0.5f)]
    [InlineData(1.0 / 120.0, 60, 0.5f, 0.5f)]
    [InlineData(0.25, 60, 1f, 1f)]
    public void DeltaTime_counts_frames_of_the_target_rate(double step, int targetRate, float scaled, float unscaled)
    {
        using var game = new FrameworkFixture(frameStep: step);
        // A sixtieth at rate 30 is half a frame, a quarter second at rate 60 would be 15 and is
        // cut to 1, and -1 counts like 60 here.
        GameTime.TargetFrameRate = targetRate;
        game.Step();

        Assert.Equal(scaled, LibraryBase.DeltaTime(false), 4);
        Assert.Equal(unscaled, LibraryBase.DeltaTime(true), 4);
    }

    [Fact]
    public void DeltaTime_stops_with_the_game_but_not_in_real_time()
    {
        using var game = new FrameworkFixture();
        GameTime.TargetFrameRate = 60;
        game.Step();
        Assert.Equal(1f, LibraryBase.DeltaTime(false), 4);

        GameTime.TimeScale = 0f;
        game.Step();

        Assert.Equal(0f, LibraryBase.DeltaTime(false));
        Assert.Equal(1f, LibraryBase.DeltaTime(true), 4);
        game.Step();
        Assert.Equal(0f, LibraryBase.DeltaTime(false));
    }

    [Fact]
    public void The_engines_steps_are_capped_too()
    {
        using var game = new FrameworkFixture(frameStep: 0.1);
        // Halves the 0.1 step to 0.05, which is still over 1/30, so scaled and unscaled steps both
        // meet the cap.
        GameTime.TimeScale = 0.5f;
        game.Step();

        Assert.Equal(1f / 30f, LibraryBase.GetDeltaTime(false));
        Assert.Equal(1f / 30f, LibraryBase.GetUnscaleDeltaTime(false));
        Assert.Equal(0.01f, LibraryBase.GetFixedDeltaTime(false));
        Assert.Equal(1f / 60f, LibraryBase.GetUnscaleFixedDeltaTime(true));
    }
}
