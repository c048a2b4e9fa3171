/*
 * Turns raw option values into a playable Simulation or one error text. From checks the plain
 * values first, then the shard, and reads the document last, because a case name can only be
 * checked against the parsed cases. The first failed check returns through Wrong. Whatever From
 * returns has one of the two properties set and the other null, so callers test Error before they
 * use Simulation.
 */
using Zorvik.Simulator.Games;
using Zorvik.Simulator.Running;
using Zorvik.Simulator.Tuning;

namespace Zorvik.Simulator;

/// <summary>What a simulation is asked to play, checked: the games, or the one reason the request cannot be played.</summary>
sealed record SimulationRequest(Simulation? Simulation, string? Error)
{
    public const string DefaultPlayer = "casual";

    /// <summary>Game minutes a level may take before the game is cut short, when no cap is given.</summary>
    const double minutesPerLevel = 10;

    public static SimulationRequest From(FileInfo tuningFile, int games, int levels, string? onlyCase, string player, int jobs, string? shardText, double capMinutes)
    {
        if (games < 1) return Wrong($"--games needs at least 1 game, not {games}.");
        if (levels < 1) return Wrong($"--levels needs at least level 1, not {levels}.");
        if (jobs < 1) return Wrong($"--jobs needs at least 1, not {jobs}.");
        // Zero gets through: it is what an absent --time-cap yields, and the last line of this
        // method replaces it.
        if (capMinutes < 0) return Wrong($"--time-cap needs a positive number of minutes, not {capMinutes}.");
        if (!GameRun.Players.Contains(player)) return Wrong($"--player must be one of {string.Join(", ", GameRun.Players)}, not '{player}'.");
        var shard = Shard.Whole;
        if (shardText is not null)
        {
            if (Shard.Parse(shardText) is not { } parsed) return Wrong($"--shard needs K/N with 1 <= K <= N, like 2/8, not '{shardText}'.");
            shard = parsed;
        }
        TuningCases tuning;
        try
        {
            tuning = TuningCases.Parse(File.ReadAllText(tuningFile.FullName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Wrong($"the tuning document {tuningFile.FullName} cannot be read: {e.Message}");
        }
        catch (TuningDocumentException e)
        {
            return Wrong($"{tuningFile.FullName} is not a tuning document: {e.Message}");
        }
        // TuningCases puts "none" first in its list, so --case none passes here although the
        // document itself holds no such case.
        if (onlyCase is not null && !tuning.Cases.Contains(onlyCase))
            return Wrong($"the tuning document has no case '{onlyCase}'; its cases are {string.Join(", ", tuning.Cases)}.");
        string[] cases = onlyCase is null ? [.. tuning.Cases] : [onlyCase];
        // The cap falls back to the level count: with 30 levels, 0 becomes 300 minutes, while a
        // given 45 stays 45.
        return new SimulationRequest(new Simulation(tuning, cases, games, levels, player, jobs, shard, capMinutes > 0 ? capMinutes : levels * minutesPerLevel), null);
    }

    static SimulationRequest Wrong(string error) => new(null, error);
}
