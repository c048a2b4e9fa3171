using Zorvik.Engine;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>
/// The player's state, class-wide and one per running game, and the persistent scene object that reads it
/// from the save file at start-up and writes it back whenever another part of the game asks.
/// </summary>
public sealed class GameMaster : Component
{
    public static GameMaster? _Instance => SingleInstance.Get<GameMaster>();

    static readonly PerRuntime<PlayerData?> ofRuntime = new(null);

    /// <summary>The running game's player state; a new runtime starts as a new player.</summary>
    public static PlayerData State => ofRuntime[Runtime.Current] ??= PlayerData.Initial();

    public static int level { get => State.level; set => State.level = value; }
    public static int bonusLevelCount { get => State.bonusLevelCount; set => State.bonusLevelCount = value; }
    public static int coin { get => State.coin; set => State.coin = value; }
    public static int sessionCoin { get => State.sessionCoin; set => State.sessionCoin = value; }
    public static int gem { get => State.gem; set => State.gem = value; }
    public static int keyCount { get => State.keyCount; set => State.keyCount = value; }
    public static int levelMaxObjCount { get => State.levelMaxObjCount; set => State.levelMaxObjCount = value; }
    public static int levelObjCount { get => State.levelObjCount; set => State.levelObjCount = value; }
    public static bool vibration { get => State.vibration; set => State.vibration = value; }
    public static bool sfx { get => State.sfx; set => State.sfx = value; }
    public static bool shopTutorial { get => State.shopTutorial; set => State.shopTutorial = value; }
    public static bool haveFruitInNext { get => State.haveFruitInNext; set => State.haveFruitInNext = value; }
    public static bool fruitIsDone { get => State.fruitIsDone; set => State.fruitIsDone = value; }
    public static bool rate { get => State.rate; set => State.rate = value; }
    public static bool magnetTut { get => State.magnetTut; set => State.magnetTut = value; }
    public static List<int> specialOwn { get => State.specialOwn; set => State.specialOwn = value; }
    public static List<int> keyObjOwn { get => State.keyObjOwn; set => State.keyObjOwn = value; }
    public static List<int> VIPOwn { get => State.VIPOwn; set => State.VIPOwn = value; }
    public static List<int> themeOwn { get => State.themeOwn; set => State.themeOwn = value; }
    public static int currentTheme { get => State.currentTheme; set => State.currentTheme = value; }
    public static int currentSpecialIterator { get => State.currentSpecialIterator; set => State.currentSpecialIterator = value; }
    public static DateTime taskStartDate { get => State.taskStartDate; set => State.taskStartDate = value; }
    public static List<TaskObject> tasks { get => State.tasks; set => State.tasks = value; }
    public static bool taskCollected { get => State.taskCollected; set => State.taskCollected = value; }
    public static bool notifAsked { get => State.notifAsked; set => State.notifAsked = value; }
    public static bool notifAllowed { get => State.notifAllowed; set => State.notifAllowed = value; }
    public static DateTime lastSaveDate { get => State.lastSaveDate; set => State.lastSaveDate = value; }
    public static int giftBoxCount { get => State.giftBoxCount; set => State.giftBoxCount = value; }
    public static int giftCount { get => State.giftCount; set => State.giftCount = value; }

    /// <summary>How far back an unreadable save file is dated, so only a recent backup replaces it.</summary>
    const int unreadableSaveAgeDays = 10;

    /// <summary>How far ahead of now a backup's stamp may lie (a time zone ahead) and still count as newer.</summary>
    const int backupAheadDays = 1;

    public const string SaveFileName = "/Zorvik.dat", BackupFileName = "/ZorvikBackup.dat";
    public string fileName = SaveFileName;
    public string fileNameBackup = BackupFileName;

    // Saves come every few seconds in play: the record with its encoding buffer and the files' paths are kept from
    // save to save.
    readonly PlayerDataRecord record = new(RecordLibrary.Name);
    readonly Dictionary<string, AtomicFile> files = [];

    /// <summary>Whether saves reach the disk, for the notice that says when they do not.</summary>
    public WriteFailures Failures { get; } = new(LogLevel.Error,
        static (path, failure) => $"Could not write {path}: {failure.Message} Progress is not saved until the disk takes it again.",
        "Progress is saved again.");

