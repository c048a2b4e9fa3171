/*
 * Checks the game's save files against BinaryFormatter in both directions: it reads what the game
 * wrote, and the game loads what it wrote. The formatter works on twin classes in the global
 * namespace, and MirrorBinder translates between those and the library name stored in the file.
 * Mirror and CopyFields turn a game record into its twin, and RecordComparison then compares the
 * two by field name. One more test decodes the raw records to check the names and their order.
 */
using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

namespace Zorvik.Game.Tests;

#pragma warning disable SYSLIB0011 // the reference formatter is the peer here, never part of the game

public sealed class ReferenceFormatterTests : GameTest
{
    [Fact]
    public void TheReferenceFormatterReadsOurSaveFile()
    {
        var master = CreateGameMaster();
        var full = SampleRecords.Full();
        GameMaster.Load(full);
        master.Save();

        // The cast holds because the binder resolves the file's PlayerData to the global twin, not
        // to the game's own class.
        var theirs = (global::PlayerData)ReferenceRead(SavePath);

        // Save stamps the written record and leaves the state's date alone, so the date differs
        // from the sample's and is compared with what the game's own reader finds in the file.
        RecordComparison.Equal(full, theirs, except: nameof(PlayerData.lastSaveDate));
        Assert.Equal(ReadRecord(SavePath).lastSaveDate, theirs.lastSaveDate);
        Assert.Equal(DateTimeKind.Local, theirs.lastSaveDate.Kind);
        Assert.Equal(DateTimeKind.Local, theirs.taskStartDate.Kind);
    }

    [Fact]
    public void AFileOfTheReferenceFormatterLoadsHere()
    {
        var master = CreateGameMaster();
        var full = SampleRecords.Full();
        ReferenceWrite(SavePath, Mirror(full));

        master.Load();

        RecordComparison.Equal(full, GameMaster.State, except: nameof(PlayerData.lastSaveDate));
        // Loading takes the date from the file unchanged, down to the sample's odd 1234 ticks.
        Assert.Equal(full.lastSaveDate, GameMaster.lastSaveDate);
        Assert.DoesNotContain(Log.Lines, l => l.Message.Contains("Exception", StringComparison.Ordinal));
    }

