/*
 * Converts the save record to a graph of named values and back, with the serialization library
 * doing the byte work. GameMaster copies its state into a PlayerData and passes Write to the data
 * folder; at start-up Read rebuilds a PlayerData that GameMaster.Load copies back. Both directions
 * key each value by the nameof of its C# field, so renaming a field also renames it in the file. A
 * new saved field needs an entry in both mappings here as well as in both of GameMaster's copy
 * methods.
 */
using Zorvik.Engine.Serialization;

namespace Zorvik.Game;

/// <summary>The save file's content: one <see cref="PlayerData"/> as an MS-NRBF object graph.</summary>
public static class PlayerDataRecord
{
    /// <summary>
    /// Takes the library name at the time of the call, so a change to RecordLibrary.Name shows in
    /// the next save. Reading passes no library name.
    /// </summary>
    public static void Write(Stream output, PlayerData data) => NrbfWriter.Write(output, ToRecord(data), RecordLibrary.Name);

    /// <exception cref="InvalidDataException">The stream does not hold a readable PlayerData.</exception>
    public static PlayerData Read(Stream input) => FromRecord(NrbfReader.Read(input, nameof(PlayerData)));

    /// <summary>
    /// Entries are added in the order written here, which follows the field order of PlayerData and
    /// so must move with it. Dates are relabelled, not converted: 12:00 stays 12:00 whatever its
    /// kind was, and the zero date of a new player does not shift by the time zone. A null task
    /// list is passed on as null, not as an empty list.
    /// </summary>
    static NrbfObject ToRecord(PlayerData data) => new(nameof(PlayerData))
    {
        { nameof(data.level), data.level },
        { nameof(data.bonusLevelCount), data.bonusLevelCount },
        { nameof(data.coin), data.coin },
        { nameof(data.sessionCoin), data.sessionCoin },
        { nameof(data.gem), data.gem },
        { nameof(data.currentTheme), data.currentTheme },
        { nameof(data.keyCount), data.keyCount },
        { nameof(data.levelObjCount), data.levelObjCount },
        { nameof(data.levelMaxObjCount), data.levelMaxObjCount },
        { nameof(data.giftBoxCount), data.giftBoxCount },
        { nameof(data.giftCount), data.giftCount },
        { nameof(data.vibration), data.vibration },
        { nameof(data.sfx), data.sfx },
        { nameof(data.shopTutorial), data.shopTutorial },
        { nameof(data.haveFruitInNext), data.haveFruitInNext },
        { nameof(data.fruitIsDone), data.fruitIsDone },
        { nameof(data.rate), data.rate },
        { nameof(data.magnetTut), data.magnetTut },
        { nameof(data.lastSaveDate), LocalKind(data.lastSaveDate) },
        { nameof(data.specialOwn), NrbfValue.Int32List(data.specialOwn) },
        { nameof(data.keyObjOwn), NrbfValue.Int32List(data.keyObjOwn) },
        { nameof(data.VIPOwn), NrbfValue.Int32List(data.VIPOwn) },
        { nameof(data.themeOwn), NrbfValue.Int32List(data.themeOwn) },
        { nameof(data.currentSpecialIterator), data.currentSpecialIterator },
        { nameof(data.taskStartDate), LocalKind(data.taskStartDate) },
        { nameof(data.tasks), NrbfValue.ObjectList(nameof(TaskObject), data.tasks?.Select(ToRecord)) },
        { nameof(data.taskCollected), data.taskCollected },
        { nameof(data.notifAsked), data.notifAsked },
        { nameof(data.notifAllowed), data.notifAllowed },
    };

    /// <summary>
    /// Enums are stored as their type name plus number, so objectCollect goes out as 3. The model
    /// is written for every task, whatever its mode.
    /// </summary>
    static NrbfObject ToRecord(TaskObject task) => new(nameof(TaskObject))
    {
        { nameof(task.mode), NrbfValue.Enum(nameof(TaskMode), (int)task.mode) },
        { nameof(task.maxCount), task.maxCount },
        { nameof(task.currentCount), task.currentCount },
        { nameof(task.isDone), task.isDone },
        { nameof(task.objModel), NrbfValue.Enum(nameof(Models), (int)task.objModel) },
    };

    /// <summary>Dates go into the file with the local-time kind, as the format asks.</summary>
    static DateTime LocalKind(DateTime date) => DateTime.SpecifyKind(date, DateTimeKind.Local);

    /// <summary>
    /// Starts from a plain PlayerData, not from Initial, so a field left out here would load as
    /// zero or false, even level and sfx. The lists must not be null, because GameMaster takes them
    /// over as they are and other code inserts into them. The spread converts the tasks at once, so
    /// a failing one fails inside Read.
    /// </summary>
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

    /// <summary>
    /// Enum values return by number, not by member name: a stored 3 becomes objectCollect.
    /// Reordering or renumbering the members would change what existing saves mean.
    /// </summary>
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
