using BenchmarkDotNet.Attributes;
using Zorvik.Engine;
using Zorvik.Engine.Scene;
using Zorvik.Game;

namespace Zorvik.Bench;

/// <summary>One save of a mid-game state: the whole file written through a temporary file, flushed to disk and renamed.</summary>
[MemoryDiagnoser, MedianColumn]
public class SaveBenchmark
{
    string folder = "";
    Runtime runtime = null!;
    GameMaster master = null!;
    PlayerData record = null!;
    PlayerDataRecord encoder = null!;

    [GlobalSetup]
    public void Setup()
    {
        ConsoleLogSink.Enabled = false;
        folder = Directory.CreateTempSubdirectory("zorvik-bench-").FullName;
        runtime = new Runtime(seed: 1);
        Platform.DataFolder = new PersistentDataFolder(folder);
        Platform.SystemLanguage = new FixedSystemLanguage("en");
        master = new GameObject("GameMaster").AddComponent<GameMaster>();
        GameMaster.level = 57;
        GameMaster.coin = 48_210;
        GameMaster.specialOwn = [5, 3, 0, 1];
        GameMaster.VIPOwn = [0, 2];
        GameMaster.themeOwn = [0, 1, 4];
        GameMaster.tasks =
        [
            new() { mode = TaskMode.mainLevel, maxCount = 4, currentCount = 2 },
            new() { mode = TaskMode.bonusLevel, maxCount = 2 },
            new() { mode = TaskMode.objectCollect, maxCount = 9, currentCount = 9, isDone = true, objModel = Models.Pear_01 },
            new() { mode = TaskMode.objectCollect, maxCount = 14, currentCount = 3, objModel = Models.Mug_02 },
        ];
        record = GameMaster.State;
        encoder = new PlayerDataRecord(RecordLibrary.Name);
    }

    [Benchmark]
    public void Save() => master.Save();

    /// <summary>The encoding alone, without the file system, by an encoder kept as the game master keeps its own.</summary>
    [Benchmark]
    public int Encode() => encoder.Encode(record).Length;

    [GlobalCleanup]
    public void Cleanup()
    {
        runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
