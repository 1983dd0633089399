/*
 * Pins down how TimingSeries sums up frame times: median and 99th percentile by nearest rank, the
 * maximum, and a fixed capacity. Each test fills a series through Add and then compares its
 * summaries.
 */
namespace BrickDuel.Desktop.Tests;

public class TimingSeriesTests
{
    /// <summary>
    /// The samples come unsorted on purpose. For four of them the median has rank 2, which is the
    /// value 2, not the average 2.5. No samples must give zeros.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 5 }, 5, 5, 5)]
    [InlineData(new double[] { 3, 1, 2 }, 2, 3, 3)]
    [InlineData(new double[] { 4, 1, 3, 2 }, 2, 4, 4)] // nearest rank: the lower middle
    [InlineData(new double[0], 0, 0, 0)]
    public void Summaries_are_nearest_rank_over_the_samples(double[] samples, double median, double p99, double max)
    {
        var series = new TimingSeries(samples.Length);
        foreach (var s in samples) series.Add(s);

        Assert.Equal((median, p99, max), (series.Median, series.P99, series.Max));
    }

    [Fact]
    public void The_99th_percentile_of_a_hundred_frames_ignores_only_the_worst()
    {
        var series = new TimingSeries(100);
        for (int i = 1; i <= 100; i++) series.Add(i);

        Assert.Equal((50, 99, 100), (series.Median, series.P99, series.Max));
    }

    [Fact]
    public void Samples_past_the_capacity_are_not_kept()
    {
        // If the third sample were kept, Max would be 100.
        var series = new TimingSeries(2);
        series.Add(1);
        series.Add(2);
        series.Add(100);

        Assert.Equal((2, 2.0), (series.Count, series.Max));
    }
}
