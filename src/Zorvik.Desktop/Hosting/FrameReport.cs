using System.Globalization;
using System.Text;

namespace Zorvik.Desktop.Hosting;

/// <summary>
/// Update and draw time of every frame with the page (or scene) it showed and the time scale it ran at, written as
/// a table with closing lines of median and 95th percentile: all frames, then each page when there are several.
/// </summary>
public sealed class FrameReport
{
    readonly record struct Frame(double Update, double Draw, string Page, float TimeScale);

    readonly List<Frame> frames = [];

    public int Count => frames.Count;

    public void Add(double updateMs, double drawMs, string page, float timeScale) => frames.Add(new Frame(updateMs, drawMs, page, timeScale));

    /// <summary>The value below which the given share of the samples lie, linearly interpolated between neighbours.</summary>
    public static double Percentile(IReadOnlyList<double> samples, double share)
    {
        if (samples.Count == 0) return double.NaN;
        var sorted = samples.Order().ToArray();
        double at = share * (sorted.Length - 1);
        int below = (int)Math.Floor(at);
        int above = Math.Min(below + 1, sorted.Length - 1);
        return sorted[below] + (sorted[above] - sorted[below]) * (at - below);
    }

    /// <summary>
    /// "frame time (update + draw) over N frames: median X ms, 95th percentile Y ms", then with several pages
    /// one such line a page, "page NAME: ...", in the order they were first shown.
    /// </summary>
    public string Summary()
    {
        var text = new StringBuilder(Line("frame time (update + draw)", frames));
        var pages = frames.Select(static f => f.Page).Distinct().ToList();
        if (pages.Count > 1)
            foreach (var page in pages) text.Append('\n').Append(Line($"page {page}", frames.Where(f => f.Page == page)));
        return text.ToString();
    }

    public void Write(string path)
    {
        var text = new StringBuilder("frame\tupdate_ms\tdraw_ms\tpage\ttimescale\n");
        for (int i = 0; i < frames.Count; i++)
        {
            var (update, draw, page, timeScale) = frames[i];
            text.Append(CultureInfo.InvariantCulture, $"{i + 1}\t{update:0.000}\t{draw:0.000}\t{page}\t{timeScale:0.###}\n");
        }
        foreach (var line in Summary().Split('\n')) text.Append("# ").Append(line).Append('\n');
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        File.WriteAllText(path, text.ToString());
    }

    static string Line(string what, IEnumerable<Frame> some)
    {
        var totals = some.Select(static f => f.Update + f.Draw).ToArray();
        return string.Create(CultureInfo.InvariantCulture,
            $"{what} over {totals.Length} frames: median {Percentile(totals, 0.5):0.00} ms, 95th percentile {Percentile(totals, 0.95):0.00} ms");
    }
}
