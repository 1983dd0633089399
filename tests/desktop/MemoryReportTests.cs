/*
 * Checks that MemoryReport.Kib finds a number by its name in status text, giving 0 for a name that
 * is not there, and that Describe reports on the running process.
 */
namespace BrickDuel.Desktop.Tests;

public class MemoryReportTests
{
    private const string Status = "Name:\tBrickDuel\nVmPeak:\t 3215320 kB\nVmHWM:\t  171520 kB\nVmRSS:\t  165012 kB\nThreads:\t31\n";

    [Theory]
    [InlineData("VmHWM", 171520)]
    [InlineData("VmRSS", 165012)]
    [InlineData("VmSwap", 0)] // not there
    [InlineData("Threads", 31)]
    public void Values_are_read_from_the_kernels_status_lines(string name, long expected) =>
        Assert.Equal(expected, MemoryReport.Kib(Status, name));

    [Fact]
    public void This_process_reports_its_peak_and_its_managed_heap()
    {
        string text = MemoryReport.Describe()!;
        Assert.Contains("managed heap", text);
        // Only Linux is held to the resident figures, and neither may be 0.
        if (OperatingSystem.IsLinux()) Assert.Matches(@"^peak resident [1-9]\d* MiB, resident [1-9]\d* MiB, ", text);
    }
}
