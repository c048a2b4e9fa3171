/*
 * Checks how NrbfReader refuses input it cannot accept. Most tests damage a copy of PlayerFile, a
 * valid save written once, and pass it to ReadPlayer, which decodes the bytes and then maps them
 * to a shape, so a failure in either step counts. The rest serialize foreign object graphs with
 * ReferenceFormatter, or write records by hand, and call NrbfReader.Read directly. Assert.Throws
 * matches the exact exception type, so another exception escaping from the decoder fails the test.
 */
using Zorvik.Engine.Serialization;

namespace Zorvik.Engine.Tests.Serialization;

/// <summary>Damaged, foreign and hostile input ends in <see cref="InvalidDataException"/>, never another failure.</summary>
public class NrbfFailureTests
{
    /// <summary>
    /// Must stay declared above Garbage, whose initializer slices it: static fields are initialized
    /// in textual order. The array is shared between tests, so a test that damages it works on a
    /// copy.
    /// </summary>
    static readonly byte[] PlayerFile =
        NrbfPeerTests.WriteOurs(Samples.ByName["typical player"], RecordNames.Game, NrbfWriter.DefaultLibraryName);

    [Fact]
    public void EveryTruncationFails()
    {
        // Stops one byte short of the full length, because the whole file is valid and would read.
        for (int length = 0; length < PlayerFile.Length; length++)
            Assert.Throws<InvalidDataException>(() => ReadPlayer(PlayerFile[..length]));
    }

    [Fact]
    public void EveryCorruptedByteReadsOrFails()
    {
        // A changed byte may still give a readable file, for example another coin count, or the
        // same file if the byte already had that value. Success is therefore accepted, and only an
        // exception other than InvalidDataException fails the test.
        foreach (byte replacement in new byte[] { 0x00, 0x01, 0x7F, 0xFF })
        {
            for (int position = 0; position < PlayerFile.Length; position++)
            {
                byte[] corrupted = [.. PlayerFile];
                corrupted[position] = replacement;
                try
                {
                    ReadPlayer(corrupted);
                }
                catch (InvalidDataException)
                {
                }
            }
        }
    }

    /// <summary>
    /// The first 17 bytes are the stream header: one record type byte and four 32-bit integers, 1 +
    /// 4 * 4. Keeping them intact gets the reader past the header, so the damage after it is what
    /// gets tested.
    /// </summary>
    static readonly Dictionary<string, byte[]> Garbage = new()
    {
        ["empty"] = [],
        ["text"] = "level=57\ncoin=12345\n"u8.ToArray(),
        ["random"] = RandomBytes(4096),
        ["header then zeros"] = [.. PlayerFile[..17], .. new byte[64]],
        ["header then random"] = [.. PlayerFile[..17], .. RandomBytes(512)],
        ["no end record"] = PlayerFile[..^1],
        // A library record whose name claims a negative length: the decoder's reader throws a bare IOException.
        ["a string of impossible length"] = [.. PlayerFile[..17], 0x0C, 0x02, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0x08],
    };

    /// <summary>
    /// Hands out just the keys, so a test case is identified by a readable name and the bytes are
    /// looked up inside the test.
    /// </summary>
    public static TheoryData<string> GarbageKinds => [.. Garbage.Keys];

    [Theory]
    [MemberData(nameof(GarbageKinds))]
    public void GarbageFailsNamingWhatWasRead(string kind)
    {
        var failure = Assert.Throws<InvalidDataException>(() => ReadPlayer(Garbage[kind]));

        // The expected class must be named even where the input holds no class name at all, as
        // with the empty input.
        Assert.Contains("PlayerData", failure.Message);
    }

    [Fact]
    public void AnotherRootClassFailsNamingBoth()
    {
        // A well-formed file whose root is the A/B state record, so the root class name is the
        // reason to refuse it.
        byte[] abTest = NrbfPeerTests.WriteOurs(Samples.ByName["three variables"], RecordNames.Game, NrbfWriter.DefaultLibraryName);

        var failure = Assert.Throws<InvalidDataException>(() => ReadPlayer(abTest));

        Assert.Contains("ABTestData", failure.Message);
        Assert.Contains("PlayerData", failure.Message);
    }

