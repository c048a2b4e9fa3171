using Zorvik.DevTools;
using Zorvik.Simulator.Games;
using Zorvik.Simulator.Output;
using Zorvik.Simulator.Tuning;

namespace Zorvik.Simulator.Tests;

/// <summary>
/// Each number of a player model moves the column it should: a game played by a model with only that number
/// raised, against the same seed played by a model of zeros, through the real start-up and scene.
/// </summary>
public sealed class PlayerModelTests : IDisposable
{
    static readonly PlayerModel zeros = new("zeros", 0, 0, 0, 0, 0, 0);
    static readonly PlayerModel watcher = zeros with { VideoChance = 1 };

    readonly string folder = Directory.CreateTempSubdirectory("zorvik-model-").FullName;
    readonly TuningServer server = new(TuningCases.Parse("""{ "ABtests": {}, "DefaultValue": {} }"""));

    public void Dispose()
    {
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A number raised, the levels it takes to show, and what it moves.</summary>
    public static TheoryData<string, int, string> Numbers => new()
    {
        { nameof(PlayerModel.ReactionSeconds), 2, "seconds" },
        { nameof(PlayerModel.HesitationSeconds), 2, "seconds" },
        { nameof(PlayerModel.WrongDropShare), 2, "seconds" },
        { nameof(PlayerModel.VideoChance), 2, "videos" },
        { nameof(PlayerModel.LeaveChance), 2, "left" },
        { nameof(PlayerModel.ShopChance), 6, "bought" },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void EachNumberMovesItsColumn(string number, int levels, string column)
    {
        var raised = number switch
        {
            nameof(PlayerModel.ReactionSeconds) => zeros with { ReactionSeconds = 1.5f },
            nameof(PlayerModel.HesitationSeconds) => zeros with { HesitationSeconds = 1.5f },
            nameof(PlayerModel.WrongDropShare) => zeros with { WrongDropShare = 0.5f },
            nameof(PlayerModel.VideoChance) => zeros with { VideoChance = 1 },
            nameof(PlayerModel.LeaveChance) => zeros with { LeaveChance = 1 },
            _ => watcher with { ShopChance = 1 },
        };
        // Money reaches the shop's prices in a few levels only with the videos' money.
        var unraised = number == nameof(PlayerModel.ShopChance) ? watcher : zeros;

        double before = Measure(Play(unraised, levels), column), after = Measure(Play(raised, levels), column);

        Assert.True(after > before, $"{number} raised: {column} {before} -> {after}");
    }

    static double Measure(IReadOnlyList<LevelRow> rows, string column) => column switch
    {
        "seconds" => rows.Where(static r => r.Outcome == "complete").Sum(static r => r.Seconds),
        "videos" => rows.Sum(static r => r.VideosWatched),
        "left" => rows.Count(static r => r.Outcome == "left"),
        _ => rows.Sum(static r => r.VipBought + r.ThemesBought),
    };

    /// <summary>The unraised games, played once for all the numbers that compare with them: a game repeats for its seed and model.</summary>
    static readonly Dictionary<(PlayerModel, int), IReadOnlyList<LevelRow>> played = [];

    IReadOnlyList<LevelRow> Play(PlayerModel model, int levels)
    {
        if (played.TryGetValue((model, levels), out var rows)) return rows;
        return played[(model, levels)] = PlayOnce(model, levels);
    }

    IReadOnlyList<LevelRow> PlayOnce(PlayerModel model, int levels) =>
        GameRun.Play(new GameKey(TuningCases.None, 3, model.Name), model, server.AddressOf(TuningCases.None), levels, capSeconds: levels * 600,
            Directory.CreateDirectory(Path.Combine(folder, Guid.NewGuid().ToString("N"))).FullName);
}
