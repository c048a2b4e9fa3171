using Zorvik.Simulator.Games;
using Zorvik.Simulator.Output;
using Zorvik.Simulator.Running;
using Zorvik.Simulator.Tuning;

namespace Zorvik.Simulator;

/// <summary>
/// A simulation: for each case, new games with seeds 1 to N, every game in the same place in the list of all
/// games whatever the shard, so a game's rows are the same in any run.
/// </summary>
sealed record Simulation(TuningCases Tuning, IReadOnlyList<string> Cases, int Games, int Levels, string Player, int Jobs, Shard Shard, double CapMinutes)
{
    /// <summary>Every game of the simulation, case by case and seed by seed.</summary>
    public IEnumerable<GameKey> AllGames =>
        Cases.SelectMany(c => Enumerable.Range(1, Games).Select(seed => new GameKey(c, seed, Player)));

    /// <summary>The games of this shard.</summary>
    public IReadOnlyList<GameKey> ShardGames => [.. AllGames.Where((_, place) => Shard.Plays(place))];

    /// <summary>Plays this shard's games side by side, with a progress bar on <paramref name="progressOutput"/>.</summary>
    public static List<LevelRow> Play(Simulation simulation, TextWriter progressOutput)
    {
        using var server = new TuningServer(simulation.Tuning);
        var games = simulation.ShardGames.Select(g => (g, server.AddressOf(g.Case))).ToList();
        var progress = new ProgressBar(games.Count, progressOutput, terminal: progressOutput == Console.Error && !Console.IsErrorRedirected);
        var workers = new GameWorkers(simulation.Jobs, simulation.Levels, simulation.CapMinutes);
        return workers.Play(games, progress).GetAwaiter().GetResult();
    }
}
