/*
 * Translates between the typed test shapes and NrbfObject records, one pair of methods per shape.
 * Writing takes a RecordNames, so the same shape can be recorded under the game's class names or
 * the test types' own; reading needs no names, because members are fetched by their own. The
 * member names are string literals repeated in both directions and matching the fields in the
 * shapes, so a rename has to be made in all three places and the compiler will not catch a miss.
 */
using Zorvik.Engine.Serialization;

namespace Zorvik.Engine.Tests.Serialization;

/// <summary>Maps the shapes onto the codec's records and back, as the game maps its own records.</summary>
static class ShapeRecords
{
    /// <summary>
    /// Each arm calls the overload for the type it matched. A TaskObjectShape held as a plain
    /// object is refused, since a task is recorded inside a player and is not a root.
    /// </summary>
    public static NrbfObject ToRecord(object shape, RecordNames names) => shape switch
    {
        PlayerDataShape player => ToRecord(player, names),
        ABTestDataShape abTest => ToRecord(abTest, names),
        _ => throw new ArgumentException($"No mapping for {shape.GetType()}.", nameof(shape)),
    };

    /// <summary>
    /// Any type other than PlayerDataShape is read as A/B state, without a check, so callers must
    /// pass one of the two root shapes.
    /// </summary>
    public static object FromRecord(NrbfObject record, Type shapeType) =>
        shapeType == typeof(PlayerDataShape) ? ToPlayerData(record) : ToABTestData(record);

    /// <summary>
    /// Entries are added in the order written, which follows the declared order of the fields in
    /// PlayerDataShape. Keep the two in step, as the reference formatter takes its members from
    /// those fields. The class name for tasks is passed beside the list because a null or empty
    /// list has no element to take it from. A null list stays null through the conditional call,
    /// and an empty one stays empty.
    /// </summary>
    public static NrbfObject ToRecord(PlayerDataShape d, RecordNames names) => new(names.PlayerData)
    {
        { "level", d.level },
        { "bonusLevelCount", d.bonusLevelCount },
        { "coin", d.coin },
        { "sessionCoin", d.sessionCoin },
        { "gem", d.gem },
        { "currentTheme", d.currentTheme },
        { "keyCount", d.keyCount },
        { "levelObjCount", d.levelObjCount },
        { "levelMaxObjCount", d.levelMaxObjCount },
        { "giftBoxCount", d.giftBoxCount },
        { "giftCount", d.giftCount },
        { "vibration", d.vibration },
        { "sfx", d.sfx },
        { "shopTutorial", d.shopTutorial },
        { "haveFruitInNext", d.haveFruitInNext },
        { "fruitIsDone", d.fruitIsDone },
        { "rate", d.rate },
        { "magnetTut", d.magnetTut },
        { "lastSaveDate", d.lastSaveDate },
        { "specialOwn", NrbfValue.Int32List(d.specialOwn) },
        { "keyObjOwn", NrbfValue.Int32List(d.keyObjOwn) },
        { "VIPOwn", NrbfValue.Int32List(d.VIPOwn) },
        { "themeOwn", NrbfValue.Int32List(d.themeOwn) },
        { "currentSpecialIterator", d.currentSpecialIterator },
        { "taskStartDate", d.taskStartDate },
        { "tasks", NrbfValue.ObjectList(names.TaskObject, d.tasks?.ConvertAll(task => ToRecord(task, names))) },
        { "taskCollected", d.taskCollected },
        { "notifAsked", d.notifAsked },
        { "notifAllowed", d.notifAllowed },
    };

    /// <summary>
    /// Members are looked up by name, so the order here does not matter, but each getter must match
    /// the kind of value ToRecord stored. A null task list comes back as null rather than as an
    /// empty list, which keeps the two states apart in a round trip.
    /// </summary>
    public static PlayerDataShape ToPlayerData(NrbfObject r) => new()
    {
        level = r.GetInt32("level"),
        bonusLevelCount = r.GetInt32("bonusLevelCount"),
        coin = r.GetInt32("coin"),
        sessionCoin = r.GetInt32("sessionCoin"),
        gem = r.GetInt32("gem"),
        currentTheme = r.GetInt32("currentTheme"),
        keyCount = r.GetInt32("keyCount"),
        levelObjCount = r.GetInt32("levelObjCount"),
        levelMaxObjCount = r.GetInt32("levelMaxObjCount"),
        giftBoxCount = r.GetInt32("giftBoxCount"),
        giftCount = r.GetInt32("giftCount"),
        vibration = r.GetBoolean("vibration"),
        sfx = r.GetBoolean("sfx"),
        shopTutorial = r.GetBoolean("shopTutorial"),
        haveFruitInNext = r.GetBoolean("haveFruitInNext"),
        fruitIsDone = r.GetBoolean("fruitIsDone"),
        rate = r.GetBoolean("rate"),
        magnetTut = r.GetBoolean("magnetTut"),
        lastSaveDate = r.GetDateTime("lastSaveDate"),
        specialOwn = r.GetInt32List("specialOwn"),
        keyObjOwn = r.GetInt32List("keyObjOwn"),
        VIPOwn = r.GetInt32List("VIPOwn"),
        themeOwn = r.GetInt32List("themeOwn"),
        currentSpecialIterator = r.GetInt32("currentSpecialIterator"),
        taskStartDate = r.GetDateTime("taskStartDate"),
        tasks = r.GetObjectList("tasks")?.ConvertAll(ToTaskObject),
        taskCollected = r.GetBoolean("taskCollected"),
        notifAsked = r.GetBoolean("notifAsked"),
        notifAllowed = r.GetBoolean("notifAllowed"),
    };

    /// <summary>
    /// Enums are recorded as a class name plus their integer value, so ModelsShape.last goes in as
    /// 101 under names.Models. Passing them as plain integers would lose the enum's class name.
    /// </summary>
    public static NrbfObject ToRecord(TaskObjectShape t, RecordNames names) => new(names.TaskObject)
    {
        { "mode", NrbfValue.Enum(names.TaskMode, (int)t.mode) },
        { "maxCount", t.maxCount },
        { "currentCount", t.currentCount },
        { "isDone", t.isDone },
        { "objModel", NrbfValue.Enum(names.Models, (int)t.objModel) },
    };

    /// <summary>
    /// The casts do not check the range. A value without a named constant, such as 50 in
    /// ModelsShape, passes through and keeps its number.
    /// </summary>
    public static TaskObjectShape ToTaskObject(NrbfObject r) => new()
    {
        mode = (TaskModeShape)r.GetEnumValue("mode"),
        maxCount = r.GetInt32("maxCount"),
        currentCount = r.GetInt32("currentCount"),
        isDone = r.GetBoolean("isDone"),
        objModel = (ModelsShape)r.GetEnumValue("objModel"),
    };

    /// <summary>
    /// Both the case name and the variables may be null in the shape, and are handed on as they
    /// are.
    /// </summary>
    public static NrbfObject ToRecord(ABTestDataShape d, RecordNames names) => new(names.ABTestData)
    {
        { "caseName", d.caseName },
        { "setABTest", d.setABTest },
        { "abTestVariables", NrbfValue.StringMap(d.abTestVariables) },
    };

    public static ABTestDataShape ToABTestData(NrbfObject r) => new()
    {
        caseName = r.GetString("caseName"),
        setABTest = r.GetBoolean("setABTest"),
        abTestVariables = r.GetStringMap("abTestVariables"),
    };
}
