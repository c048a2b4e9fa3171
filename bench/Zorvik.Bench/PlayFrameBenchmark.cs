using BenchmarkDotNet.Attributes;
using Zorvik.Engine;
using Zorvik.DevTools;
using Zorvik.Game;

namespace Zorvik.Bench;

/// <summary>
/// One frame of steady play in the whole game scene: the scripted player dragging objects into their boxes,
/// the boxes counting, tweens, routines and the interface's draw list. Before each measured run the game
/// plays on, unmeasured, until a level is in play with room left in its row of boxes for every delivery
/// the run can make, and has been for longer than a new row takes to slide in and open, so that no level
/// or row changes inside it; those may allocate, steady play may not.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
[InvocationCount(Frames)]
public class PlayFrameBenchmark
{
    const float Frame = 1f / 60f;

    /// <summary>Frames a measured run plays: four seconds, in which the player delivers three objects at most.</summary>
    const int Frames = 240;

    /// <summary>Places the row must have left for a run to count as steady play.</summary>
    const int Room = 5;

    /// <summary>Frames of steady play before a run: a new row's boxes, the last made at once, take 3.4 s to slide in and open.</summary>
    const int Settled = 240;

    /// <summary>A level of well over a hundred objects, so that many runs fit in it.</summary>
    const int Level = 30;

    string folder = "";
    Runtime runtime = null!;
    AutoPlayer player = null!;

    [GlobalSetup]
    public void Setup()
    {
        ConsoleLogSink.Enabled = false;
        folder = Directory.CreateTempSubdirectory("zorvik-bench-").FullName;
        runtime = new Runtime(seed: 7);
        runtime.Screen.Resize(540, 960);
        Platform.DataFolder = new PersistentDataFolder(folder);
        Platform.SystemLanguage = new FixedSystemLanguage("en");
        Platform.Vibrator = new RecordingVibrator();
        Platform.Application = new BenchApplication();
        Platform.Notifications = new RecordingNotifications();
        Platform.Http = SystemHttpClient.Shared;
        var analytics = new JsonLinesFile(Path.Combine(folder, "analytics.jsonl"));
        Platform.AppEvents = new JsonLinesAppEventClient(analytics);
        Platform.UsageStatistics = new JsonLinesUsageStatisticsClient(analytics);
        Platform.InstallAttribution = new JsonLinesAttributionClient(analytics);
        Platform.AdClient = new NoFillAdClient();
        GameBuild.AddTo(runtime.Scenes, GameSettings.Shipped.WithCommandLine(testBuild: false, tuningUrl: null));
        runtime.Scenes.Load(GameScene.Name);
        GameMaster.level = Level;
        player = new AutoPlayer(runtime);
    }

    [IterationSetup]
    public void PlayOnUntilSteady()
    {
        for (int frame = 0, steadyFor = 0; ; frame++)
        {
            steadyFor = Steady() ? steadyFor + 1 : 0;
            if (steadyFor > Settled) return;
            if (frame > 60 * 600) throw new InvalidOperationException("Ten minutes of play without a level in steady play.");
            Frame60Hz();
        }
    }

    [Benchmark]
    public void Frame60Hz()
    {
        player.Report(runtime.Input);
        runtime.Step(Frame);
        runtime.Ui.BuildDrawList();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A level in play, no panel over it, its row of boxes open with room to spare, the pipe done pouring.</summary>
    static bool Steady()
    {
        if (LevelController._Instance is not { isGameStarted: true } level || WindowManager._Instance is not { isWindowOpen: false }) return false;
        if (level.boxes.Count == 0 || level.objCounts.Count > 0 && level.boxes.Count < LevelController.MaxBoxesInRow) return false;
        int room = 0;
        foreach (var box in level.boxes)
        {
            if (box.isDone) return false;
            room += box.maxCount - box.currentCount;
        }
        return room >= Room && level.allObjects.Count >= Room;
    }
}
