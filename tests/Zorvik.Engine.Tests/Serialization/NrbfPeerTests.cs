/*
 * Runs each sample through our writer and reader and the reference formatter in the pairings that
 * involve our code, then compares text snapshots of what went in and what came out. WriteOurs and
 * ReadOurs convert between shapes and records, and the RecordNames passed in must match the names
 * the other side uses. Further tests compare bytes, rename libraries and check shared references.
 */
using Zorvik.Engine.Serialization;

namespace Zorvik.Engine.Tests.Serialization;

/// <summary>Our writer and reader against the reference binary formatter, in both directions.</summary>
public class NrbfPeerTests
{
    [Theory]
    [MemberData(nameof(Samples.Names), MemberType = typeof(Samples))]
    public void ReferenceReadsOurFile(string sample)
    {
        object shape = Samples.ByName[sample];

        object read = ReferenceFormatter.Deserialize(WriteOurs(shape, RecordNames.Game, NrbfWriter.DefaultLibraryName));

        Assert.Equal(Samples.Snapshot(shape), Samples.Snapshot(read));
    }

    [Theory]
    [MemberData(nameof(Samples.Names), MemberType = typeof(Samples))]
    public void WeReadReferenceFile(string sample)
    {
        object shape = Samples.ByName[sample];

        // The reference formatter records the test types under their real names, so the reader
        // must be given the Clr names here.
        object read = ReadOurs(ReferenceFormatter.Serialize(shape), RecordNames.Clr, shape);

        Assert.Equal(Samples.Snapshot(shape), Samples.Snapshot(read));
    }

    [Theory]
    [MemberData(nameof(Samples.Names), MemberType = typeof(Samples))]
    public void WeReadOurFile(string sample)
    {
        object shape = Samples.ByName[sample];

        object read = ReadOurs(WriteOurs(shape, RecordNames.Game, NrbfWriter.DefaultLibraryName), RecordNames.Game, shape);

        Assert.Equal(Samples.Snapshot(shape), Samples.Snapshot(read));
    }

    /// <summary>
    /// Limited to samples whose collections have the same layout in both writers; spare list
    /// capacity would make the reference file differ without changing the data. The real type and
    /// assembly names are used for the same reason.
    /// </summary>
    [Theory]
    [MemberData(nameof(Samples.ExactNames), MemberType = typeof(Samples))]
    public void OurFileIsTheReferenceFileByteForByte(string sample)
    {
        object shape = Samples.ByName[sample];

        byte[] ours = WriteOurs(shape, RecordNames.Clr, typeof(PlayerDataShape).Assembly.FullName!);

        Assert.Equal(ReferenceFormatter.Serialize(shape), ours);
    }

    [Theory]
    [InlineData("mscorlib, Version=4.0.0.0", "mscorlib, Version=9.9.9.9")]
    [InlineData("Assembly-CSharp, Version=0.0.0.0", "Other.Library12, Version=2.5.0.1")]
    [InlineData("PublicKeyToken=b77a5c561934e089", "PublicKeyToken=0123456789abcdef")]
    public void AnyLibraryNameAndVersionReads(string written, string renamed)
    {
        object shape = Samples.ByName["typical player"];
        byte[] data = WriteOurs(shape, RecordNames.Game, NrbfWriter.DefaultLibraryName);

        byte[] patched = Replace(data, written, renamed);

        // Proves that the text was found and replaced; otherwise the read below would just repeat
        // the unpatched case.
        Assert.NotEqual(data, patched);
        Assert.Equal(Samples.Snapshot(shape), Samples.Snapshot(ReadOurs(patched, RecordNames.Game, shape)));
    }

    [Fact]
    public void RecordUsedTwiceStaysOneObject()
    {
        string nodeName = typeof(Node).FullName!;
        var node = new NrbfObject(nodeName);
        var child = new NrbfObject(nodeName) { { "children", NrbfValue.ObjectList(nodeName, []) } };
        // The list holds the child twice and the node itself, so the file needs references back to
        // records already written, including one still being written.
        node.Add("children", NrbfValue.ObjectList(nodeName, [child, child, node]));
        var stream = new MemoryStream();
        // The library is the test assembly's own name because Node is not among the game types the
        // binder maps, so default type lookup must find it.
        NrbfWriter.Write(stream, node, typeof(Node).Assembly.FullName!);

        var read = (Node)ReferenceFormatter.Deserialize(stream.ToArray());

        Assert.Same(read.children[0], read.children[1]);
        Assert.Same(read, read.children[2]);
        Assert.Empty(read.children[0].children);
    }

    internal static byte[] WriteOurs(object shape, RecordNames names, string libraryName)
    {
        var stream = new MemoryStream();
        NrbfWriter.Write(stream, ShapeRecords.ToRecord(shape, names), libraryName);
        return stream.ToArray();
    }

    static object ReadOurs(byte[] data, RecordNames names, object shape) =>
        ShapeRecords.FromRecord(NrbfReader.Read(new MemoryStream(data), names.RootOf(shape)), shape.GetType());

    /// <summary>Replaces text of the same length, so every length prefix stays right.</summary>
    static byte[] Replace(byte[] data, string text, string replacement)
    {
        // Strings in the file carry a length prefix that is not rewritten, so a longer or shorter
        // replacement would shift all that follows.
        Assert.Equal(text.Length, replacement.Length);
        // Latin-1 maps each byte to one character and back, so the binary parts survive the trip
        // through a string. UTF-8 would replace invalid sequences.
        return System.Text.Encoding.Latin1.GetBytes(System.Text.Encoding.Latin1.GetString(data).Replace(text, replacement));
    }
}
