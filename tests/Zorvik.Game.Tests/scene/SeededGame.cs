/*
 * Plays one whole game from a seed in a fresh temporary folder and hands back what it left there.
 * Play owns the folder and the runtime. Run fills the Platform slots, builds and loads the game on
 * top of them, then feeds it input and fixed steps. The results are read from disk once the
 * runtime is gone, and the folder is deleted even when the game throws.
 */
using Zorvik.DevTools;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>
/// A whole game of its own: runtime, data folder and platform, its build on the shipped settings, played by the
/// scripted player for a number of frames on the calling thread. What it leaves is its save and analytics.
/// </summary>
sealed class SeededGame
{
    const float Frame = 1f / 60f;

    public required PlayerData Save { get; init; }
    public required string[] Analytics { get; init; }

    public static SeededGame Play(int seed, int frames)
    {
        string folder = Directory.CreateTempSubdirectory("zorvik-game-").FullName;
        try
        {
            // The runtime is disposed at the end of this statement, before the save and the
            // analytics are read. The save stream in turn closes before the finally block deletes
            // the folder.
            using (var runtime = new Runtime(seed)) Run(runtime, folder, frames);
            using var save = File.OpenRead(Path.Combine(folder, "Zorvik.dat"));
            return new SeededGame { Save = PlayerDataRecord.Read(save), Analytics = File.ReadAllLines(Path.Combine(folder, "analytics.jsonl")) };
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static void Run(Runtime runtime, string folder, int frames)
    {
        var clock = new TestClock();
        Platform.DataFolder = new PersistentDataFolder(folder);
        Platform.SystemLanguage = new FixedSystemLanguage("en-US");
        Platform.Vibrator = new RecordingVibrator();
        Platform.Application = new RecordingApplication();
        Platform.Clock = clock;
        Platform.Notifications = new RecordingNotifications();
        Platform.Http = SystemHttpClient.Shared;
        var analytics = new JsonLinesFile(Path.Combine(folder, "analytics.jsonl"), clock);
        Platform.AppEvents = new JsonLinesAppEventClient(analytics);
        Platform.UsageStatistics = new JsonLinesUsageStatisticsClient(analytics);
        Platform.InstallAttribution = new JsonLinesAttributionClient(analytics);
        Platform.AdClient = new ScriptedAdClient();
        GameBuild.AddTo(runtime.Scenes, GameSettings.Shipped.WithCommandLine(testBuild: false, tuningUrl: null));
        runtime.Scenes.Load(0);
        var player = new AutoPlayer(runtime);
        for (int frame = 0; frame < frames; frame++)
        {
            // Input is reported before the step that is to use it. With 9000 frames of 1/60 the
            // loop hands the game 150 seconds, however long it really takes.
            player.Report(runtime.Input);
            runtime.Step(Frame);
        }
    }
}
