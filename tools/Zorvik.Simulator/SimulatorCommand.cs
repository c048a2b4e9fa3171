/*
 * Builds the command line and runs one of three paths. The root command checks its options through
 * SimulationRequest, plays the games and writes the results; "merge" reads rows back from earlier
 * output folders and ends in the same Finish step. The "game" command is the child side of
 * GameWorkers: it plays a single game and leaves its rows in a file for the parent process. The
 * static option objects serve both to define the options and to look their values up in the parse
 * result.
 */
using System.CommandLine;
using Zorvik.Simulator.Games;
using Zorvik.Simulator.Output;
using Zorvik.Simulator.Running;
using Zorvik.Simulator.Tuning;

namespace Zorvik.Simulator;

/// <summary>
/// The simulator's command line: a simulation of the tuning document's cases, the merge of shards' folders, and
/// the hidden command a simulation starts each game with. Exit codes: 0 done, 1 a game failed, 2 a wrong request
/// (an option, the tuning document, a case).
/// </summary>
static class SimulatorCommand
{
    const int usage = 2, failure = 1;

    /// <summary>
    /// Values are looked up by option object and not by name, so --case, --player, --levels,
    /// --time-cap and --out can each exist twice, once for each command that takes them. Reading
    /// through the wrong twin would miss what the user typed.
    /// </summary>
    static readonly Option<FileInfo> tuning = new("--tuning") { Description = "the tuning document, with its A/B cases", HelpName = "FILE", Required = true };
    static readonly Option<int> games = new("--games") { Description = "new games of each case, seeds 1..N", HelpName = "N", DefaultValueFactory = static _ => 16 };
    static readonly Option<int> levels = new("--levels") { Description = "each game plays until this level is done", HelpName = "N", DefaultValueFactory = static _ => 30 };
    static readonly Option<DirectoryInfo> output = new("--out") { Description = "folder for levels.tsv, summary.tsv, the plots and report.html", HelpName = "DIR", Required = true };
    static readonly Option<string?> onlyCase = new("--case") { Description = "only this case (\"none\" for the defaults)", HelpName = "NAME" };
    static readonly Option<string> player = new("--player")
    {
        Description = "the player model: casual or skilled (see the README), or perfect, the scripted player without one",
        HelpName = string.Join('|', GameRun.Players), DefaultValueFactory = static _ => SimulationRequest.DefaultPlayer,
    };
    static readonly Option<int> jobs = new("--jobs") { Description = "games played side by side (default: the cores)", HelpName = "N", DefaultValueFactory = static _ => Environment.ProcessorCount };
    static readonly Option<string?> shard = new("--shard") { Description = "play every Nth game from the Kth (K from 1); merge the shards' folders after", HelpName = "K/N" };
    /// <summary>
    /// There is no default factory, so an absent option reads as 0, which SimulationRequest.From
    /// takes to mean 10 minutes a level.
    /// </summary>
    static readonly Option<double> timeCap = new("--time-cap") { Description = "most game minutes a game plays (default: 10 a level)", HelpName = "MINUTES" };

    static readonly Argument<DirectoryInfo[]> mergedFolders = new("DIR") { Description = "the shards' --out folders", Arity = ArgumentArity.OneOrMore };
    static readonly Option<DirectoryInfo> mergedOutput = new("--out") { Description = "folder for the merged tables, plots and report", HelpName = "DIR", Required = true };

    /// <summary>
    /// These names must match the arguments GameWorkers.PlayOne passes. They are required, so a
    /// name changed on one side only makes the child exit with the usage code and the whole
    /// simulation fail.
    /// </summary>
    static readonly Option<string> gameAddress = new("--tuning-url") { Required = true };
    static readonly Option<string> gameCase = new("--case") { Required = true };
    static readonly Option<int> gameSeed = new("--seed") { Required = true };
    static readonly Option<string> gamePlayer = new("--player") { Required = true };
    static readonly Option<int> gameLevels = new("--levels") { Required = true };
    static readonly Option<double> gameCap = new("--time-cap") { Required = true };
    static readonly Option<string> gameData = new("--data-dir") { Required = true };
    static readonly Option<string> gameRows = new("--rows") { Required = true };

