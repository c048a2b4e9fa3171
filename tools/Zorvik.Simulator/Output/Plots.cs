namespace Zorvik.Simulator.Output;

/// <summary>The report's plots, one line a case against the level: money held with its quartile band, minutes and videos per level.</summary>
static class Plots
{
    public const string Money = "money.png", Minutes = "minutes.png", Videos = "videos.png";
    const int width = 900, height = 520;

    public static void Write(IReadOnlyList<LevelRow> rows, string folder)
    {
        Draw(rows, Path.Combine(folder, Money), "Money held as each level ends", "money held", static level => level.Last().Money, band: true);
        Draw(rows, Path.Combine(folder, Minutes), "Game minutes per level", "minutes", static level => level.Sum(static r => r.Seconds) / 60, band: false);
        Draw(rows, Path.Combine(folder, Videos), "Videos watched per level", "videos", static level => level.Sum(static r => r.VideosWatched), band: false);
    }

    /// <summary>For each case and level number, the median over the games (and the quartiles as a band) of a value of the game's rows at that level.</summary>
    static void Draw(IReadOnlyList<LevelRow> rows, string path, string title, string yLabel, Func<List<LevelRow>, double> value, bool band)
    {
        var plot = new ScottPlot.Plot();
        var palette = new ScottPlot.Palettes.Category10();
        int i = 0;
        foreach (var byCase in LevelRow.Ordered(rows).GroupBy(static r => r.Case))
        {
            var color = palette.GetColor(i++);
            var points = byCase.GroupBy(static r => r.Level).OrderBy(static l => l.Key)
                .Select(level => (Level: (double)level.Key, Q: Quartiles.Of(level.GroupBy(static r => (r.Seed, r.Player)).Select(g => value([.. g])))!.Value))
                .ToArray();
            double[] xs = [.. points.Select(static p => p.Level)];
            if (band && xs.Length > 1)
            {
                var fill = plot.Add.FillY(xs, [.. points.Select(static p => p.Q.Lower)], [.. points.Select(static p => p.Q.Upper)]);
                fill.FillColor = color.WithAlpha(0.2);
                fill.LineColor = ScottPlot.Colors.Transparent;
            }
            var line = plot.Add.Scatter(xs, [.. points.Select(static p => p.Q.Median)]);
            (line.Color, line.LegendText, line.LineWidth) = (color, byCase.Key, 2);
        }
        plot.Title(title);
        plot.XLabel("level");
        plot.YLabel(yLabel + " (median of the games" + (band ? ", quartiles shaded)" : ")"));
        plot.ShowLegend();
        plot.SavePng(path, width, height);
    }
}
