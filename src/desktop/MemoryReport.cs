using System.Globalization;

namespace BrickDuel.Desktop;

/// <summary>The process's resident memory as the kernel counts it, for the log line at the end of a run.</summary>
internal static class MemoryReport
{
    /// <summary>"peak resident 171 MiB, resident 165 MiB, managed heap 21 MiB (...)", or null where the kernel does not tell.</summary>
    public static string? Describe()
    {
        var status = Read("/proc/self/status");
        var info = GC.GetGCMemoryInfo();
        string managed = string.Create(CultureInfo.InvariantCulture,
            $"managed heap {info.HeapSizeBytes / 1048576.0:0} MiB ({info.TotalCommittedBytes / 1048576.0:0} MiB committed) at the last of {GC.CollectionCount(0)} collections ({GC.CollectionCount(2)} full)");
        if (status is null) return managed;
        return string.Create(CultureInfo.InvariantCulture,
            $"peak resident {Kib(status, "VmHWM") / 1024.0:0} MiB, resident {Kib(status, "VmRSS") / 1024.0:0} MiB, {managed}");
    }

    /// <summary>The value of a "Name:  1234 kB" line, in KiB; 0 when it is missing.</summary>
    internal static long Kib(string status, string name)
    {
        foreach (var line in status.Split('\n'))
        {
            if (!line.StartsWith(name + ":", StringComparison.Ordinal)) continue;
            var parts = line[(name.Length + 1)..].Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            return parts.Length > 0 && long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out long kib) ? kib : 0;
        }
        return 0;
    }

    private static string? Read(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
