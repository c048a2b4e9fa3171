using System.Globalization;
using Zorvik.Simulator.Games;

namespace Zorvik.Simulator.Output;

/// <summary>
/// One level of one game, from its start to the next level's start (so the panels after it count with it):
/// what kind it was and how it ended, its game seconds, money earned and spent on the way and held at the end,
/// keys held, chests opened and the objects they gave, daily tasks done, goods bought, and the videos offered
/// and watched in each mode.
/// </summary>
sealed record LevelRow
{
    public required string Case { get; init; }
    public required int Seed { get; init; }
    public required string Player { get; init; }

    /// <summary>1 for the game's first level, 2 for the next, whatever their kind.</summary>
    public required int Index { get; init; }

    /// <summary>The level counter as the level started; bonus, juice and find-one levels keep the counter of the level before them.</summary>
    public required int Level { get; init; }

    /// <summary>main, bonus, juice or findOne.</summary>
    public required string Kind { get; init; }

    /// <summary>complete, failed (its time ran out and it was given up), left (home from the pause panel) or cap (the game's time ran out).</summary>
    public required string Outcome { get; init; }

    public required double Seconds { get; init; }
    public required int Earned { get; init; }
    public required int Spent { get; init; }
    public required int Money { get; init; }
    public required int Keys { get; init; }
    public required int Chests { get; init; }
    public required int ChestObjects { get; init; }
    public required int DailyDone { get; init; }
    public required int VipBought { get; init; }
    public required int ThemesBought { get; init; }

    /// <summary>Videos offered, by mode, in the order of <see cref="VideoModes.All"/>.</summary>
    public required int[] Offered { get; init; }

    /// <summary>Videos watched to their payout, by mode, in the order of <see cref="VideoModes.All"/>.</summary>
    public required int[] Watched { get; init; }

    public int VideosWatched => Watched.Sum();

    public int PowerUps => VideoModes.PowerUpModes.Sum(mode => Watched[ModeIndex(mode)]);

    public static IReadOnlyList<string> Columns { get; } =
    [
        "case", "seed", "player", "index", "level", "kind", "outcome", "seconds", "earned", "spent", "money", "keys", "chests", "chest_objects",
        "daily_done", "vip_bought", "themes_bought", "powerups", .. VideoModes.All.Select(static m => "offered_" + m.Name), .. VideoModes.All.Select(static m => "watched_" + m.Name),
    ];

    public static string Header => string.Join('\t', Columns);

    public string ToLine() => string.Join('\t', (IEnumerable<string>)
    [
        Case, Number(Seed), Player, Number(Index), Number(Level), Kind, Outcome, Seconds.ToString("0.00", CultureInfo.InvariantCulture),
        Number(Earned), Number(Spent), Number(Money), Number(Keys), Number(Chests), Number(ChestObjects), Number(DailyDone), Number(VipBought),
        Number(ThemesBought), Number(PowerUps), .. Offered.Select(Number), .. Watched.Select(Number),
    ]);

    /// <exception cref="FormatException">The line is not a row of this table.</exception>
    public static LevelRow Parse(string line)
    {
        var cells = line.Split('\t');
        if (cells.Length != Columns.Count) throw new FormatException($"a row has {cells.Length} cells where the table has {Columns.Count} columns");
        int modes = VideoModes.All.Count, offeredAt = Columns.Count - 2 * modes;
        return new LevelRow
        {
            Case = cells[0], Seed = Int(cells[1]), Player = cells[2], Index = Int(cells[3]), Level = Int(cells[4]), Kind = cells[5], Outcome = cells[6],
            Seconds = double.Parse(cells[7], NumberStyles.Float, CultureInfo.InvariantCulture),
            Earned = Int(cells[8]), Spent = Int(cells[9]), Money = Int(cells[10]), Keys = Int(cells[11]), Chests = Int(cells[12]), ChestObjects = Int(cells[13]),
            DailyDone = Int(cells[14]), VipBought = Int(cells[15]), ThemesBought = Int(cells[16]),
            Offered = [.. cells.Skip(offeredAt).Take(modes).Select(Int)],
            Watched = [.. cells.Skip(offeredAt + modes).Select(Int)],
        };
    }

    /// <summary>Rows in the tables' order: by case ("none" first), seed, player, then level by level.</summary>
    public static IOrderedEnumerable<LevelRow> Ordered(IEnumerable<LevelRow> rows) =>
        rows.OrderBy(static r => r.Case == Tuning.TuningCases.None ? 0 : 1).ThenBy(static r => r.Case, StringComparer.Ordinal)
            .ThenBy(static r => r.Seed).ThenBy(static r => r.Player, StringComparer.Ordinal).ThenBy(static r => r.Index);

    public static int ModeIndex(string mode) => VideoModes.All.ToList().FindIndex(m => m.Name == mode);

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static int Int(string cell) => int.Parse(cell, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
}
