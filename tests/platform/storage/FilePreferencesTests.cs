/*
 * Runs the shared preferences contract against FilePreferences and adds tests of what happens on
 * disk: the format, damaged files, replacement of the old file and blocked paths. Stores are
 * opened through Open, which records them for disposal, or created and disposed on the spot. Since
 * saving happens on a background writer, a test must call Save before it looks at the file. Reload
 * then closes the stores on that path and opens a new one, so what it reads has been through the
 * file.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Platform.Tests.Storage;

[Collection(StorageCollection.Name)]
public sealed class FilePreferencesTests : PreferencesContractTests, IDisposable
{
    /// <summary>
    /// The fixed clock and Stamp are the same moment; Stamp writes it as year, month, day, hyphen,
    /// hour, minute and second, padded with zeros.
    /// </summary>
    private static readonly DateTime s_stampTime = new(2025, 3, 4, 5, 6, 7);
    private const string Stamp = "20250304-050607";

    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();
    private readonly string _path;

    public FilePreferencesTests() => _path = _folder.Combine("preferences.json");

    /// <summary>
    /// Reload leaves the stores it has closed in this list, so a store may be disposed more than
    /// once and must tolerate that.
    /// </summary>
    private readonly List<FilePreferences> _opened = [];

    /// <summary>
    /// Stores go first, so that the log and the folder still exist while they close.
    /// </summary>
    public void Dispose()
    {
        foreach (var preferences in _opened)
            preferences.Dispose();
        _log.Dispose();
        _folder.Dispose();
    }

    protected override IPreferences Create() => Open(_path);

    /// <summary>
    /// The contract tests reach the disk through here. Besides handing back a store read from the
    /// file, it checks that saving left nothing dirty and that the load gave no warning.
    /// </summary>
    protected override IPreferences Reopen(IPreferences preferences)
    {
        Save(preferences);
        Assert.False(preferences.IsDirty);
        var reopened = Reload(_path);
        Assert.Empty(_log.WarningsMentioning(_path));
        return reopened;
    }

    /// <summary>Opens a store that the test disposes at its end.</summary>
    private FilePreferences Open(string path, Func<DateTime>? now = null)
    {
        var preferences = now is null ? new FilePreferences(path) : new FilePreferences(path, now);
        _opened.Add(preferences);
        return preferences;
    }

    /// <summary>The file as a later run sees it: the stores open on it quit first, as a game does.</summary>
    private FilePreferences Reload(string path)
    {
        // Only stores on the same full path are closed; stores on other files stay usable.
        foreach (var open in _opened)
        {
            if (open.Path == Path.GetFullPath(path))
                open.Dispose();
        }
        return Open(path);
    }

    /// <summary>Flushes and waits for the background writer, so that the file can be looked at.</summary>
    private static void Save(IPreferences preferences)
    {
        // The cast below limits this to FilePreferences; another IPreferences would throw, as
        // WaitForWriter is called on the concrete class.
        preferences.Flush();
        ((FilePreferences)preferences).WaitForWriter();
    }

    [Fact]
    public void Saved_file_is_versioned_json_with_keys_in_ordinal_order()
    {
        var preferences = Open(_path);
        // Ordinal order follows character codes: B is 66, _ is 95, a is 97 and b is 98. The keys
        // are set in a different order, so the sorting must come from the save.
        preferences.SetInt("b", 1);
        preferences.SetFloat("B", 0.1f);
        preferences.SetString("a", "x");
        preferences.SetInt("_", 2);
        Save(preferences);

        using var document = JsonDocument.Parse(File.ReadAllBytes(_path));
        JsonElement root = document.RootElement;
        Assert.Equal(1, root.GetProperty("version").GetInt32());
        JsonElement values = root.GetProperty("values");
        Assert.Equal(["B", "_", "a", "b"], values.EnumerateObject().Select(p => p.Name));
        // The float must be written in its short form, 0.1. Widened to double first, it would come
        // out as 0.10000000149011612.
        Assert.Equal("""{"t":"float","v":0.1}""", Compact(values.GetProperty("B")));
        Assert.Equal("""{"t":"string","v":"x"}""", Compact(values.GetProperty("a")));
        Assert.Equal("""{"t":"int","v":1}""", Compact(values.GetProperty("b")));
    }

    [Fact]
    public void Same_values_save_to_the_same_bytes_whatever_the_order_they_were_set_in()
    {
        string otherPath = _folder.Combine("other.json");
        var forwards = Open(_path);
        var backwards = Open(otherPath);
        // "Mid" and "mid" differ only in case, and "a10" sorts before "a9" by character, so the
        // order has to be exact for the bytes to match.
        string[] keys = ["zeta", "alpha", "Mid", "mid", "a10", "a9"];
        foreach (string key in keys)
            forwards.SetString(key, key);
        foreach (string key in keys.Reverse())
            backwards.SetString(key, key);

        Save(forwards);
        Save(backwards);

        Assert.Equal(File.ReadAllBytes(_path), File.ReadAllBytes(otherPath));
    }

    [Fact]
    public void Reads_a_file_written_by_hand()
    {
        // Legal variations that a person or an editor may produce: a byte order mark, line breaks,
        // an escaped letter, "v" ahead of "t", a whole number for a float, and infinity as text.
        const string text = "\uFEFF{ \"version\": 1, \"values\": {\n"
            + "  \"name\": { \"t\": \"string\", \"v\": \"Ren\\u00e9e \\\"R\\\"\" },\n"
            + "  \"volume\": { \"v\": 2, \"t\": \"float\" },\n"
            + "  \"glitch\": { \"t\": \"float\", \"v\": \"-Infinity\" },\n"
            + "  \"level\": { \"t\": \"int\", \"v\": -12 } } }";
        // The text already starts with the byte order mark, so the encoder is told not to add
        // another.
        File.WriteAllText(_path, text, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));

        var preferences = Open(_path);

        Assert.Empty(_log.WarningsMentioning(_path));
        Assert.Equal("Renée \"R\"", preferences.GetString("name"));
        Assert.Equal(2f, preferences.GetFloat("volume"));
        Assert.Equal(float.NegativeInfinity, preferences.GetFloat("glitch"));
        Assert.Equal(-12, preferences.GetInt("level"));
        Assert.False(preferences.IsDirty);
    }

    public static TheoryData<string, byte[]> UnreadableContents => new()
    {
        { "empty file", [] },
        { "only whitespace", Utf8(" \n\t") },
        { "truncated", Utf8("""{"version":1,"values":{"a":{"t":"int","v":3}""") },
        { "cut inside a value", Utf8("""{"version":1,"values":{"a":{"t":"str""") },
        { "garbage bytes", [0xFF, 0xFE, 0x00, 0x81, 0x7F, 0x03] },
        { "invalid UTF-8 in a string", [.. Utf8("""{"version":1,"values":{"a":{"t":"string","v":"""), (byte)'"', 0xC3, (byte)'"', .. Utf8("}}}")] },
        { "lone surrogate escape", Utf8("""{"version":1,"values":{"a":{"t":"string","v":"\ud800"}}}""") },
        { "array at the top", Utf8("""[{"version":1}]""") },
        { "null at the top", Utf8("null") },
        { "no version", Utf8("""{"values":{"a":{"t":"int","v":3}}}""") },
        { "unknown version", Utf8("""{"version":2,"values":{"a":{"t":"int","v":3}}}""") },
        { "version as text", Utf8("""{"version":"1","values":{"a":{"t":"int","v":3}}}""") },
        { "no values", Utf8("""{"version":1}""") },
        { "values as an array", Utf8("""{"version":1,"values":[{"a":3}]}""") },
    };

    [Theory]
    [MemberData(nameof(UnreadableContents))]
    public void Unreadable_file_is_set_aside_and_the_game_starts_on_defaults(string scenario, byte[] contents)
    {
        _ = scenario;
        File.WriteAllBytes(_path, contents);

        var preferences = Open(_path);

        string aside = Assert.Single(Directory.GetFiles(_folder.Path, "preferences.json.corrupt-*"));
        // The pattern ends right after the time, so the first file set aside carries no counter.
        Assert.Matches(new Regex(@"preferences\.json\.corrupt-\d{8}-\d{6}$"), aside);
        Assert.Equal(contents, File.ReadAllBytes(aside));
        // The bad file is moved rather than copied, which leaves the path free for the save below.
        Assert.False(File.Exists(_path));
        Assert.Contains(aside, Assert.Single(_log.WarningsMentioning(_path)));
        Assert.False(preferences.HasKey("a"));
        Assert.False(preferences.IsDirty);

        preferences.SetInt("a", 5);
        Save(preferences);

        var reopened = Reload(_path);
        Assert.Equal(5, reopened.GetInt("a"));
        // Still one warning and one copy in total, so the newly saved file loaded without
        // complaint.
        Assert.Single(_log.WarningsMentioning(_path));
        Assert.Single(Directory.GetFiles(_folder.Path, "preferences.json.corrupt-*"));
    }

    [Fact]
    public void Files_set_aside_within_one_second_do_not_overwrite_each_other()
    {
        // Plain words are not JSON, so each one is set aside on opening. The clock stands still,
        // so all three want the same name, and the later ones get -1 and -2.
        string[] contents = ["first", "second", "third"];
        foreach (string text in contents)
        {
            File.WriteAllText(_path, text);
            new FilePreferences(_path, () => s_stampTime).Dispose();
        }

        Assert.Equal("first", File.ReadAllText($"{_path}.corrupt-{Stamp}"));
        Assert.Equal("second", File.ReadAllText($"{_path}.corrupt-{Stamp}-1"));
        Assert.Equal("third", File.ReadAllText($"{_path}.corrupt-{Stamp}-2"));
    }

    [Fact]
    public void Flush_replaces_the_file_rather_than_writing_into_it()
    {
        var preferences = Open(_path);
        preferences.SetString("a", "old");
        Save(preferences);
        byte[] saved = File.ReadAllBytes(_path);
        // Holds the old file open across the next save. FileShare.Delete is needed on Windows,
        // where the file could not otherwise be replaced while this handle is open. If the save
        // wrote in place, the handle would show the new bytes.
        using var earlierReader = new FileStream(_path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

        preferences.SetString("a", "new");
        Save(preferences);

        // The old file is never touched, so dying halfway through a save cannot damage it.
        using var copy = new MemoryStream();
        earlierReader.CopyTo(copy);
        Assert.Equal(saved, copy.ToArray());
        Assert.Equal("new", Reload(_path).GetString("a"));
    }

    [Fact]
    public void Temp_file_left_by_a_crash_is_ignored_and_replaced()
    {
        var before = Open(_path);
        before.SetInt("a", 1);
        Save(before);
        // Imitates a save cut off halfway: a broken temp file beside a complete main file. The
        // load must take 1 from the main file, and the next save must get past the leftover.
        File.WriteAllText(_path + ".tmp", """{"version":1,"values":{"a":{"t":"int",""");

        var preferences = Reload(_path);
        Assert.Equal(1, preferences.GetInt("a"));
        preferences.SetInt("a", 2);
        Save(preferences);

        Assert.Equal(2, Reload(_path).GetInt("a"));
        Assert.False(File.Exists(_path + ".tmp"));
        Assert.Empty(_log.WarningsMentioning(_path));
    }

    [Fact]
    public void Flush_creates_missing_folders()
    {
        string path = _folder.Combine("no", "such", "folder", "preferences.json");
        var preferences = Open(path);
        preferences.SetString("a", "x");

        Save(preferences);

        Assert.Equal("x", Reload(path).GetString("a"));
    }

    [Fact]
    public void Flush_writes_nothing_when_nothing_changed()
    {
        var preferences = Open(_path);
        Save(preferences);
        Assert.False(File.Exists(_path));

        preferences.SetInt("a", 1);
        Save(preferences);
        // With the file gone, a needless write would show itself by bringing it back.
        File.Delete(_path);
        Save(preferences);
        Assert.False(File.Exists(_path));

        // Memory already holds 1 for this key, yet the file must reappear, so setting an equal
        // value still leads to a write.
        preferences.SetInt("a", 1);
        Save(preferences);
        Assert.True(File.Exists(_path));
    }

    [Fact]
    public void Loading_and_reading_does_not_rewrite_the_file()
    {
        var writer = Open(_path);
        writer.SetInt("a", 1);
        Save(writer);
        // An old time is set by hand, so that a rewrite would show however quickly the test runs.
        // Reload closes the first store after this point, so closing must not write either.
        var longAgo = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(_path, longAgo);

        var preferences = Reload(_path);
        _ = preferences.GetInt("a");
        // Deleting a key that is not there must not count as a change, or the Save below would
        // rewrite the file.
        preferences.DeleteKey("missing");
        Save(preferences);

        Assert.Equal(longAgo, File.GetLastWriteTimeUtc(_path));
    }

    /// <summary>
    /// The first delegate puts the obstacle in place and returns the path to open; the second
    /// removes it again. They take the folder as an argument because each test case has its own.
    /// </summary>
    public static TheoryData<string, Func<TempFolder, string>, Action<TempFolder>> Obstacles => new()
    {
        {
            "target is a folder",
            folder => Directory.CreateDirectory(folder.Combine("preferences.json")).FullName,
            folder => Directory.Delete(folder.Combine("preferences.json"))
        },
        {
            "parent folder is a file",
            folder =>
            {
                // A file now holds the name that the parent folder needs, so that folder cannot be
                // created.
                File.WriteAllText(folder.Combine("saves"), "");
                return folder.Combine("saves", "preferences.json");
            },
            folder => File.Delete(folder.Combine("saves"))
        },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void Unwritable_path_warns_once_and_keeps_values_in_memory(
        string scenario, Func<TempFolder, string> block, Action<TempFolder> unblock)
    {
        _ = scenario;
        string path = block(_folder);
        var preferences = Open(path);

        // Thirty changed values mean thirty saves that cannot succeed, yet only one warning may
        // follow.
        for (int frame = 1; frame <= 30; frame++)
        {
            preferences.SetInt("frame", frame);
            Save(preferences);
        }

        Assert.Single(_log.WarningsMentioning(path));
        Assert.Equal(30, preferences.GetInt("frame"));
        Assert.False(preferences.IsStorageHealthy);
        // Failed attempts must not leave temp files behind, in subfolders either.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp", SearchOption.AllDirectories));

        // From here the test neither sets a value nor flushes, so only the store's own retry can
        // make it healthy again.
        unblock(_folder);

        // Nothing new to save: the writer tries again by itself.
        Assert.True(SpinWait.SpinUntil(() => preferences.IsStorageHealthy, TimeSpan.FromSeconds(30)), "the save was not retried");
        // The retry must write the newest value, 30, not the one from the first failed save.
        Assert.Equal(30, Reload(path).GetInt("frame"));
        Assert.Single(_log.WarningsMentioning(path));
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    private static string Compact(JsonElement element) => JsonSerializer.Serialize(element);
}
