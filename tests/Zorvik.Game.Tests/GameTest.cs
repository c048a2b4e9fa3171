using Zorvik.Engine;
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

/// <summary>
/// Each test starts from the state at process start: a fresh runtime (whose player starts new and whose managers,
/// platform services and language start empty) and a data folder of its own.
/// </summary>
public abstract class GameTest : IDisposable
{
    protected GameTest()
    {
        ConsoleLogSink.Enabled = false;
        DataFolder = Directory.CreateTempSubdirectory("zorvik-test-").FullName;
        Runtime = Start(seed: 1);
    }

    protected string DataFolder { get; }
    protected Runtime Runtime { get; private set; }
    protected RecordingLogSink Log { get; } = new();
    protected RecordingVibrator Vibrator { get; } = new();
    protected RecordingApplication Application { get; } = new();
    protected TestClock Clock { get; } = new();
    protected RecordingNotifications Notifications { get; } = new();
    protected string SavePath => DataFolder + "/Zorvik.dat";
    protected string BackupPath => DataFolder + "/ZorvikBackup.dat";

    /// <summary>A new runtime, as a restarted game gets: a new player until the save is read, on the same data folder.</summary>
    protected Runtime Restart(int seed)
    {
        Runtime.Dispose();
        return Runtime = Start(seed);
    }

    Runtime Start(int seed)
    {
        var runtime = new Runtime(seed);
        Platform.DataFolder = new PersistentDataFolder(DataFolder);
        Platform.SystemLanguage = new FixedSystemLanguage("en-US");
        Platform.Vibrator = Vibrator;
        Platform.Application = Application;
        Platform.Clock = Clock;
        Platform.Notifications = Notifications;
        return runtime;
    }

    /// <summary>A new game master object: its start-up sequence runs inside this call.</summary>
    protected static GameMaster CreateGameMaster() => new GameObject("GameMaster").AddComponent<GameMaster>();

    protected static void WriteRecord(string path, PlayerData data)
    {
        using var file = File.Create(path);
        PlayerDataRecord.Write(file, data);
    }

    protected static PlayerData ReadRecord(string path)
    {
        using var file = File.OpenRead(path);
        return PlayerDataRecord.Read(file);
    }

    public virtual void Dispose()
    {
        Runtime.Dispose();
        Log.Dispose();
        Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
