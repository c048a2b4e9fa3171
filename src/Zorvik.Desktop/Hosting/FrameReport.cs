using System.Globalization;
using System.Text;

namespace Zorvik.Desktop.Hosting;

/// <summary>Update and draw time of every frame, written as a table with a closing line of median and 95th percentile.</summary>
public sealed class FrameReport
{
    readonly List<(double Update, double Draw)> frames = [];

    public int Count => frames.Count;

    public void Add(double updateMs, double drawMs) => frames.Add((updateMs, drawMs));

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

    /// <summary>"frame time (update + draw) over N frames: median X ms, 95th percentile Y ms".</summary>
    public string Summary()
    {
        var totals = frames.Select(f => f.Update + f.Draw).ToArray();
        return string.Create(CultureInfo.InvariantCulture,
            $"frame time (update + draw) over {totals.Length} frames: median {Percentile(totals, 0.5):0.00} ms, 95th percentile {Percentile(totals, 0.95):0.00} ms");
    }

    public void Write(string path)
    {
        var text = new StringBuilder("frame\tupdate_ms\tdraw_ms\n");
        for (int i = 0; i < frames.Count; i++)
            text.Append(CultureInfo.InvariantCulture, $"{i + 1}\t{frames[i].Update:0.000}\t{frames[i].Draw:0.000}\n");
        text.Append("# ").Append(Summary()).Append('\n');
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        File.WriteAllText(path, text.ToString());
    }
}
