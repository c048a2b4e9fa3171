using Zorvik.Desktop.Hosting;

namespace Zorvik.Desktop.Tests;

public class FrameReportTests
{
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
        report.Add(1.0, 2.0);
        report.Add(3.0, 4.5);
        var path = Path.Combine(Path.GetTempPath(), $"zorvik-frames-{Guid.NewGuid():N}", "frames.tsv");
        report.Write(path);
        var lines = File.ReadAllLines(path);
        Assert.Equal(["frame\tupdate_ms\tdraw_ms", "1\t1.000\t2.000", "2\t3.000\t4.500"], lines[..3]);
        Assert.Equal("# frame time (update + draw) over 2 frames: median 5.25 ms, 95th percentile 7.28 ms", lines[3]);
        Directory.Delete(Path.GetDirectoryName(path)!, true);
    }
}
