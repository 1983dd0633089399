/*
 * Exercises FilePreferences against real file system entries: foreign files, folders, FIFOs,
 * links, a read-only file, and missing or damaged files of its own. Static helpers create an entry
 * in the temp folder and return its path, which the test then opens. A foreign entry at a path
 * named by the user makes the constructor throw, while a FIFO at the default path or a read-only
 * file leaves the store working in memory with one logged warning. The tests need a Unix-like
 * system for mkfifo, /dev/null and file modes.
 */
using System.Runtime.InteropServices;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Platform.Tests.Storage;

/// <summary>What the preferences do with whatever sits at their path: only their own regular file is ever replaced.</summary>
[Collection(StorageCollection.Name)]
public sealed partial class PreferencesPathTests : IDisposable
{
    /// <summary>
    /// Valid content in the store's own format, used whole, cut short, and as the text a read-only
    /// file must still hold at the end.
    /// </summary>
    private const string Saved = """{"version":1,"values":{"Gold":{"t":"int","v":1200}}}""";

    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        // The sink hangs on the process-wide log and would go on collecting the lines of later
        // tests if it stayed there.
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Each row has a case name, a function that creates the obstacle and returns its path, and a
    /// text the refusal must contain. The folder is passed in because a static table cannot reach a
    /// test's _folder.
    /// </summary>
    public static TheoryData<string, Func<TempFolder, string>, string> NamedObstacles => new()
    {
        { "a text file", f => Write(f.Combine("notes.txt"), "buy milk\ncall Ann\n"), "does not look like a preferences file" },
        { "a JSON file of something else", f => Write(f.Combine("config.json"), """{"theme":"dark"}"""), "does not look like a preferences file" },
        { "a large file of something else", f => Write(f.Combine("video.bin"), new string('v', 17 * 1024 * 1024)), "does not look like a preferences file" },
        { "a folder", f => Directory.CreateDirectory(f.Combine("saves")).FullName, "is a folder" },
        { "a FIFO", f => Fifo(f.Combine("pipe")), "not a regular file" },
        { "a device", _ => "/dev/null", "not a regular file" },
        { "a link to a FIFO", f => Link(f.Combine("to-pipe"), Fifo(f.Combine("pipe"))), "not a regular file" },
    };

    [Theory]
    [MemberData(nameof(NamedObstacles))]
    public void A_named_path_holding_anything_else_is_refused_and_left_untouched(string scenario, Func<TempFolder, string> make, string message)
    {
        _ = scenario;
        string path = make(_folder);
        // Taken once the obstacle exists, so the later comparison shows any entry added, removed
        // or renamed.
        string[] before = Listing();
        // Only regular files are read. File.Exists is also true for a FIFO, and reading one would
        // block until a writer opens it. For the other obstacles contents stays null and the
        // listing alone is compared.
        byte[]? contents = File.Exists(path) && FileKinds.Of(path) == FileKind.Regular ? File.ReadAllBytes(path) : null;

        var refusal = Assert.Throws<PreferencesFileException>(() => new FilePreferences(path, namedByUser: true));

        Assert.Contains(message, refusal.Message);
        Assert.Equal(before, Listing()); // nothing set aside, no lock or temporary file beside it
        if (contents is not null)
            Assert.Equal(contents, File.ReadAllBytes(path));
    }

    [Theory]
    [InlineData("missing", false)]
    [InlineData("empty", true)]
    [InlineData("ours", true)]
    [InlineData("ours but cut short", true)]
    public void A_named_path_with_nothing_or_our_own_file_is_used(string scenario, bool exists)
    {
        string path = _folder.Combine("p.json");
        if (exists)
            File.WriteAllText(path, scenario switch { "ours" => Saved, "ours but cut short" => Saved[..30], _ => "" });

        using (var preferences = new FilePreferences(path, namedByUser: true))
        {
            Assert.Null(preferences.InMemoryReason);
            // No Flush follows: disposing the store has to save the change, or the reopened one
            // would not find 3.
            preferences.SetInt("StageIndex", 3);
        }

        using var reopened = new FilePreferences(path, namedByUser: true);
        Assert.Equal(3, reopened.GetInt("StageIndex"));
        // Only the intact file gives 1200. Its first 30 characters end right after "Gold":, so the
        // number is lost and the read falls back to the implicit default 0.
        Assert.Equal(scenario == "ours" ? 1200 : 0, reopened.GetInt("Gold"));
    }

