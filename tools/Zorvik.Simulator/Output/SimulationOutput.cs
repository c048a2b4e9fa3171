namespace Zorvik.Simulator.Output;

/// <summary>
/// The files of a simulation, all made from its rows alone: levels.tsv, summary.tsv, the plots and report.html.
/// A merge of shards writes them from the shards' rows, so it equals one run of all the games.
/// </summary>
static class SimulationOutput
{
    public const string LevelsFile = "levels.tsv", SummaryFile = "summary.tsv";

    /// <summary>Writes every file and returns the summary.</summary>
    public static IReadOnlyList<CaseSummary> Write(IEnumerable<LevelRow> rows, string folder)
    {
        Directory.CreateDirectory(folder);
        List<LevelRow> ordered = [.. LevelRow.Ordered(rows)];
        File.WriteAllLines(Path.Combine(folder, LevelsFile), [LevelRow.Header, .. ordered.Select(static r => r.ToLine())]);
        var summary = CaseSummary.Of(ordered);
        File.WriteAllLines(Path.Combine(folder, SummaryFile), [string.Join('\t', CaseSummary.Columns), .. summary.Select(static s => s.ToLine())]);
        if (ordered.Count > 0) Plots.Write(ordered, folder);
        HtmlReport.Write(summary, folder);
        return summary;
    }

    /// <summary>The rows of a folder's levels.tsv.</summary>
    /// <exception cref="FormatException">The file is not a levels table.</exception>
    public static IEnumerable<LevelRow> Read(string folder)
    {
        string path = Path.Combine(folder, LevelsFile);
        var lines = File.ReadAllLines(path);
        if (lines.Length == 0 || lines[0] != LevelRow.Header) throw new FormatException($"{path} does not start with the levels table's header");
        return lines.Skip(1).Select(LevelRow.Parse);
    }
}
