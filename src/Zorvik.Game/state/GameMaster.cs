using System.Diagnostics.CodeAnalysis;
using Zorvik.Engine;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>
/// The game state, class-wide and one for the whole process, and the persistent scene object that reads it
/// from the save file at start-up and writes it back whenever another part of the game asks.
/// </summary>
public sealed class GameMaster : Component
{
    public static GameMaster? _Instance => SingleInstance.Get<GameMaster>();
    public static int level;
    public static int bonusLevelCount;
    public static int coin;
    public static int sessionCoin;
    public static int gem;
    public static int keyCount;
    public static int levelMaxObjCount;
    public static int levelObjCount;
    public static bool vibration;
    public static bool sfx;
    public static bool shopTutorial;
    public static bool haveFruitInNext;
    public static bool fruitIsDone;
    public static bool rate;
    public static bool magnetTut;
    public static List<int> specialOwn;
    public static List<int> keyObjOwn;
    public static List<int> VIPOwn;
    public static List<int> themeOwn;
    public static int currentTheme;
    public static int currentSpecialIterator;
    public static DateTime taskStartDate;
    public static List<TaskObject> tasks;
    public static bool taskCollected;
    public static bool notifAsked;
    public static bool notifAllowed;
    public static DateTime lastSaveDate;
    public static int giftBoxCount;
    public static int giftCount;

    static GameMaster() => SetInitialState();

    /// <summary>Puts every class-wide field back to its value at process start: the state of a new player.</summary>
    [MemberNotNull(nameof(specialOwn), nameof(keyObjOwn), nameof(VIPOwn), nameof(themeOwn), nameof(tasks))]
    internal static void SetInitialState()
    {
        Load(PlayerData.Initial());
    }

    /// <summary>How far back an unreadable save file is dated, so only a recent backup replaces it.</summary>
    const int unreadableSaveAgeDays = 10;

    public string fileName = "/Zorvik.dat";
    public string fileNameBackup = "/ZorvikBackup.dat";

    // Saves come every few seconds in play: the state's copy, its record with the encoding buffer, and the files'
    // paths are kept from save to save.
    readonly PlayerData snapshot = new();
    readonly PlayerDataRecord record = new(RecordLibrary.Name);
    readonly Dictionary<string, AtomicFile> files = [];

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

    public void Save() => Write(fileName);

    public void SaveBackUp() => Write(fileNameBackup);

    /// <summary>Fills the record from the state, stamped now; the state's own lastSaveDate stays as it is.</summary>
    public static void Save(PlayerData data)
    {
        data.level = level;
        data.bonusLevelCount = bonusLevelCount;
        data.coin = coin;
        data.sessionCoin = sessionCoin;
        data.gem = gem;
        data.currentTheme = currentTheme;
        data.keyCount = keyCount;
        data.levelObjCount = levelObjCount;
        data.levelMaxObjCount = levelMaxObjCount;
        data.giftBoxCount = giftBoxCount;
        data.giftCount = giftCount;
        data.vibration = vibration;
        data.sfx = sfx;
        data.shopTutorial = shopTutorial;
        data.haveFruitInNext = haveFruitInNext;
        data.fruitIsDone = fruitIsDone;
        data.rate = rate;
        data.magnetTut = magnetTut;
        data.lastSaveDate = DateTime.Now;
        data.specialOwn = specialOwn;
        data.keyObjOwn = keyObjOwn;
        data.VIPOwn = VIPOwn;
        data.themeOwn = themeOwn;
        data.currentSpecialIterator = currentSpecialIterator;
        data.taskStartDate = taskStartDate;
        data.tasks = tasks;
        data.taskCollected = taskCollected;
        data.notifAsked = notifAsked;
        data.notifAllowed = notifAllowed;
    }

    /// <summary>Reads the save file; an unreadable one is dated ten days back and the backup gets its chance.</summary>
    public void Load()
    {
        if (!IsFileExists(fileName)) return;
        if (TryRead(fileName) is { } data)
        {
            Load(data);
            return;
        }
        lastSaveDate = DateTime.Now.AddDays(-unreadableSaveAgeDays);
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
        if (lastSaveDate < data.lastSaveDate)
        {
            Load(data);
            Save();
        }
        return true;
    }

    /// <summary>Copies every member into the state; the lists are taken over as they are.</summary>
    [MemberNotNull(nameof(specialOwn), nameof(keyObjOwn), nameof(VIPOwn), nameof(themeOwn), nameof(tasks))]
    public static void Load(PlayerData data)
    {
        level = data.level;
        bonusLevelCount = data.bonusLevelCount;
        coin = data.coin;
        sessionCoin = data.sessionCoin;
        gem = data.gem;
        currentTheme = data.currentTheme;
        keyCount = data.keyCount;
        levelObjCount = data.levelObjCount;
        levelMaxObjCount = data.levelMaxObjCount;
        giftBoxCount = data.giftBoxCount;
        giftCount = data.giftCount;
        vibration = data.vibration;
        sfx = data.sfx;
        shopTutorial = data.shopTutorial;
        haveFruitInNext = data.haveFruitInNext;
        fruitIsDone = data.fruitIsDone;
        rate = data.rate;
        magnetTut = data.magnetTut;
        lastSaveDate = data.lastSaveDate;
        specialOwn = data.specialOwn;
        keyObjOwn = data.keyObjOwn;
        VIPOwn = data.VIPOwn;
        themeOwn = data.themeOwn;
        currentSpecialIterator = data.currentSpecialIterator;
        taskStartDate = data.taskStartDate;
        tasks = data.tasks;
        taskCollected = data.taskCollected;
        notifAsked = data.notifAsked;
        notifAllowed = data.notifAllowed;
    }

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

    /// <summary>The currency sign put directly before every amount of money.</summary>
    public static string GetDollarSign() => Languages.DollarSign(LocalizationTable.Instance.CurrentLanguage);

    void Write(string name)
    {
        Save(snapshot);
        AtomicFile file = FileOf(name);
        if (!file.TryWrite(record.Encode(snapshot), out var failure))
            Log.Error($"Could not write {file.Path}: {failure.Message}");
    }

    AtomicFile FileOf(string name)
    {
        if (!files.TryGetValue(name, out AtomicFile? file))
            files[name] = file = new AtomicFile(Platform.DataFolder.PathOf(name));
        return file;
    }

    static PlayerData? TryRead(string name)
    {
        if (Platform.DataFolder.TryRead(name, PlayerDataRecord.Read, out var data, out var failure)) return data;
        Log.Error("========== Exception is : " + failure.Message);
        return null;
    }

    static void Delete(string name)
    {
        if (!Platform.DataFolder.TryDelete(name, out var failure))
            Log.Error($"Could not delete {Platform.DataFolder.PathOf(name)}: {failure.Message}");
    }
}
