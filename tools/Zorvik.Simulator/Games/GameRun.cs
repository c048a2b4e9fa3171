using Zorvik.DevTools;
using Zorvik.Desktop.Cli;
using Zorvik.Desktop.Hosting;
using Zorvik.Engine;
using Zorvik.Game;
using Zorvik.Simulator.Output;

namespace Zorvik.Simulator.Games;

/// <summary>
/// Plays one game as the desktop starts one, headless and on game time, fetching its tuning document from the
/// given address, the scripted player following the game's model, until the last level is done or the time cap.
/// </summary>
static class GameRun
{
    /// <summary>The perfect scripted player, without a model.</summary>
    public const string Perfect = "perfect";

    public static IReadOnlyList<string> Players { get; } = [Perfect, .. PlayerModel.All.Select(static m => m.Name)];

    /// <exception cref="InvalidOperationException">The game did not join the case its document forced.</exception>
    public static IReadOnlyList<LevelRow> Play(GameKey key, string tuningAddress, int levels, double capSeconds, string dataFolder) =>
        Play(key, PlayerModel.Named(key.Player), tuningAddress, levels, capSeconds, dataFolder);

    /// <summary>The game played by this model (null: the perfect player), whatever the key's player is called.</summary>
    /// <exception cref="InvalidOperationException">The game did not join the case its document forced.</exception>
    public static IReadOnlyList<LevelRow> Play(GameKey key, PlayerModel? model, string tuningAddress, int levels, double capSeconds, string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        using var runtime = new Runtime(key.Seed);
        var options = new Options { Headless = true, Fast = true, Autoplay = true, Seed = key.Seed, Language = "en", TuningUrl = tuningAddress, DataDir = dataFolder };
        runtime.Screen.Resize(options.Width, options.Height);
        Platform.Clock = new GameTimeClock(runtime.Clock);
        var application = new DesktopApplication();
        GameStart.Build(runtime, options, dataFolder, application);
        // The scene takes its services as it is built, in the frames after the start.
        var http = new HeldHttpClient(Platform.Http);
        var events = new CountingAppEvents(Platform.AppEvents);
        (Platform.Http, Platform.AppEvents) = (http, events);
        var player = new AutoPlayer(runtime);
        if (model is not null) player.Follow(model, key.Seed);
        var recorder = new LevelRecorder(key, events, levels, capSeconds);
        using (var loop = new FrameLoop(fast: true, reporting: false)) loop.Run(runtime, new SimulatedHost(application, player, http, recorder));
        if (ABTest_Script._Instance?.caseName is { } joined && joined != key.Case)
            throw new InvalidOperationException($"The game joined case '{joined}' instead of '{key.Case}'.");
        return recorder.Rows;
    }
}
