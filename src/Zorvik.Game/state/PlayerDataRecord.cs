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

    /// <summary>
    /// A record of another version reads too: a member it lacks (added since) keeps its value for a new player,
    /// one it has beyond ours is passed over. Only members of another shape make it unreadable.
    /// </summary>
    static PlayerData FromRecord(NrbfObject record)
    {
        var data = PlayerData.Initial();
        var read = new Members(record);
        read.Int32(nameof(data.level), ref data.level);
        read.Int32(nameof(data.bonusLevelCount), ref data.bonusLevelCount);
        read.Int32(nameof(data.coin), ref data.coin);
        read.Int32(nameof(data.sessionCoin), ref data.sessionCoin);
        read.Int32(nameof(data.gem), ref data.gem);
        read.Int32(nameof(data.currentTheme), ref data.currentTheme);
        read.Int32(nameof(data.keyCount), ref data.keyCount);
        read.Int32(nameof(data.levelObjCount), ref data.levelObjCount);
        read.Int32(nameof(data.levelMaxObjCount), ref data.levelMaxObjCount);
        read.Int32(nameof(data.giftBoxCount), ref data.giftBoxCount);
        read.Int32(nameof(data.giftCount), ref data.giftCount);
        read.Boolean(nameof(data.vibration), ref data.vibration);
        read.Boolean(nameof(data.sfx), ref data.sfx);
        read.Boolean(nameof(data.shopTutorial), ref data.shopTutorial);
        read.Boolean(nameof(data.haveFruitInNext), ref data.haveFruitInNext);
        read.Boolean(nameof(data.fruitIsDone), ref data.fruitIsDone);
        read.Boolean(nameof(data.rate), ref data.rate);
        read.Boolean(nameof(data.magnetTut), ref data.magnetTut);
        read.DateTime(nameof(data.lastSaveDate), ref data.lastSaveDate);
        read.Int32List(nameof(data.specialOwn), ref data.specialOwn);
        read.Int32List(nameof(data.keyObjOwn), ref data.keyObjOwn);
        read.Int32List(nameof(data.VIPOwn), ref data.VIPOwn);
        read.Int32List(nameof(data.themeOwn), ref data.themeOwn);
        read.Int32(nameof(data.currentSpecialIterator), ref data.currentSpecialIterator);
        read.DateTime(nameof(data.taskStartDate), ref data.taskStartDate);
        if (record.Has(nameof(data.tasks)))
            data.tasks = [.. (record.GetObjectList(nameof(data.tasks), nameof(TaskObject)) ?? []).Select(ToTask)];
        read.Boolean(nameof(data.taskCollected), ref data.taskCollected);
        read.Boolean(nameof(data.notifAsked), ref data.notifAsked);
        read.Boolean(nameof(data.notifAllowed), ref data.notifAllowed);
        return data;
    }

    static TaskObject ToTask(NrbfObject record)
    {
        var task = new TaskObject();
        var read = new Members(record);
        if (record.Has(nameof(task.mode))) task.mode = (TaskMode)record.GetEnumValue(nameof(task.mode), nameof(TaskMode));
        read.Int32(nameof(task.maxCount), ref task.maxCount);
        read.Int32(nameof(task.currentCount), ref task.currentCount);
        read.Boolean(nameof(task.isDone), ref task.isDone);
        if (record.Has(nameof(task.objModel))) task.objModel = (Models)record.GetEnumValue(nameof(task.objModel), nameof(Models));
        return task;
    }

    /// <summary>Reads the members a record has over the values they replace, which stay where it has none.</summary>
    readonly struct Members(NrbfObject record)
    {
        public void Int32(string name, ref int value)
        {
            if (record.Has(name)) value = record.GetInt32(name);
        }

        public void Boolean(string name, ref bool value)
        {
            if (record.Has(name)) value = record.GetBoolean(name);
        }

        public void DateTime(string name, ref DateTime value)
        {
            if (record.Has(name)) value = record.GetDateTime(name);
        }

        public void Int32List(string name, ref List<int> value)
        {
            if (record.Has(name)) value = PlayerDataRecord.Int32List(record, name);
        }
    }

    /// <summary>A null list (never written by us) reads as empty, so the rest of the record still counts.</summary>
    static List<int> Int32List(NrbfObject record, string name) => record.GetInt32List(name) ?? [];
}
