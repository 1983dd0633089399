/*
 * Checks how DeviceManager classifies the screen, keeps player settings, reads a system version
 * and converts units. The screen classes are tested by calling Measure directly with a size. The
 * other tests boot a ServicesHost whose root object carries the component, then read the outcome
 * through static members. Device values and preferences are changed after boot to show that they
 * are read at the time of the call.
 */
using BrickDuel.Game.Services;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Tests.Services;

public class DeviceManagerTests
{
    /// <summary>
    /// The first two rows swap width and height and must agree: 2340 / 1080 is 2.17 either way. 1.7
    /// still counts as Standard and 1.6 already as GalaxyTab, so the border lies between them.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 2.17f, "Galaxy")]
    [InlineData(2340, 1080, 2.17f, "Galaxy")]
    [InlineData(1536, 2048, 1.33f, "Ipad")]
    [InlineData(1000, 1700, 1.7f, "Standard")]
    [InlineData(1080, 1920, 1.78f, "Standard")]
    [InlineData(1200, 1920, 1.6f, "GalaxyTab")]
    public void The_screen_class_follows_the_long_side_over_the_short(int width, int height, float ratio, string screenClass)
    {
        DeviceManager.Measure(width, height, 400f);
        Assert.Equal(ratio, DeviceManager.ScreenRatio, 2);
        // Collecting every flag that is set proves that the classes exclude each other, which a
        // check of the expected flag alone would not.
        var classes = new List<string>();
        if (DeviceManager.IpadScreen) classes.Add("Ipad");
        if (DeviceManager.GalaxyTabScreen) classes.Add("GalaxyTab");
        if (DeviceManager.StandardScreen) classes.Add("Standard");
        if (DeviceManager.GalaxyScreen) classes.Add("Galaxy");
        Assert.Equal([screenClass], classes);
    }

    [Fact]
    public void The_manager_measures_the_game_screen_once_and_flags_the_first_frame_only()
    {
        using var services = new ServicesHost(root => root.AddComponent<DeviceManager>(), width: 1080, height: 2340);
        Assert.Equal(1080, DeviceManager.ScreenWidth);
        Assert.Equal(2340, DeviceManager.ScreenHeight);
        Assert.True(DeviceManager.GalaxyScreen);
        // The flag is already down when the host's constructor returns, so code that wants to
        // react to it has to run in the first frame.
        Assert.False(DeviceManager.ResolutionChanged);
        // The diagonal is about 2577.2 pixels, which at 96 dots per inch gives 26.85 inches.
        Assert.Equal(Math.Sqrt(1080.0 * 1080 + 2340.0 * 2340) / 96, DeviceManager.DiagonalInches, 2);
    }

    [Fact]
    public void Name_vibration_and_country_read_their_defaults_until_stored()
    {
        var prefs = new MemoryPreferences();
        using var services = new ServicesHost(root => root.AddComponent<DeviceManager>(), prefs);
        Assert.Equal("Player", DeviceManager.Name);
        Assert.True(DeviceManager.UseVibrate);
        prefs.SetInt("UseVibrate", 2);
        Assert.False(DeviceManager.UseVibrate); // on only when it is 1
        prefs.SetInt("UseVibrate", 1);
        Assert.True(DeviceManager.UseVibrate);
        DeviceManager.UseVibrate = false;
        // The fallback of -1 would show a missing key, so 0 proves that switching off writes a
        // value.
        Assert.Equal(0, prefs.GetInt("UseVibrate", -1));
        Assert.False(DeviceManager.UseVibrate);

        // Nothing in this test sets the country: the manager stores it while starting up.
        Assert.Equal(services.Host.Engine.Device.LocaleCountryName, prefs.GetString("CountryName", "?"));
    }

    [Fact]
    public void A_second_manager_switches_its_own_object_off()
    {
        BrickDuel.Platform.Objects.GameObject? second = null;
        using var services = new ServicesHost(root =>
        {
            // Order matters here: the component added first becomes Instance, and the later one
            // has to give way.
            root.AddComponent<DeviceManager>();
            second = BrickDuel.Platform.Objects.GameObject.Create("Second", root.Transform);
            second.AddComponent<DeviceManager>();
        });
        Assert.NotNull(second);
        Assert.False(second!.ActiveSelf);
        Assert.NotSame(second, DeviceManager.Instance!.GameObject);
    }

    /// <summary>
    /// "API-33" gives 33, and "6.1.0-18-amd64" gives 18 because later dashes are ignored. "Linux-x"
    /// has one character after its dash, too few, so it fails with 0 like a text without a dash.
    /// </summary>
    [Theory]
    [InlineData("Android OS 13 / API-33 (TQ3A)", true, 33)]
    [InlineData("Linux 6.1.0-18-amd64", true, 18)]
    [InlineData("Windows 11", false, 0)]
    [InlineData("Linux-x", false, 0)]
    public void The_version_is_the_two_characters_after_the_first_dash(string system, bool parsed, int version)
    {
        using var services = new ServicesHost(root => root.AddComponent<DeviceManager>());
        services.Host.Engine.Device.SystemDescription = system;
        Assert.Equal(parsed, DeviceManager.GetAndroidVersionNum(out int got));
        Assert.Equal(version, got);
    }

    [Fact]
    public void Units_convert_through_the_screen_density()
    {
        using var services = new ServicesHost(root => root.AddComponent<DeviceManager>());
        services.Host.Engine.Device.Dpi = 320f;
        // The factor is dpi / 160, here 320 / 160 = 2, so 10 dp are 20 px.
        Assert.Equal(20f, DeviceManager.ConvertDpToPx(10f));
        Assert.Equal(10f, DeviceManager.ConvertPxToDp(20f));
    }
}
