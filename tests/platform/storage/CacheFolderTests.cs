using BrickDuel.Platform.Storage;

namespace BrickDuel.Platform.Tests.Storage;

[Collection(StorageCollection.Name)]
public sealed class CacheFolderTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _temp.Dispose();
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("a\0b")]
    [InlineData("a\nb")]
    [InlineData("/etc/passwd")]
    public void Names_that_could_leave_the_folder_are_refused(string? name)
    {
        var cache = new CacheFolder(_temp.Combine("cache"));
        Assert.Null(cache.PathFor(name));
        Assert.NotEmpty(_log.WarningsMentioning("Refused cache file name"));
    }

    [Fact]
    public void An_over_long_name_is_refused_and_a_plain_one_kept_inside()
    {
        var cache = new CacheFolder(_temp.Combine("cache"));
        // The name is one ordinary letter repeated, so length is the only reason left to refuse
        // it.
        Assert.Null(cache.PathFor(new string('a', 121)));
        Assert.Equal(Path.Combine(cache.Root!, "clip.mp4"), cache.PathFor("clip.mp4"));
        // Two leading dots followed by more text form an ordinary file name, so refusing whatever
        // starts with ".." would fail here.
        Assert.Equal(Path.Combine(cache.Root!, "..clip"), cache.PathFor("..clip"));
    }

    [Fact]
    public void Writes_land_whole_inside_the_folder_and_nowhere_else()
    {
        var cache = new CacheFolder(_temp.Combine("cache"));
        string path = cache.PathFor("list.txt")!;
        Assert.True(cache.Write(path, [1, 2, 3]));
        Assert.Equal([1, 2, 3], cache.Read(path));
        Assert.Equal(["list.txt"], Directory.GetFiles(cache.Root!).Select(Path.GetFileName));

        string outside = _temp.Combine("outside.txt");
        Assert.False(cache.Write(outside, [1]));
        // As text this path begins with the root; only resolving the ".." shows that it points to
        // outside.txt.
        Assert.False(cache.Write(Path.Combine(cache.Root!, "..", "outside.txt"), [1]));
        Assert.False(File.Exists(outside));
        Assert.Null(cache.Read(outside));
    }

    /// <summary>
    /// "/home/p" is the one folder reported to exist. "/tmp/xdg" is accepted all the same, while
    /// "/home/gone" is refused.
    /// </summary>
    [Theory]
    [InlineData("/tmp/xdg", "/home/p", "/tmp/xdg/BrickDuel")]
    [InlineData("relative", "/home/p", "/home/p/.cache/BrickDuel")]
    [InlineData(null, "/home/p", "/home/p/.cache/BrickDuel")]
    [InlineData(null, null, null)]
    [InlineData(null, "", null)]
    [InlineData("relative", "home/p", null)]
    [InlineData(null, "/home/gone", null)]
    public void The_folder_is_built_only_on_an_absolute_base(string? xdg, string? home, string? expected)
    {
        if (OperatingSystem.IsWindows()) return;
        string? Environment(string name) => name switch { "XDG_CACHE_HOME" => xdg, "HOME" => home, _ => null };
        Assert.Equal(expected, CacheFolder.DefaultRoot("BrickDuel", Environment, dir => dir == "/home/p"));
    }

    [Fact]
    public void Without_a_folder_every_name_is_refused_and_nothing_is_written()
    {
        var cache = new CacheFolder(null);
        // The current directory is where a bare file name would land if a null root were treated
        // as an empty one.
        string here = Path.Combine(System.Environment.CurrentDirectory, "list.txt");

        Assert.False(cache.IsAvailable);
        Assert.Null(cache.PathFor("list.txt"));
        Assert.False(cache.Write(here, [1]));
        Assert.False(cache.Exists(here));
        Assert.False(File.Exists(here));
    }
}