    public static int Run(string[] args, TextWriter console, TextWriter errors)
    {
        var root = new RootCommand("Plays many seeded games of each A/B case of a tuning document with a player model, and sums them up in tables and plots.");
        foreach (var option in (Option[])[tuning, games, levels, output, onlyCase, player, jobs, shard, timeCap]) root.Options.Add(option);
        root.SetAction(result => Simulate(result, console, errors));

        var merge = new Command("merge", "Merges the folders of shards into one, equal to one run of all their games.");
        merge.Arguments.Add(mergedFolders);
        merge.Options.Add(mergedOutput);
        merge.SetAction(result => Merge(result, console, errors));
        root.Subcommands.Add(merge);

        var game = new Command("game", "Plays one game (the simulation starts each of its games so).") { Hidden = true };
        foreach (var option in (Option[])[gameAddress, gameCase, gameSeed, gamePlayer, gameLevels, gameCap, gameData, gameRows]) game.Options.Add(option);
        game.SetAction(PlayGame);
        root.Subcommands.Add(game);

        var parsed = root.Parse(args);
        // Parse errors are handled before Invoke, so the user gets one line with the first error
        // and exit code 2, in the same form as the errors found later by Simulate and Merge.
        if (parsed.Errors.Count > 0)
        {
            errors.WriteLine($"Zorvik.Simulator: {parsed.Errors[0].Message}");
            return usage;
        }
        return parsed.Invoke(new InvocationConfiguration { Output = console, Error = errors });
    }

    static int Simulate(ParseResult result, TextWriter console, TextWriter errors)
    {
        var request = SimulationRequest.From(result.GetValue(tuning)!, result.GetValue(games), result.GetValue(levels), result.GetValue(onlyCase),
            result.GetValue(player)!, result.GetValue(jobs), result.GetValue(shard), result.GetValue(timeCap));
        if (request.Error is { } wrong)
        {
            errors.WriteLine($"Zorvik.Simulator: {wrong}");
            return usage;
        }
        try
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            // The progress goes to the error writer, which keeps standard output for the summary.
            // Simulation.Play redraws the bar in place only when this writer is Console.Error
            // itself and is not redirected; otherwise it prints separate lines.
            var rows = Simulation.Play(request.Simulation!, errors);
            Finish(rows, result.GetValue(output)!.FullName, console);
            console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"Played {request.Simulation!.ShardGames.Count} games in {clock.Elapsed.TotalSeconds:0.0} s of wall time, {request.Simulation.Jobs} at a time."));
            return 0;
        }
        catch (InvalidOperationException e)
        {
            // A failed game arrives here from GameWorkers as an InvalidOperationException, before
            // Finish has run, so no tables are written for the games that did succeed.
            errors.WriteLine($"Zorvik.Simulator: {e.Message}");
            return failure;
        }
    }

    static int Merge(ParseResult result, TextWriter console, TextWriter errors)
    {
        var rows = new List<LevelRow>();
        foreach (var folder in result.GetValue(mergedFolders)!)
        {
            try
            {
                // Read checks the header at once but parses the rows lazily, while AddRange
                // enumerates them. The call therefore has to stay inside the try for a malformed
                // row to be caught.
                rows.AddRange(SimulationOutput.Read(folder.FullName));
            }
            catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
            {
                errors.WriteLine($"Zorvik.Simulator: {folder.FullName} holds no simulation's levels.tsv: {e.Message}");
                return usage;
            }
        }
        // Index is part of the key because one game has many rows. A key seen twice, as when the
        // same folder is given twice, would distort the sums: a level of 300 seconds would count
        // as 10 minutes and not 5.
        if (rows.GroupBy(static r => (r.Case, r.Seed, r.Player, r.Index)).FirstOrDefault(static g => g.Count() > 1) is { } twice)
        {
            errors.WriteLine($"Zorvik.Simulator: the game of case '{twice.Key.Case}', seed {twice.Key.Seed}, player {twice.Key.Player} is in more than one folder.");
            return usage;
        }
        Finish(rows, result.GetValue(mergedOutput)!.FullName, console);
        return 0;
    }

    static void Finish(List<LevelRow> rows, string folder, TextWriter console)
    {
        var summary = SimulationOutput.Write(rows, folder);
        SummaryTable.Print(summary, console);
        console.WriteLine($"Wrote {Path.Combine(folder, HtmlReport.FileName)}");
    }

    static int PlayGame(ParseResult result)
    {
        var key = new GameKey(result.GetValue(gameCase)!, result.GetValue(gameSeed), result.GetValue(gamePlayer)!);
        // The cap comes in minutes and is passed on multiplied by 60, so 300 minutes become 18000
        // seconds.
        var rows = GameRun.Play(key, result.GetValue(gameAddress)!, result.GetValue(gameLevels), result.GetValue(gameCap) * 60, result.GetValue(gameData)!);
        // No header is written, since the parent parses every line of this file as a row.
        File.WriteAllLines(result.GetValue(gameRows)!, rows.Select(static r => r.ToLine()));
        return 0;
    }
}