    /// <summary>
    /// Factories rather than instances, so a graph is built only when its own case runs.
    /// </summary>
    static readonly Dictionary<string, Func<object>> ForeignGraphs = new()
    {
        ["a string root"] = () => "PlayerData",
        ["an array root"] = () => new[] { 1, 2, 3 },
        ["an int64 member"] = () => new WithInt64 { value = 1L << 40 },
        ["a nested class member"] = () => new WithNested { inner = new WithInt64() },
        ["a plain array member"] = () => new WithArray { values = [1, 2] },
        ["a record that contains itself"] = SelfContaining,
        ["records nested 10000 deep"] = () => Chain(10_000),
    };

    public static TheoryData<string> ForeignGraphKinds => [.. ForeignGraphs.Keys];

    [Theory]
    [MemberData(nameof(ForeignGraphKinds))]
    public void ForeignGraphFails(string kind)
    {
        object graph = ForeignGraphs[kind]();
        byte[] data = ReferenceFormatter.Serialize(graph);

        // Asks for the graph's own type name, so a class root matches by name and has to be
        // refused for its contents instead.
        Assert.Throws<InvalidDataException>(() => NrbfReader.Read(new MemoryStream(data), graph.GetType().FullName!));
    }

    [Fact]
    public void ChainWithinTheDepthLimitReads()
    {
        // Thirty nodes including the root. Together with the 10,000 case this places the reader's
        // depth limit somewhere between the two.
        byte[] data = ReferenceFormatter.Serialize(Chain(30));

        NrbfObject root = NrbfReader.Read(new MemoryStream(data), typeof(Node).FullName!);

        Assert.Single(root.GetObjectList("children")!);
    }

    /// <summary>A few bytes that claim a list of two billion elements, all null.</summary>
    [Fact]
    public void HugeClaimedListFailsWithoutAllocatingIt()
    {
        var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            // Integers go out little-endian and strings with a length prefix, which is how
            // BinaryWriter writes them and what the format expects.
            w.Write((byte)0); w.Write(1); w.Write(-1); w.Write(1); w.Write(0); // header
            w.Write((byte)12); w.Write(2); w.Write("Lib"); // library
            w.Write((byte)5); w.Write(1); w.Write("Holder"); w.Write(1); w.Write("items");
            w.Write((byte)3); w.Write("System.Collections.Generic.List`1[[Item, Lib]]"); w.Write(2); // Holder { List<Item> items }
            w.Write((byte)9); w.Write(3); // items -> 3
            // Class records list the member names first, then one type code per member, then the
            // extra type details in the same order. A member added here needs an entry in all
            // three places and a value after them.
            w.Write((byte)4); w.Write(3); w.Write("System.Collections.Generic.List`1[[Item, Lib]]"); w.Write(3);
            w.Write("_items"); w.Write("_size"); w.Write("_version"); w.Write((byte)4); w.Write((byte)0); w.Write((byte)0);
            w.Write("Item[]"); w.Write(2); w.Write((byte)8); w.Write((byte)8); // list layout
            w.Write((byte)9); w.Write(4); w.Write(0); w.Write(0); // _items -> 4, _size 0, _version 0
            // The array claims 2,147,483,583 elements, and the null run that follows claims the
            // same number. The two counts agree, so the file is consistent and has to be refused
            // for its size.
            w.Write((byte)7); w.Write(4); w.Write((byte)0); w.Write(1); w.Write(int.MaxValue - 64); w.Write((byte)4); w.Write("Item"); w.Write(2);
            w.Write((byte)14); w.Write(int.MaxValue - 64); // that many nulls
            w.Write((byte)11);
        }
        // Writing left the position at the end, where the reader would find nothing.
        stream.Position = 0;

        var failure = Assert.Throws<InvalidDataException>(() => NrbfReader.Read(stream, "Holder"));

