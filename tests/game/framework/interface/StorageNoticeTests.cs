/*
 * Starts the game on three kinds of preference storage and checks that the main screen's banner is
 * visible only when progress cannot be saved.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Tests.Framework.Interface;

public class StorageNoticeTests
{
    [Theory]
    [InlineData("saved", false)]
    [InlineData("kept in memory only", true)]
    [InlineData("another copy holds the file", true)]
    public void The_main_screen_says_when_progress_is_not_being_saved(string scenario, bool shown)
    {
        using var folder = new TempDirectory();
        string path = Path.Combine(folder.Path, "preferences.json");
        // Opened before the game's own FilePreferences on the same path, so that this copy holds
        // the file first. It is null in the other scenarios, which using accepts.
        using var otherCopy = scenario == "another copy holds the file" ? new FilePreferences(path) : null;
        IPreferences preferences = scenario switch
        {
            "saved" => new MemoryPreferences(),
            "kept in memory only" => new MemoryPreferences { IsStorageHealthy = false },
            _ => new FilePreferences(path),
        };

        using var game = Ui.MainScreen(preferences);

        var banner = Ui.Find("StorageNotice").Transform.Find("Banner")!.GameObject;
        Assert.Equal(shown, banner.ActiveInHierarchy);
        // The search includes inactive objects, so the wording is checked even when the banner is
        // hidden.
        Assert.Equal("Progress is not being saved", banner.GetComponentInChildren<BrickDuel.Platform.UI.Text>(true)!.Value);
    }
}
