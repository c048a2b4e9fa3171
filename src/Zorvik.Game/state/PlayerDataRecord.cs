using Zorvik.Engine.Serialization;

namespace Zorvik.Game;

/// <summary>The save file's content: one <see cref="PlayerData"/> as an MS-NRBF object graph.</summary>
/// <remarks>
/// Kept by whoever saves again and again: the record, its task records and the writer's buffer are filled anew for
/// each encoding, so encoding a state of the same shape again allocates nothing.
/// </remarks>
public sealed class PlayerDataRecord(string libraryName)
{
    readonly NrbfWriter writer = new(libraryName);
    readonly NrbfObject record = new(nameof(PlayerData));
    readonly List<NrbfObject> taskRecords = [];

    /// <summary>The file's bytes for <paramref name="data"/>, valid until the next encoding.</summary>
    public ReadOnlySpan<byte> Encode(PlayerData data) => Encode(data, data.lastSaveDate);

    /// <summary>The file's bytes for <paramref name="data"/> dated <paramref name="lastSaveDate"/>, valid until the next encoding.</summary>
    public ReadOnlySpan<byte> Encode(PlayerData data, DateTime lastSaveDate)
    {
        Fill(data, lastSaveDate);
        return writer.Encode(record);
    }

    public static void Write(Stream output, PlayerData data) => output.Write(new PlayerDataRecord(RecordLibrary.Name).Encode(data));

    /// <exception cref="InvalidDataException">The stream does not hold a readable PlayerData.</exception>
    public static PlayerData Read(Stream input) => FromRecord(NrbfReader.Read(input, nameof(PlayerData)));

    void Fill(PlayerData data, DateTime lastSaveDate)
    {
        record[nameof(data.level)] = data.level;
        record[nameof(data.bonusLevelCount)] = data.bonusLevelCount;
        record[nameof(data.coin)] = data.coin;
        record[nameof(data.sessionCoin)] = data.sessionCoin;
        record[nameof(data.gem)] = data.gem;
        record[nameof(data.currentTheme)] = data.currentTheme;
        record[nameof(data.keyCount)] = data.keyCount;
        record[nameof(data.levelObjCount)] = data.levelObjCount;
        record[nameof(data.levelMaxObjCount)] = data.levelMaxObjCount;
        record[nameof(data.giftBoxCount)] = data.giftBoxCount;
        record[nameof(data.giftCount)] = data.giftCount;
        record[nameof(data.vibration)] = data.vibration;
        record[nameof(data.sfx)] = data.sfx;
        record[nameof(data.shopTutorial)] = data.shopTutorial;
        record[nameof(data.haveFruitInNext)] = data.haveFruitInNext;
        record[nameof(data.fruitIsDone)] = data.fruitIsDone;
        record[nameof(data.rate)] = data.rate;
        record[nameof(data.magnetTut)] = data.magnetTut;
        record[nameof(data.lastSaveDate)] = LocalKind(lastSaveDate);
        record[nameof(data.specialOwn)] = NrbfValue.Int32List(data.specialOwn);
        record[nameof(data.keyObjOwn)] = NrbfValue.Int32List(data.keyObjOwn);
        record[nameof(data.VIPOwn)] = NrbfValue.Int32List(data.VIPOwn);
        record[nameof(data.themeOwn)] = NrbfValue.Int32List(data.themeOwn);
        record[nameof(data.currentSpecialIterator)] = data.currentSpecialIterator;
        record[nameof(data.taskStartDate)] = LocalKind(data.taskStartDate);
        record[nameof(data.tasks)] = NrbfValue.ObjectList(nameof(TaskObject), TaskRecords(data.tasks));
        record[nameof(data.taskCollected)] = data.taskCollected;
        record[nameof(data.notifAsked)] = data.notifAsked;
        record[nameof(data.notifAllowed)] = data.notifAllowed;
    }

    /// <summary>One record a task, those of the last encoding filled again.</summary>
    List<NrbfObject> TaskRecords(List<TaskObject> tasks)
    {
        if (taskRecords.Count > tasks.Count) taskRecords.RemoveRange(tasks.Count, taskRecords.Count - tasks.Count);
        while (taskRecords.Count < tasks.Count) taskRecords.Add(new NrbfObject(nameof(TaskObject)));
        for (int i = 0; i < tasks.Count; i++) Fill(taskRecords[i], tasks[i]);
        return taskRecords;
    }

