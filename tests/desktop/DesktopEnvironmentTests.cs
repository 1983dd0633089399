/*
 * Checks when DisplayCheck.Problem lets a window open and which message it gives when it does not.
 * A table of environments runs against a fake window system, which also records whether a display
 * was opened. A second test asks the real NativeWindowSystem about a library and displays that do
 * not exist. Both are skipped outside Linux.
 */
namespace BrickDuel.Desktop.Tests;

public class DesktopEnvironmentTests
{
    /// <summary>
    /// Loads every library except those listed as missing, and gives the same answer for any
    /// display.
    /// </summary>
    private sealed class FakeWindowSystem(string[] missing, DisplayAnswer answer) : IWindowSystem
    {
        public List<string> Opened { get; } = [];

        public bool CanLoad(string library) => !missing.Contains(library);

        public (int Width, int Height)? ScreenSize => null;

        public DisplayAnswer OpenDisplay(string display)
        {
            Opened.Add(display);
            return answer;
        }
    }

    /// <summary>
    /// The answer is a word parsed into DisplayAnswer without regard to case. Where a library is
    /// missing or no X display is set, "yes" plays no part in the message.
    /// </summary>
    public static TheoryData<string?, string?, string[], string, string?> Environments => new()
    {
        // DISPLAY, WAYLAND_DISPLAY, libraries missing, how the display answers, start of the message (null: a window opens)
        { ":0", null, [], "yes", null },
        { ":0", "wayland-0", [], "yes", null },
        { null, null, [], "yes", "No display found" },
        { "", "", [], "yes", "No display found" },
        { null, "wayland-0", [], "yes", "Only a Wayland display is set (WAYLAND_DISPLAY=wayland-0" },
        { ":7", null, [], "no", "The X display ':7' does not answer" },
        { "garbage", null, [], "no", "The X display 'garbage' does not answer" },
        { "10.1.2.3:0", null, [], "silent", "The X display '10.1.2.3:0' did not answer in time" },
        { ":0", null, ["libGL.so.1"], "yes", "The window cannot open: libGL.so.1 could not be loaded. Install the Debian packages libgl1 libglx-mesa0 libgl1-mesa-dri." },
        { ":0", null, ["libX11.so.6", "libXi.so.6"], "yes", "The window cannot open: libX11.so.6, libXi.so.6 could not be loaded. Install the Debian packages libx11-6 libxi6." },
    };

    [SkippableTheory]
    [MemberData(nameof(Environments))]
    public void A_window_opens_only_where_the_display_answers_and_the_libraries_load(
        string? display, string? wayland, string[] missing, string answer, string? problemStart)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The window needs X11 only on Linux.");
        // The lookup handed to the check yields null both for a variable set to null here and for
        // one not in the dictionary.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        var system = new FakeWindowSystem(missing, Enum.Parse<DisplayAnswer>(answer, ignoreCase: true));

        string? problem = DisplayCheck.Problem(environment.GetValueOrDefault, system);

        // Only the start is compared, as a message may go on: the Wayland row stops inside its
        // brackets.
        if (problemStart is null) Assert.Null(problem);
        else Assert.StartsWith(problemStart, problem);
        // A display is opened only once every library is known to load: libX11 opens it.
        Assert.Equal(missing.Length == 0 && !string.IsNullOrEmpty(display), system.Opened.Count == 1);
    }

    [SkippableFact]
    public void The_real_probe_loads_this_machines_libraries_and_refuses_a_display_that_is_not_there()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The window needs X11 only on Linux.");
        var system = new NativeWindowSystem();
        Skip.IfNot(system.CanLoad("libX11.so.6"), "libX11 is not installed here.");

        Assert.False(system.CanLoad("libBrickDuelNoSuchLibrary.so.1"));
        // One name is well formed but has no server, the next is malformed; both must come back as
        // No, not as a display that is silent.
        Assert.Equal(DisplayAnswer.No, system.OpenDisplay(":987"));
        Assert.Equal(DisplayAnswer.No, system.OpenDisplay("not a display"));
        Assert.Null(system.ScreenSize);
    }
}
