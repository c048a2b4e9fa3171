/*
 * Lays the case summaries out as text: Print turns the header and each summary into a row of
 * string cells, sizes the columns from those rows, then writes them with a closing note.
 */
namespace Zorvik.Simulator.Output;

/// <summary>The summary on the console: one line a case, the medians, in aligned columns.</summary>
static class SummaryTable
{
    public static void Print(IReadOnlyList<CaseSummary> summary, TextWriter console)
    {
        string[] header = ["case", "games", .. CaseSummary.MoneyLevels.Select(static l => $"money@{l}"), "1st theme", "videos/lvl", "min/lvl"];
        var lines = summary.Select(static s => (string[])
        [
            s.Case, s.Games.ToString(System.Globalization.CultureInfo.InvariantCulture), .. s.MoneyAt.Select(Median), Median(s.FirstThemeLevel),
            Median(s.VideosPerLevel), Median(s.MinutesPerLevel),
        ]).Prepend(header).ToList();
        // Header and data rows are measured together, so a row needs a cell for each header
        // column; a shorter one would throw here.
        int[] widths = [.. Enumerable.Range(0, header.Length).Select(c => lines.Max(l => l[c].Length))];
        foreach (var line in lines)
            console.WriteLine(string.Join("  ", line.Select((cell, c) => c == 0 ? cell.PadRight(widths[c]) : cell.PadLeft(widths[c]))).TrimEnd());
        console.WriteLine("(medians over the games; money@L: money held as level L ends)");
    }

    /// <summary>
    /// A null, which Quartiles.Of returns for no values, prints as a dash.
    /// </summary>
    static string Median(Quartiles? q) => q is { } v ? CaseSummary.Format(v.Median) : "-";
}
