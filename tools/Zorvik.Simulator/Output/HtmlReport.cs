/*
 * Builds the whole page in memory from the case summaries and writes it in one step, replacing an
 * earlier report. The images are linked by bare file name, so the plots must lie in the same
 * folder as the page.
 */
using System.Net;
using System.Text;

namespace Zorvik.Simulator.Output;

/// <summary>A page that shows the plots and the summary table, for a designer's browser.</summary>
static class HtmlReport
{
    public const string FileName = "report.html";

    public static void Write(IReadOnlyList<CaseSummary> summary, string folder)
    {
        var html = new StringBuilder();
        html.Append("<!DOCTYPE html>\n<html lang=\"en\">\n<head>\n<meta charset=\"utf-8\">\n<title>Zorvik: simulated A/B cases</title>\n")
            .Append("<style>body{font-family:sans-serif;margin:2em}table{border-collapse:collapse}td,th{border:1px solid #ccc;padding:.2em .5em;text-align:right}")
            .Append("th:first-child,td:first-child{text-align:left}img{max-width:100%}</style>\n</head>\n<body>\n<h1>Simulated A/B cases</h1>\n");
        html.Append("<h2>Summary</h2>\n<p>Quartiles over the games of each case: lower, median, upper.</p>\n<table>\n<tr>");
        foreach (var column in CaseSummary.Columns) html.Append("<th>").Append(Encode(column)).Append("</th>");
        html.Append("</tr>\n");
        foreach (var line in summary)
        {
            html.Append("<tr>");
            // The cells come from the same line as the text table, so they match the header's
            // columns in number and order; a missing quartile gives an empty cell.
            foreach (var cell in line.ToLine().Split('\t')) html.Append("<td>").Append(Encode(cell)).Append("</td>");
            html.Append("</tr>\n");
        }
        html.Append("</table>\n");
        foreach (var (file, caption) in new[] { (Plots.Money, "Money held"), (Plots.Minutes, "Minutes per level"), (Plots.Videos, "Videos per level") })
            html.Append("<h2>").Append(caption).Append("</h2>\n<img src=\"").Append(file).Append("\" alt=\"").Append(caption).Append("\">\n");
        html.Append("</body>\n</html>\n");
        File.WriteAllText(Path.Combine(folder, FileName), html.ToString());
    }

    /// <summary>
    /// Case names come from the tuning document and may hold markup characters: "a&lt;b" is written
    /// as "a&amp;lt;b".
    /// </summary>
    static string Encode(string text) => WebUtility.HtmlEncode(text);
}
