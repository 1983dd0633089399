/*
 * Checks two static helpers of the game's platform class: the vibration callback, called directly
 * with an untyped argument, and the path built for a streaming asset.
 */
using BrickDuel.Game.Tests.TestSupport;
using GamePlatform = BrickDuel.Game.Framework.Platform;

namespace BrickDuel.Game.Tests.Framework;

public class PlatformTests
{
    /// <summary>
    /// 0.29f lies just below 0.29, so cutting off its product with 1000 in double precision would
    /// give 289; the row expects 290.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 250L)]
    [InlineData(0.29f, 290L)]
    [InlineData("not seconds", 10L)]
    [InlineData(null, 10L)]
    public void Queued_vibration_takes_seconds_and_defaults_to_a_hundredth(object? wParam, long milliseconds)
    {
        using var game = new FrameworkFixture();
        var vibrations = new List<long>();
        game.Engine.Device.Vibrator = vibrations.Add;

        GamePlatform.funcVibrate(wParam, null);

        Assert.Equal([milliseconds], vibrations);
    }

    [Fact]
    public void Streaming_assets_sit_in_the_applications_folder()
    {
        var path = GamePlatform.GetStreamingAssetPath("Data/names.txt");

        Assert.Equal(AppContext.BaseDirectory.TrimEnd('/', '\\') + "/Data/names.txt", path);
        Assert.DoesNotContain("//", path);
    }
}
