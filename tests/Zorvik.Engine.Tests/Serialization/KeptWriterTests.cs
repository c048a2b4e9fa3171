using Zorvik.Engine.Serialization;

namespace Zorvik.Engine.Tests.Serialization;

/// <summary>A writer kept for graph after graph: each comes out as from a fresh writer, and the same shape again allocates nothing.</summary>
public class KeptWriterTests
{
    [Fact]
    public void EachGraphComesOutAsFromAFreshWriter()
    {
        var writer = new NrbfWriter();

        foreach (object shape in Samples.ByName.Values)
        {
            NrbfObject record = ShapeRecords.ToRecord(shape, RecordNames.Game);
            var fresh = new MemoryStream();
            NrbfWriter.Write(fresh, record);

            Assert.Equal(fresh.ToArray(), writer.Encode(record).ToArray());
        }
    }

    [Theory]
    [MemberData(nameof(Samples.Names), MemberType = typeof(Samples))]
    public void TheSameGraphAgainAllocatesNothing(string sample)
    {
        var writer = new NrbfWriter();
        NrbfObject record = ShapeRecords.ToRecord(Samples.ByName[sample], RecordNames.Game);
        writer.Encode(record);

        long before = GC.GetAllocatedBytesForCurrentThread();
        writer.Encode(record);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
