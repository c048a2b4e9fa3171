/*
 * Holds the named sample records the serialization tests run over, and the snapshot used to
 * compare them. Tests pass sample names as theory data and look the objects up in ByName, so the
 * instances are shared and must not be changed by a test. Exact and Grown build lists with equal
 * contents but different capacity, which matters because the reference formatter writes a list's
 * backing array.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zorvik.Engine.Tests.Serialization;

/// <summary>Save records and A/B records covering the shapes the game writes, by name.</summary>
static class Samples
{
    /// <summary>
    /// Must be declared before ByName, whose initialiser reads it; below it, the samples would get
    /// the default date. The milliseconds and the local kind show whether both survive a round
    /// trip.
    /// </summary>
    static readonly DateTime Saved = new(2025, 3, 14, 15, 9, 26, 535, DateTimeKind.Local);

    /// <summary>
    /// Empty and null collections are separate samples because they must come back as what they
    /// were. The "extremes" tasks cycle through four modes with i % 4 and count down from 0 to -49,
    /// which covers negative values.
    /// </summary>
    public static readonly Dictionary<string, object> ByName = new()
    {
        // Lists sized exactly, as a list made from a collection: the reference writes these byte for byte like us.
        ["typical player"] = new PlayerDataShape
        {
            level = 57, bonusLevelCount = 2, coin = 12_345, sessionCoin = 80, gem = 3, currentTheme = 4, keyCount = 3,
            levelObjCount = 41, levelMaxObjCount = 96, giftBoxCount = 5, giftCount = 2, vibration = true, sfx = true,
            haveFruitInNext = true, magnetTut = true, lastSaveDate = Saved, specialOwn = Exact(4, 2, 0),
            keyObjOwn = Exact(0, 1), VIPOwn = Exact(7), themeOwn = Exact(0, 1, 4), currentSpecialIterator = 5,
            taskStartDate = Saved.Date, taskCollected = false, notifAsked = true,
            tasks = Exact(
                Task(TaskModeShape.mainLevel, 3, 1), Task(TaskModeShape.bonusLevel, 1, 1, done: true),
                Task(TaskModeShape.juiceLevel, 1, 0), Task(TaskModeShape.objectCollect, 25, 12, ModelsShape.last)),
        },
        ["first start"] = new PlayerDataShape
        {
            level = 1, vibration = true, sfx = true, lastSaveDate = Saved, specialOwn = [], keyObjOwn = [], VIPOwn = [],
            themeOwn = [], tasks = [],
        },
        ["null lists"] = new PlayerDataShape { level = 9, lastSaveDate = Saved },
        // Lists grown by adding, so the reference writes spare capacity after the items.
        ["extremes"] = new PlayerDataShape
        {
            level = int.MaxValue, bonusLevelCount = int.MinValue, coin = -1, sessionCoin = -2_000_000_000, gem = 1 << 30,
            shopTutorial = true, fruitIsDone = true, rate = true, notifAllowed = true, taskCollected = true,
            lastSaveDate = DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Local),
            taskStartDate = new DateTime(2001, 2, 3, 4, 5, 6, DateTimeKind.Utc),
            specialOwn = Grown(Enumerable.Range(-500, 1000)), keyObjOwn = Grown([int.MinValue, int.MaxValue, 0]),
            VIPOwn = Grown([-7]), themeOwn = [],
            tasks = Grown(Enumerable.Range(0, 50).Select(i => Task((TaskModeShape)(i % 4), i, -i, (ModelsShape)(i * 2)))),
        },
        ["three variables"] = new ABTestDataShape
        {
            caseName = "caseB", setABTest = true,
            abTestVariables = new() { ["juiceLevel"] = "true", ["keyChest"] = "true", ["bonusTime"] = "45.5" },
        },
        ["many variables, Chinese text"] = new ABTestDataShape
        {
            caseName = "测试组 二", setABTest = true,
            abTestVariables = Enumerable.Range(0, 40).ToDictionary(i => $"键{i}", i => i % 3 == 0 ? "true" : $"值 {i} ✓"),
        },
        ["undecided, empty store"] = new ABTestDataShape { caseName = "", abTestVariables = [] },
        ["null case and store"] = new ABTestDataShape(),
    };

    public static TheoryData<string> Names => [.. ByName.Keys];

    /// <summary>
    /// A sample with a grown list cannot be listed here, since the reference would write its spare
    /// slots as well.
    /// </summary>
    public static TheoryData<string> ExactNames => ["typical player", "three variables"];

    /// <summary>Every value of a shape in one text, dates as ticks and kind, for whole-record comparison.</summary>
    public static string Snapshot(object shape) => JsonSerializer.Serialize(shape, shape.GetType(), SnapshotOptions);

    /// <summary>
    /// The serializer skips public fields by default, so without IncludeFields data held in fields
    /// would be missing from the snapshot and differing shapes could compare equal.
    /// </summary>
    static readonly JsonSerializerOptions SnapshotOptions = new() { IncludeFields = true, Converters = { new TicksAndKind() } };

    /// <summary>
    /// Building a list from a collection sets its capacity to the item count, so four items give a
    /// backing array of exactly four.
    /// </summary>
    static List<T> Exact<T>(params T[] items) => new(items);

    /// <summary>
    /// Adding one at a time lets the capacity double from 4 as needed: 50 items end in an array of
    /// 64 with 14 unused slots, and 1000 items in one of 1024.
    /// </summary>
    static List<T> Grown<T>(IEnumerable<T> items)
    {
        var list = new List<T>();
        foreach (T item in items)
            list.Add(item);
        return list;
    }

    static TaskObjectShape Task(TaskModeShape mode, int max, int current, ModelsShape model = 0, bool done = false) =>
        new() { mode = mode, maxCount = max, currentCount = current, objModel = model, isDone = done };

    /// <summary>
    /// Writes the exact tick count and the kind, so a date that shifts by one tick or changes from
    /// local to UTC alters the snapshot.
    /// </summary>
    sealed class TicksAndKind : JsonConverter<DateTime>
    {
        /// <summary>
        /// Snapshots are written and compared as text and not parsed back, so reading is not
        /// supported.
        /// </summary>
        public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new NotSupportedException();

        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
            writer.WriteStringValue($"{value.Ticks} {value.Kind}");
    }
}
