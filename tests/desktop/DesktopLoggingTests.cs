/*
 * Follows the log files of a run from DesktopLogging.Start to End. Keep marks a start as good: the
 * run then owns brickduel.log and the earlier log becomes brickduel.previous.log. A run that ends
 * without Keep leaves its lines in brickduel.failed.log and the older logs untouched. The last
 * test drives FileLogSink directly against a disk that takes no bytes.
 */
using BrickDuel.Desktop.Tests.Support;
using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Desktop.Tests;

public class DesktopLoggingTests
{
    [Fact]
    public void A_good_start_keeps_the_last_log_as_previous_and_a_failed_one_leaves_both()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("brickduel.log"), "good run");

        using (var failed = DesktopLogging.Start(folder.Path))
        {
            Log.Info("before the window");
            // Ends without Keep, which is what makes this a failed start.
            failed.End(3);
        }
        Assert.Equal("good run", File.ReadAllText(folder.File("brickduel.log")));
        Assert.Contains("before the window", File.ReadAllText(folder.File("brickduel.failed.log")));
        Assert.False(File.Exists(folder.File("brickduel.previous.log")));

        using (var good = DesktopLogging.Start(folder.Path))
        {
            Log.Info("early line");
            good.Keep();
            Log.Info("late line");
            good.End(0);
        }
        Assert.Equal("good run", File.ReadAllText(folder.File("brickduel.previous.log")));
        string log = File.ReadAllText(folder.File("brickduel.log"));
        // A line logged before Keep must survive into the final file. The check for more than 0
        // matters because a missing line gives -1, which would pass the first comparison.
        Assert.True(log.IndexOf("early line") < log.IndexOf("late line") && log.IndexOf("early line") > 0, log);
        Assert.Contains("with exit code 0", log);
    }

    [Fact]
    public void Each_copy_running_at_once_writes_its_own_file()
    {
        using var folder = new TempFolder();
        // Both logs stay open until the test ends, so the second cannot take the first one's name.
        using var first = DesktopLogging.Start(folder.Path);
        using var second = DesktopLogging.Start(folder.Path);
        first.Keep();
        second.Keep();

        Assert.Equal(folder.File("brickduel.log"), first.FilePath);
        Assert.Equal(folder.File("brickduel-2.log"), second.FilePath);
    }

    [SkippableFact]
    public void A_full_disk_is_said_once_on_standard_error_and_never_throws()
    {
        Skip.IfNot(File.Exists("/dev/full"), "No /dev/full here to stand for a full disk.");
        var stderr = new StringWriter();
        var sink = new FileLogSink(new FileStream("/dev/full", FileMode.Open, FileAccess.Write), "brickduel.log", stderr);

        // 8000 characters exceed the 4096 bytes a FileStream buffers by default, so the text
        // cannot simply wait in memory.
        for (int i = 0; i < 3; i++) sink.Write(LogLevel.Error, new string('x', 8000));
        sink.Dispose();

        Assert.False(sink.IsWriting);
        string said = stderr.ToString();
        // Three writes and the Dispose together produce a single line.
        Assert.Single(said.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("The log file brickduel.log cannot be written", said);
    }
}