    /// <summary>
    /// A save of an older build, without the members added since, written and read back by the reference
    /// formatter at its level: here too every member it has counts, and those it lacks are a new player's.
    /// </summary>
    [Fact]
    public void ASaveOfAnOlderBuildLoadsWithTheNewMembersOfANewPlayer()
    {
        var master = CreateGameMaster();
        // vibration is not set here, so the file holds false for it, and that stored false must
        // win over a new player's value.
        var older = new OlderBuild.PlayerData { level = 42, coin = 12_345, keyCount = 2, sfx = true, lastSaveDate = TestClock.LocalStart, VIPOwn = [0, 3] };
        ReferenceWrite(SavePath, older);
        // The file's PlayerData resolves to the global twin, which has more fields than the file,
        // so this shows that the peer accepts the shorter record too.
        Assert.Equal(42, ((global::PlayerData)ReferenceRead(SavePath)).level);

        master.Load();

        // Starts from a new player and overlays what the file holds. Fields not overlaid, such as
        // sfx, match only while a new player's value equals the one in the older save.
        var expected = PlayerData.Initial();
        (expected.level, expected.coin, expected.keyCount, expected.vibration, expected.VIPOwn) = (42, 12_345, 2, false, [0, 3]);
        RecordComparison.Equal(expected, GameMaster.State, except: nameof(PlayerData.lastSaveDate));
        Assert.DoesNotContain(Log.Lines, l => l.Message.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void OurRecordsHaveTheDeclaredMembersInOrderUnderTheConfiguredLibrary()
    {
        var master = CreateGameMaster();
        // The list must not be empty, because the first task's record is taken out of the file
        // below.
        GameMaster.tasks = SampleRecords.Full().tasks;
        master.Save();

        using var file = File.OpenRead(SavePath);
        var root = NrbfDecoder.DecodeClassRecord(file);
        // A serialized List keeps its elements in a backing array named _items, so the path to a
        // task runs through the list's record, that array and its first slot.
        var task = (ClassRecord)((SZArrayRecord<SerializationRecord>)root.GetClassRecord("tasks")!.GetArrayRecord("_items")!).GetArray()[0]!;

        // Sequences are compared in order, so a swapped pair of members fails just as a missing
        // one does.
        Assert.Equal(FieldNames<global::PlayerData>(), root.MemberNames);
        Assert.Equal(FieldNames<global::TaskObject>(), task.MemberNames);
        Assert.Equal(("PlayerData", RecordLibrary.Name), (root.TypeName.FullName, root.TypeName.AssemblyName!.FullName));
        // An enum value is stored as a class record of its own, under the enum's type name.
        Assert.Equal(["TaskMode", "Models"], new[] { "mode", "objModel" }.Select(m => task.GetClassRecord(m)!.TypeName.FullName));
    }

    static IEnumerable<string> FieldNames<T>() => typeof(T).GetFields().Select(f => f.Name);

    static object ReferenceRead(string path)
    {
        using var file = File.OpenRead(path);
        return new BinaryFormatter { Binder = new MirrorBinder() }.Deserialize(file);
    }

    static void ReferenceWrite(string path, object graph)
    {
        using var file = File.Create(path);
        new BinaryFormatter { Binder = new MirrorBinder() }.Serialize(file, graph);
    }

    /// <summary>
    /// Builds the twin in two steps, because CopyFields passes over the task list: its element type
    /// differs between the two families, so each task is converted here.
    /// </summary>
    static global::PlayerData Mirror(PlayerData ours)
    {
        var theirs = new global::PlayerData();
        CopyFields(ours, theirs);
        theirs.tasks = [.. ours.tasks.Select(task => CopyFields(task, new global::TaskObject()))];
        return theirs;
    }

    /// <summary>Copies same-named fields; enums by number, lists of numbers as new lists. Task lists are the caller's.</summary>
    static T CopyFields<T>(object from, T to) where T : notnull
    {
        foreach (var source in from.GetType().GetFields())
        {
            // A field that the twin lacks gives null and stops the test at the next use, so a
            // member added to the game's record must be added to the twin as well.
            var target = typeof(T).GetField(source.Name)!;
            object? value = source.GetValue(from);
            // The two enum types are unrelated, so the value crosses as a number; this works even
            // for the twin of Models, which declares no names.
            if (target.FieldType.IsEnum) target.SetValue(to, Enum.ToObject(target.FieldType, Convert.ToInt32(value)));
            else if (value is List<int> numbers) target.SetValue(to, new List<int>(numbers));
            else if (target.FieldType == source.FieldType) target.SetValue(to, value);
        }
        return to;
    }

    /// <summary>Maps the game's library name to the mirror classes of this assembly, and the mirrors back to it.</summary>
    sealed class MirrorBinder : SerializationBinder
    {
        static readonly Assembly mirrors = typeof(global::PlayerData).Assembly;

        /// <summary>
        /// Type.GetType parses the whole name, so for a generic list it asks Resolve about the
        /// list's assembly and about the one named for its type argument.
        /// </summary>
        public override Type? BindToType(string assemblyName, string typeName) =>
            Type.GetType($"{typeName}, {assemblyName}", Resolve, (assembly, name, ignoreCase) => assembly!.GetType(name, true, ignoreCase));

        /// <summary>An older build's twin goes by the record's own name.</summary>
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            // Types outside this assembly get null for both names, which leaves the formatter's
            // default names in place. OlderBuild.PlayerData is written as plain PlayerData,
            // without its namespace.
            bool ours = serializedType.Assembly == mirrors;
            assemblyName = ours ? RecordLibrary.Name : null;
            typeName = !ours ? null : serializedType.Namespace == nameof(OlderBuild) ? serializedType.Name : serializedType.FullName;
        }

        /// <summary>
        /// Only the simple name is compared, so version and culture do not matter; any other
        /// library is loaded as usual.
        /// </summary>
        static Assembly Resolve(AssemblyName name) =>
            name.Name == new AssemblyName(RecordLibrary.Name).Name ? mirrors : Assembly.Load(name);
    }
}
