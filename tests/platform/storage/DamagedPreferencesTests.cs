/*
 * Feeds FilePreferences files with one bad entry, a file that is too large and a text that is too
 * long, and checks how little is lost. The entry tests write the bytes by hand, open the store on
 * them and look at three things: the values read, the warnings captured and the copies named
 * "preferences.json.corrupt-*". The saving test runs the other way, through Flush and
 * WaitForWriter, then reopens the file to see what reached it.
 */
using System.Text;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Platform.Tests.Storage;

/// <summary>Files that lost an entry, or hold more than a save can: the rest of the progress still loads.</summary>
[Collection(StorageCollection.Name)]
public sealed class DamagedPreferencesTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();
    private readonly string _path;

    public DamagedPreferencesTests() => _path = _folder.Combine("preferences.json");

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The brackets balance, so this is well-formed JSON and only its depth can be the trouble.
    /// </summary>
    private static readonly string s_deep = new string('[', 2000) + new string(']', 2000);

    /// <summary>
    /// Each row gives a label, a JSON fragment and the int that "bad" should read as, with null
    /// meaning the entry is lost. Whole numbers held as text are recovered: "-12" reads as -12,
    /// while "five" is lost.
    /// </summary>
    public static TheoryData<string, string, int?> DamagedEntries => new()
    {
        { "int holding a fraction", """ "bad": {"t":"int","v":5.5} """, null },
        { "int holding a number as text", """ "bad": {"t":"int","v":"5"} """, 5 },
        { "int holding a negative number as text", """ "bad": {"t":"int","v":"-12"} """, -12 },
        { "int holding other text", """ "bad": {"t":"int","v":"five"} """, null },
        { "int out of range", """ "bad": {"t":"int","v":99999999999} """, null },
        { "unknown type", """ "bad": {"t":"bool","v":true} """, null },
        { "raw NaN", """ "bad": {"t":"float","v":NaN} """, null },
        { "raw infinity", """ "bad": {"t":"float","v":-Infinity} """, null },
        { "float out of range", """ "bad": {"t":"float","v":1e39} """, null },
        { "float holding text", """ "bad": {"t":"float","v":"fast"} """, null },
        { "string holding a number", """ "bad": {"t":"string","v":3} """, null },
        { "nesting 2,000 deep", $$""" "bad": {{s_deep}} """, null },
        { "nesting 2,000 deep inside the value", $$""" "bad": {"t":"int","v":{{s_deep}}} """, null },
        { "bare value", """ "bad": 3 """, null },
        { "missing type", """ "bad": {"v":3} """, null },
        { "missing value", """ "bad": {"t":"int"} """, null },
        { "text of 65,537 characters", $$""" "bad": {"t":"string","v":"{{new string('x', 65_537)}}"} """, null },
        { "key of 65,537 characters", $$""" "{{new string('k', 65_537)}}": {"t":"int","v":1} """, null },
        { "empty key", """ "": {"t":"int","v":1} """, null },
    };

    [Theory]
    [MemberData(nameof(DamagedEntries))]
    public void A_damaged_entry_costs_only_itself_and_is_named_in_the_log(string scenario, string damaged, int? readAs)
    {
        _ = scenario;
        // The damaged entry sits between Gold and StageIndex, so the reader must get past it to
        // find the last two values. The fragment brings no comma of its own; the text after it
        // supplies one.
        byte[] original = Encoding.UTF8.GetBytes(
            """{"version":1,"values":{"Gold":{"t":"int","v":1200},""" + damaged
            + ""","StageIndex":{"t":"int","v":7},"Player.Name":{"t":"string","v":"Ann"}}}""");
        File.WriteAllBytes(_path, original);

        using (var preferences = new FilePreferences(_path))
        {
            Assert.Equal(1200, preferences.GetInt("Gold"));
            Assert.Equal(7, preferences.GetInt("StageIndex"));
            Assert.Equal("Ann", preferences.GetString("Player.Name"));
            // A lost entry falls back to the default passed in, so a null readAs expects -1, while
            // the "5" row expects 5.
            Assert.Equal(readAs ?? -1, preferences.GetInt("bad", -1));
            Assert.True(preferences.IsStorageHealthy);
        }

        // Warnings about the original bytes are filtered out, which leaves exactly one line
        // describing the problem whether or not a copy was kept.
        string problem = Assert.Single(_log.WarningsMentioning(": "), w => !w.Contains("original bytes"));
        // The rows with an empty key and an over-long key have no "bad" in them, so there is no
        // such name to look for.
        if (damaged.Contains("\"bad\""))
            Assert.Contains("\"bad\"", problem);
        Assert.Equal(original, File.ReadAllBytes(_path)); // read, not replaced
        string[] copies = Directory.GetFiles(_folder.Path, "preferences.json.corrupt-*");
        if (readAs is null)
            Assert.Equal(original, File.ReadAllBytes(Assert.Single(copies)));
        else
            Assert.Empty(copies); // nothing was lost, so there is nothing to keep

        // A second run on the same file keeps no second copy.
        new FilePreferences(_path).Dispose();
        // The damaged file is still in place, so this load meets the same problem again and the
        // number of copies must stay as it was.
        Assert.Equal(readAs is null ? 1 : 0, Directory.GetFiles(_folder.Path, "preferences.json.corrupt-*").Length);
    }

    [Fact]
    public void A_file_over_16_MiB_is_set_aside_unread()
    {
        // Trailing spaces are legal in JSON, so size alone is at fault: 16,777,216 spaces plus the
        // short document pass the limit by the length of that document.
        var text = new StringBuilder("""{"version":1,"values":{"Gold":{"t":"int","v":1200}}}""");
        text.Append(' ', 16 * 1024 * 1024);
        File.WriteAllText(_path, text.ToString());

        using var preferences = new FilePreferences(_path);

        Assert.False(preferences.HasKey("Gold"));
        Assert.Contains("more than the 16777216", Assert.Single(_log.WarningsMentioning(_path)));
        Assert.Single(Directory.GetFiles(_folder.Path, "preferences.json.corrupt-*"));
    }

    [Fact]
    public void A_text_the_reader_would_refuse_is_not_saved_and_the_rest_still_is()
    {
        using (var preferences = new FilePreferences(_path))
        {
            preferences.SetString("longest", new string('a', 65_536));
            // One character more than the text above: 65,536 is saved and 65,537 is not, which
            // pins the limit from both sides.
            preferences.SetString("too long", new string('b', 65_537));
            preferences.SetInt("Gold", 1);
            preferences.Flush();
            preferences.WaitForWriter();
            // A second change forces a second save with the refused text still in memory. The
            // single warning expected at the end shows that it is not repeated for each save.
            preferences.SetInt("Gold", 2);
            preferences.Flush();
            preferences.WaitForWriter();

            Assert.True(preferences.IsStorageHealthy);
            Assert.Equal(65_537, preferences.GetString("too long").Length); // it lasts for the run
        }

        // The first store is disposed by now, so these values can come only from the file.
        using var reopened = new FilePreferences(_path);
        Assert.Equal(2, reopened.GetInt("Gold"));
        Assert.Equal(65_536, reopened.GetString("longest").Length);
        Assert.False(reopened.HasKey("too long"));
        Assert.Contains("\"too long\"", Assert.Single(_log.WarningsMentioning("is not saved")));
    }
}