    [Fact]
    public void A_FIFO_at_the_game_s_own_path_is_neither_opened_nor_replaced()
    {
        string path = Fifo(_folder.Combine("preferences.json"));

        using (var preferences = new FilePreferences(path))
        {
            // Without namedByUser the same kind of obstacle does not throw; the store opens and
            // states why it keeps to memory.
            Assert.NotNull(preferences.InMemoryReason);
            Assert.False(preferences.IsStorageHealthy);
            preferences.SetInt("Gold", 5);
            preferences.Flush();
            Assert.Equal(5, preferences.GetInt("Gold"));
        }

        Assert.Equal(FileKind.Special, FileKinds.Of(path));
        // Counted after disposal, so a single warning has to cover opening, flushing and closing.
        Assert.Contains("kept in memory only", Assert.Single(_log.WarningsMentioning(path)));
    }

    [Fact]
    public void A_linked_file_is_updated_behind_its_link()
    {
        // The target sits in another folder than the link, so a store that worked beside the link
        // would be noticed through FileTarget.
        string target = Write(_folder.Combine("real", "preferences.json"), Saved);
        string link = Link(_folder.Combine("preferences.json"), target);

        using (var preferences = new FilePreferences(link, namedByUser: true))
        {
            Assert.Equal(target, preferences.FileTarget);
            Assert.Equal(1200, preferences.GetInt("Gold"));
            preferences.SetInt("Gold", 1300);
        }

        // A rename onto the link's own path would leave a regular file there, whose LinkTarget is
        // null.
        Assert.Equal(target, new FileInfo(link).LinkTarget);
        using var direct = new FilePreferences(target);
        Assert.Equal(1300, direct.GetInt("Gold"));
    }

    [Fact]
    public void A_read_only_file_is_read_and_left_as_it_is()
    {
        string path = Write(_folder.Combine("preferences.json"), Saved);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead);

        using (var preferences = new FilePreferences(path, namedByUser: true))
        {
            Assert.Equal(1200, preferences.GetInt("Gold"));
            Assert.Contains("read-only", preferences.InMemoryReason);
            Assert.False(preferences.IsStorageHealthy);
            preferences.SetInt("Gold", 0);
            preferences.Flush();
        }

        // Compared after Flush and disposal, the two moments at which the changed Gold could have
        // been written.
        Assert.Equal(Saved, File.ReadAllText(path));
        Assert.Contains("kept in memory only", Assert.Single(_log.WarningsMentioning(path)));
    }

    /// <summary>
    /// Sorted because the file system promises no order; otherwise an unchanged folder could give
    /// two different arrays.
    /// </summary>
    private string[] Listing() =>
        [.. Directory.GetFileSystemEntries(_folder.Path, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)];

    private static string Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    private static string Link(string path, string target)
    {
        File.CreateSymbolicLink(path, target);
        return path;
    }

    private static string Fifo(string path)
    {
        // The mode is read and write for the owner and read for the rest, less the umask. A
        // failing libc call only returns non-zero, so without the check a test would go on with no
        // FIFO in place.
        if (mkfifo(path, 0b110_100_100) != 0)
            throw new IOException($"mkfifo failed ({Marshal.GetLastPInvokeError()})");
        return path;
    }

    /// <summary>
    /// SetLastError keeps errno from right after the call, which Fifo reads through
    /// GetLastPInvokeError for its message.
    /// </summary>
    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int mkfifo(string path, uint mode);
}
