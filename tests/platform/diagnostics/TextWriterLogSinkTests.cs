/*
 * Checks the log sink's line format and that writes from several threads do not mix, using an
 * in-memory writer as the target.
 */
using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Platform.Tests.Diagnostics;

public class TextWriterLogSinkTests
{
    [Fact]
    public void Lines_written_from_many_threads_at_once_each_arrive_whole()
    {
        const int threads = 8, lines = 2000;
        var writer = new StringWriter(); // not safe for threads by itself
        var sink = new TextWriterLogSink(writer, timestamps: false);

        // Thread numbers run from 0 to 7, so the single digit in the pattern below fits; more than
        // ten would break it.
        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, t =>
        {
            for (int i = 0; i < lines; i++) sink.Write(LogLevel.Warning, $"thread {t} line {i}");
        });

        var written = writer.ToString().Split(writer.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // The count finds lost lines, the pattern finds mixed ones and the distinct count finds
        // repeated ones.
        Assert.Equal(threads * lines, written.Length);
        Assert.All(written, line => Assert.Matches(@"^WARN thread \d line \d+$", line));
        Assert.Equal(threads * lines, written.Distinct().Count());
    }

    [Theory]
    [InlineData(LogLevel.Info, "")]
    [InlineData(LogLevel.Warning, "WARN ")]
    [InlineData(LogLevel.Error, "ERROR ")]
    public void A_timestamped_line_reads_time_level_and_message(LogLevel level, string prefix)
    {
        var writer = new StringWriter();
        new TextWriterLogSink(writer).Write(level, "Publisher: level 12 failed");
        // Info lines carry no level word. The separators in the time are matched loosely as any
        // non-word character.
        Assert.Matches(@"^\d\d\W\d\d\W\d\d\.\d{3} " + prefix + "Publisher: level 12 failed" + System.Text.RegularExpressions.Regex.Escape(writer.NewLine) + "$", writer.ToString());
    }
}
