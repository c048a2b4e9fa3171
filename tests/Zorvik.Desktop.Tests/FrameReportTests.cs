/*
 * Checks the frame-time report through its percentile calculation, its written file and its text
 * summary. The tests feed a few hand-picked times, so the expected figures can be worked out on
 * paper. A frame's time is its update plus its draw, and the summaries rank those sums.
 */
using Zorvik.Desktop.Hosting;

namespace Zorvik.Desktop.Tests;

public class FrameReportTests
{
    /// <summary>
    /// The rank is share × (count − 1) among the sorted samples, and a fraction blends the two
    /// neighbours: four samples at 0.5 give rank 1.5, hence 2.5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5.0 }, 0.95, 5.0)]
    [InlineData(new[] { 3.0, 1.0, 2.0 }, 0.5, 2.0)]
    [InlineData(new[] { 1.0, 2.0, 3.0, 4.0 }, 0.5, 2.5)]
    [InlineData(new[] { 0.0, 10.0 }, 0.95, 9.5)]
    [InlineData(new[] { 4.0, 1.0, 3.0, 2.0 }, 1.0, 4.0)]
    public void PercentileInterpolatesBetweenSortedSamples(double[] samples, double share, double expected) =>
        Assert.Equal(expected, FrameReport.Percentile(samples, share), 9);

    [Fact]
    public void FileListsEveryFrameAndEndsWithTheSummary()
    {
        var report = new FrameReport();
        report.Add(1.0, 2.0, "game", 2);
        report.Add(3.0, 4.5, "game", 0);
        // This folder does not exist yet, so Write has to create it.
        var path = Path.Combine(Path.GetTempPath(), $"zorvik-frames-{Guid.NewGuid():N}", "frames.tsv");
        report.Write(path);
        var lines = File.ReadAllLines(path);
        Assert.Equal(["frame\tupdate_ms\tdraw_ms\tpage\ttimescale", "1\t1.000\t2.000\tgame\t2", "2\t3.000\t4.500\tgame\t0",
            "# frame time (update + draw) over 2 frames: median 5.25 ms, 95th percentile 7.28 ms"], lines);
        Directory.Delete(Path.GetDirectoryName(path)!, true);
    }

    [Fact]
    public void SummaryGivesEachPageItsOwnLineInTheOrderShown()
    {
        var report = new FrameReport();
        foreach (var (update, page) in new[] { (2.0, "empty"), (4.0, "empty"), (9.0, "plate"), (1.0, "empty"), (11.0, "plate") })
            report.Add(update, 1.0, page, 1);

        // Page "empty" has sums 3, 5 and 2: rank 0.95 × 2 = 1.9 falls between 3 and 5, giving
        // 4.80.
        Assert.Equal(
            [
                "frame time (update + draw) over 5 frames: median 5.00 ms, 95th percentile 11.60 ms",
                "page empty over 3 frames: median 3.00 ms, 95th percentile 4.80 ms",
                "page plate over 2 frames: median 11.00 ms, 95th percentile 11.90 ms",
            ],
            report.Summary().Split('\n'));
    }
}
