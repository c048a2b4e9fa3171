using Zorvik.Engine;
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

/// <summary>Each test starts from the state at process start, with a fresh runtime and a data folder of its own.</summary>
public abstract class GameTest : IDisposable
{
    protected GameTest()
    {
        ConsoleLogSink.Enabled = false;
        ResetClassWideState();
        DataFolder = Directory.CreateTempSubdirectory("zorvik-test-").FullName;
        Platform.DataFolder = new PersistentDataFolder(DataFolder);
        Platform.SystemLanguage = new FixedSystemLanguage("en-US");
        Platform.Vibrator = Vibrator;
        Platform.Application = Application;
        Runtime = new Runtime(seed: 1);
    }

    protected string DataFolder { get; }
    protected Runtime Runtime { get; }
    protected RecordingLogSink Log { get; } = new();
    protected RecordingVibrator Vibrator { get; } = new();
    protected RecordingApplication Application { get; } = new();
    protected string SavePath => DataFolder + "/Zorvik.dat";
    protected string BackupPath => DataFolder + "/ZorvikBackup.dat";

    /// <summary>The one place that puts every class-wide field of the game back to its initial value.</summary>
    public static void ResetClassWideState()
    {
        GameMaster.SetInitialState();
        ABTest_Script._Instance = null;
        AnalyticsManager._Instance = null;
        AdvertisementManager._Instance = null;
        AudioManager._Instance = null;
        VibrationManager._instance = null;
        GameController._Instance = null;
        LevelController._Instance = null;
        WindowManager._Instance = null;
        ParticleManager._Instance = null;
        PowerUpManager._Instance = null;
        ThemeManager._Instance = null;
        LocalizationTable.Instance.LoadLanguage(Languages.English);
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
        Log.Dispose();
        Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