    /// <summary>
    /// The start-up sequence; a second copy destroys its own object but still reads the files. It ends by
    /// writing the save from the state it settled on, so the file is whole and in this version's form whatever
    /// it held, and by writing a missing or unreadable backup from that same state. Written before the load,
    /// the backup would be the newer file, stamped now, and its state of a new player would replace the progress.
    /// </summary>
    protected override void Awake()
    {
        SingleInstance.Register(this, persistent: true);
        if (!IsFileExists(fileName)) LoadBackUp();
        if (!IsFileExists(fileName)) Save();
        Load();
        bool backupRead = TryLoadBackUp();
        Save();
        if (!backupRead) SaveBackUp();
        SetLanguage();
    }

    /// <summary>Writes the state, stamped now; the state's own lastSaveDate stays as it is.</summary>
    public void Save() => Write(fileName);

    public void SaveBackUp() => Write(fileNameBackup);

    /// <summary>Reads the save file; an unreadable one is dated back, so only a recent backup gets its chance.</summary>
    public void Load()
    {
        if (!IsFileExists(fileName)) return;
        if (TryRead(fileName) is { } data)
        {
            Load(data);
            return;
        }
        lastSaveDate = Now.AddDays(-unreadableSaveAgeDays);
        LoadBackUp();
    }

    /// <summary>Adopts the backup when it is newer than the state, and writes it out as the save file.</summary>
    public void LoadBackUp() => TryLoadBackUp();

    /// <returns>Whether the backup was read; a missing or unreadable one counts as absent.</returns>
    bool TryLoadBackUp()
    {
        if (!IsFileExists(fileNameBackup)) return false;
        if (TryRead(fileNameBackup) is not { } data)
        {
            Log.Warning("The backup file is unreadable; it counts as absent.");
            return false;
        }
        if (Replaces(data))
        {
            Load(data);
            Save();
        }
        return true;
    }

    /// <summary>
    /// A backup replaces the state when it is newer and holds no less progress. The stamps are local wall-clock
    /// times, which a time zone behind the first start's or a clock set back make look older than the backup's;
    /// a stamp more than a day ahead was written under a clock that ran ahead, and is not newer.
    /// </summary>
    bool Replaces(PlayerData backup) =>
        lastSaveDate < backup.lastSaveDate && backup.lastSaveDate <= Now.AddDays(backupAheadDays) && backup.level >= level;

    /// <summary>Local time now, as the stamps are written; the platform's clock, which tests set.</summary>
    static DateTime Now => Platform.Clock.GetLocalNow().DateTime;

    /// <summary>The record becomes the running game's state, lists and all.</summary>
    public static void Load(PlayerData data) => ofRuntime.Value = data;

    public bool IsFileExists(string _name) => Platform.DataFolder.Exists(_name);

    /// <summary>Deletes both save files and destroys this object; used by the game reset.</summary>
    public void RemoveFile()
    {
        Delete(fileName);
        Delete(fileNameBackup);
        GameObject.Destroy(GameObject);
    }

    /// <summary>Loads "zh-CHS" on a Chinese system, simplified or traditional, else "en".</summary>
    public static void SetLanguage() => LocalizationTable.Instance.LoadLanguage(Languages.ForSystem(Platform.SystemLanguage.LanguageTag));

    void Write(string name)
    {
        AtomicFile file = FileOf(name);
        if (file.TryWrite(record.Encode(State, lastSaveDate: Now), out var failure)) Failures.Succeeded();
        else Failures.Failed(file.Path, failure);
    }

    AtomicFile FileOf(string name)
    {
        if (!files.TryGetValue(name, out AtomicFile? file))
            files[name] = file = new AtomicFile(Platform.DataFolder.PathOf(name));
        return file;
    }

    static PlayerData? TryRead(string name)
    {
        if (Platform.DataFolder.TryRead(name, PlayerDataRecord.Read, out var data, out var failure)) return SavedBounds.Clamp(data);
        Log.Error("========== Exception is : " + failure.Message);
        return null;
    }

    static void Delete(string name)
    {
        if (!Platform.DataFolder.TryDelete(name, out var failure))
            Log.Error($"Could not delete {Platform.DataFolder.PathOf(name)}: {failure.Message}");
    }
}
