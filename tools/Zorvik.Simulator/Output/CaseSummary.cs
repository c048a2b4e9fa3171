using System.Globalization;

namespace Zorvik.Simulator.Output;

/// <summary>
/// One case's games in a few numbers, each the quartiles over its games: money held as levels 5, 10, 20 and 30
/// end, the level at which the first theme was bought (among the games that bought one), videos watched per
/// level and game minutes per level.
/// </summary>
sealed record CaseSummary(
    string Case, int Games, IReadOnlyList<Quartiles?> MoneyAt, Quartiles? FirstThemeLevel, int ThemeGames, Quartiles? VideosPerLevel, Quartiles? MinutesPerLevel)
{
    public static readonly int[] MoneyLevels = [5, 10, 20, 30];

    /// <summary>One summary a case, in the rows' order of cases.</summary>
    public static IReadOnlyList<CaseSummary> Of(IEnumerable<LevelRow> rows) =>
        [.. LevelRow.Ordered(rows).GroupBy(static r => r.Case).Select(static c => OfCase(c.Key, [.. c]))];

    static CaseSummary OfCase(string caseName, List<LevelRow> rows)
    {
        var games = rows.GroupBy(static r => (r.Seed, r.Player)).Select(static g => g.ToList()).ToList();
        var themeLevels = games.Select(static g => g.FirstOrDefault(static r => r.ThemesBought > 0)?.Level).OfType<int>().Select(static l => (double)l).ToList();
        return new CaseSummary(caseName, games.Count,
            [.. MoneyLevels.Select(level => Quartiles.Of(games.Select(g => MoneyAsLevelEnds(g, level)).OfType<double>()))],
            Quartiles.Of(themeLevels), themeLevels.Count,
            Quartiles.Of(games.Select(static g => g.Sum(static r => r.VideosWatched) / (double)g.Count)),
            Quartiles.Of(games.Select(static g => g.Sum(static r => r.Seconds) / 60 / g.Count)));
    }

    /// <summary>The money held after the last row of the level, if the game got past it.</summary>
    static double? MoneyAsLevelEnds(List<LevelRow> game, int level) =>
        game.Any(r => r.Level > level) || game.Any(r => r.Level == level && r.Kind == "main" && r.Outcome == "complete")
            ? game.LastOrDefault(r => r.Level == level)?.Money
            : null;

    public static IReadOnlyList<string> Columns { get; } =
    [
        "case", "games",
        .. MoneyLevels.SelectMany(static l => Triple($"money_level_{l}")),
        .. Triple("first_theme_level"), "theme_games",
        .. Triple("videos_per_level"),
        .. Triple("minutes_per_level"),
    ];

    public string ToLine() => string.Join('\t', (IEnumerable<string>)
    [
        Case, Games.ToString(CultureInfo.InvariantCulture),
        .. MoneyAt.SelectMany(Cells), .. Cells(FirstThemeLevel), ThemeGames.ToString(CultureInfo.InvariantCulture),
        .. Cells(VideosPerLevel), .. Cells(MinutesPerLevel),
    ]);

    static string[] Triple(string name) => [name + "_q1", name + "_median", name + "_q3"];

    /// <summary>An empty cell where no game gives a value.</summary>
    static string[] Cells(Quartiles? q) => q is { } v ? [Format(v.Lower), Format(v.Median), Format(v.Upper)] : ["", "", ""];

    public static string Format(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