        // Ties the failure to the claimed count, since a mistake in the hand-written records would
        // also raise InvalidDataException.
        Assert.Contains("claims", failure.Message);
    }

    /// <summary>
    /// Damage the decoder lets through but a reader that binds types refuses: a task list whose array
    /// declares another class, and two enum records under one id (so one could stand for the other).
    /// </summary>
    [Theory]
    [InlineData("array of another class")]
    [InlineData("two records, one id")]
    public void InconsistentGraphsFail(string damage)
    {
        byte[] damaged = [.. PlayerFile];
        if (damage == "array of another class")
        {
            // The match starts at the type code 0x04, followed by the length 10 and the ten
            // letters, so offset 11 is the last letter. Flipping its lowest bit turns "t" into "u"
            // and keeps the length, so the records after it still line up.
            int name = IndexOf(damaged, [0x04, 0x0A, .. "TaskObject"u8]);
            damaged[name + 11] ^= 0x01;
        }
        else
        {
            // Enum values are records with negative ids: ClassWithId (1), its id, its layout's id.
            int first = IndexOf(damaged, [0x01], at => NegativeIds(damaged, at));
            // A record here takes nine bytes: type, four for its id, four for its layout's id.
            // Searching beyond first + 8 therefore starts after the first record, and the copy
            // below puts the second record's id on the first.
            int second = IndexOf(damaged, [0x01], at => at > first + 8 && NegativeIds(damaged, at));
            damaged.AsSpan(second + 1, 4).CopyTo(damaged.AsSpan(first + 1, 4));
        }

        Assert.Throws<InvalidDataException>(() => ReadPlayer(damaged));
    }

    /// <summary>
    /// Tests the upper three bytes of two little-endian integers, which are all 0xFF for -1 to
    /// -256; -5 is FB FF FF FF.
    /// </summary>
    static bool NegativeIds(byte[] data, int at) =>
        data.AsSpan(at + 2, 3).SequenceEqual(new byte[] { 0xFF, 0xFF, 0xFF }) && data.AsSpan(at + 6, 3).SequenceEqual(new byte[] { 0xFF, 0xFF, 0xFF });

    /// <summary>
    /// Stops eight bytes early because NegativeIds reads up to at + 8. A missing pattern throws, so
    /// a changed sample cannot leave the file undamaged unnoticed.
    /// </summary>
    static int IndexOf(byte[] data, byte[] pattern, Func<int, bool>? also = null)
    {
        for (int at = 0; at + pattern.Length <= data.Length - 8; at++)
            if (data.AsSpan(at, pattern.Length).SequenceEqual(pattern) && (also?.Invoke(at) ?? true)) return at;
        throw new InvalidOperationException("The sample file has no such record.");
    }

    /// <summary>Reads and maps as the game does, so a changed member type must fail just as clearly.</summary>
    static void ReadPlayer(byte[] data) =>
        ShapeRecords.ToPlayerData(NrbfReader.Read(new MemoryStream(data), RecordNames.Game.PlayerData));

    /// <summary>
    /// The fixed seed gives the same bytes on every run, so a failure can be repeated.
    /// </summary>
    static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        new Random(20250314).NextBytes(bytes);
        return bytes;
    }

    static Node SelfContaining()
    {
        var node = new Node();
        node.children.Add(node);
        return node;
    }

    /// <summary>
    /// The root counts towards the depth, so Chain(1) is a lone node. It is built in a loop, so a
    /// deep chain needs no deep call stack here.
    /// </summary>
    static Node Chain(int depth)
    {
        var root = new Node();
        Node last = root;
        for (int i = 1; i < depth; i++)
        {
            var next = new Node();
            last.children.Add(next);
            last = next;
        }
        return root;
    }
}

[Serializable]
public sealed class WithInt64
{
    public long value;
}

[Serializable]
public sealed class WithNested
{
    public WithInt64? inner;
}

[Serializable]
public sealed class WithArray
{
    public int[]? values;
}

/// <summary>
/// The field name is part of the recorded data: ChainWithinTheDepthLimitReads asks for "children"
/// by that name.
/// </summary>
[Serializable]
public sealed class Node
{
    public List<Node> children = [];
}