    static void Fill(NrbfObject taskRecord, TaskObject task)
    {
        taskRecord[nameof(task.mode)] = NrbfValue.Enum(nameof(TaskMode), (int)task.mode);
        taskRecord[nameof(task.maxCount)] = task.maxCount;
        taskRecord[nameof(task.currentCount)] = task.currentCount;
        taskRecord[nameof(task.isDone)] = task.isDone;
        taskRecord[nameof(task.objModel)] = NrbfValue.Enum(nameof(Models), (int)task.objModel);
    }

    /// <summary>Dates go into the file with the local-time kind, as the format asks.</summary>
    static DateTime LocalKind(DateTime date) => DateTime.SpecifyKind(date, DateTimeKind.Local);

    static PlayerData FromRecord(NrbfObject record) => new()
    {
        level = record.GetInt32(nameof(PlayerData.level)),
        bonusLevelCount = record.GetInt32(nameof(PlayerData.bonusLevelCount)),
        coin = record.GetInt32(nameof(PlayerData.coin)),
        sessionCoin = record.GetInt32(nameof(PlayerData.sessionCoin)),
        gem = record.GetInt32(nameof(PlayerData.gem)),
        currentTheme = record.GetInt32(nameof(PlayerData.currentTheme)),
        keyCount = record.GetInt32(nameof(PlayerData.keyCount)),
        levelObjCount = record.GetInt32(nameof(PlayerData.levelObjCount)),
        levelMaxObjCount = record.GetInt32(nameof(PlayerData.levelMaxObjCount)),
        giftBoxCount = record.GetInt32(nameof(PlayerData.giftBoxCount)),
        giftCount = record.GetInt32(nameof(PlayerData.giftCount)),
        vibration = record.GetBoolean(nameof(PlayerData.vibration)),
        sfx = record.GetBoolean(nameof(PlayerData.sfx)),
        shopTutorial = record.GetBoolean(nameof(PlayerData.shopTutorial)),
        haveFruitInNext = record.GetBoolean(nameof(PlayerData.haveFruitInNext)),
        fruitIsDone = record.GetBoolean(nameof(PlayerData.fruitIsDone)),
        rate = record.GetBoolean(nameof(PlayerData.rate)),
        magnetTut = record.GetBoolean(nameof(PlayerData.magnetTut)),
        lastSaveDate = record.GetDateTime(nameof(PlayerData.lastSaveDate)),
        specialOwn = Int32List(record, nameof(PlayerData.specialOwn)),
        keyObjOwn = Int32List(record, nameof(PlayerData.keyObjOwn)),
        VIPOwn = Int32List(record, nameof(PlayerData.VIPOwn)),
        themeOwn = Int32List(record, nameof(PlayerData.themeOwn)),
        currentSpecialIterator = record.GetInt32(nameof(PlayerData.currentSpecialIterator)),
        taskStartDate = record.GetDateTime(nameof(PlayerData.taskStartDate)),
        tasks = [.. (record.GetObjectList(nameof(PlayerData.tasks), nameof(TaskObject)) ?? []).Select(ToTask)],
        taskCollected = record.GetBoolean(nameof(PlayerData.taskCollected)),
        notifAsked = record.GetBoolean(nameof(PlayerData.notifAsked)),
        notifAllowed = record.GetBoolean(nameof(PlayerData.notifAllowed)),
    };

    static TaskObject ToTask(NrbfObject record) => new()
    {
        mode = (TaskMode)record.GetEnumValue(nameof(TaskObject.mode), nameof(TaskMode)),
        maxCount = record.GetInt32(nameof(TaskObject.maxCount)),
        currentCount = record.GetInt32(nameof(TaskObject.currentCount)),
        isDone = record.GetBoolean(nameof(TaskObject.isDone)),
        objModel = (Models)record.GetEnumValue(nameof(TaskObject.objModel), nameof(Models)),
    };

    /// <summary>A null list (never written by us) reads as empty, so the rest of the record still counts.</summary>
    static List<int> Int32List(NrbfObject record, string name) => record.GetInt32List(name) ?? [];
}
