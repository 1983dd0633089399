namespace BrickDuel.Desktop.Tests.Support;

/// <summary>Reading what a running game and the X tools say: its log while it writes, a tool's first answer.</summary>
public static class WindowText
{
    /// <summary>Whether the log holds the line yet; a log not there yet, or being replaced, holds nothing.</summary>
    public static bool LogHas(string log, string line)
    {
        try
        {
            using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd().Contains(line, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

    public static string FirstLine(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault() ?? "";
}
