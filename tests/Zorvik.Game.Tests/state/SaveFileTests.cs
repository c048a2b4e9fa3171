/*
 * Tests writing and reading the save file: the date stamp, the round trip, the memory a repeated
 * save allocates, and what is left on disk when a write fails. Most tests put a record into
 * GameMaster's static state, save or load through a master, and inspect the file with ReadRecord.
 * The failure tests either block the temporary file's path or call AtomicFile directly with a
 * FailingStream, then compare the old save byte for byte.
 */
using Zorvik.Engine.Tests;

namespace Zorvik.Game.Tests;

public sealed class SaveFileTests : GameTest
{
    [Fact]
    public void SaveStampsTheRecordNotTheState()
    {
        var master = CreateGameMaster();
        DateTime readAtStart = GameMaster.lastSaveDate;

        DateTime before = Clock.GetLocalNow().DateTime;
        // Several saves in a row show that none of them moves the state's date.
        for (int i = 0; i < 3; i++) master.Save();

        Assert.Equal(readAtStart, GameMaster.lastSaveDate);
        var written = ReadRecord(SavePath).lastSaveDate;
        Assert.InRange(written, before, Clock.GetLocalNow().DateTime);
        Assert.Equal(DateTimeKind.Local, written.Kind);
    }

    /// <summary>
    /// Saves come every few seconds in play; the handle .NET makes for each opened file is the one object left,
    /// also in the first save after a full collection.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASaveWrittenAgainAllocatesNoMoreThanAFileHandle(bool afterAFullCollection)
    {
        var master = CreateGameMaster();
        GameMaster.Load(SampleRecords.Full());
        string probe = Path.Combine(DataFolder, "probe");
        // The baseline is one file created and closed, measured the same way as the save, so that
        // subtracting it leaves what the save itself allocates.
        long handle = AllocatedBy(() => File.OpenHandle(probe, FileMode.Create, FileAccess.Write).Dispose(), collectFirst: false);

        // Bytes over the handle's, run by run: code tiering up on a busy machine allocates in one run at most.
        var overHandle = Allocations.UntilClean(() => Math.Max(0, AllocatedBy(master.Save, afterAFullCollection) - handle));

        Allocations.AssertOneClean(overHandle);
    }

    /// <summary>What the action allocates on this thread when it runs the second time.</summary>
    static long AllocatedBy(Action action, bool collectFirst)
    {
        // The first run pays for one-time work such as compiling and filling caches, so that only
        // the second is counted.
        action();
        // Collecting between the runs means that anything the first run cached but a collection
        // drops is allocated again, and counted.
        if (collectFirst) GC.Collect();
        // The counter covers the current thread only, so work the action hands to another thread
        // would not show.
        long before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void AFullStateSurvivesSaveAndLoad()
    {
        var master = CreateGameMaster();
        var full = SampleRecords.Full();
        GameMaster.Load(full);
        master.Save();

        // Resets the state first, so that values left from before the save cannot pass for loaded
        // ones.
        GameMaster.Load(PlayerData.Initial());
        master.Load();

        RecordComparison.Equal(full, GameMaster.State, except: nameof(PlayerData.lastSaveDate));
        // The loaded date is the one stamped by Save, which is later than the sample's.
        Assert.True(GameMaster.lastSaveDate > full.lastSaveDate);
    }

    [Fact]
    public void LoadTakesOverTheRecordsLists()
    {
        var full = SampleRecords.Full();

        GameMaster.Load(full);

        // The state holds the very same list objects, so a later change to the record's lists also
        // changes the game's state.
        Assert.Same(full.specialOwn, GameMaster.specialOwn);
        Assert.Same(full.tasks, GameMaster.tasks);
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsLoggedAndTheOldSaveStaysReadable()
    {
        var master = CreateGameMaster();
        GameMaster.coin = 10;
        master.Save();
        byte[] before = File.ReadAllBytes(SavePath);
        // The name must match the temporary file's exactly, process id included; otherwise the
        // second save succeeds and the checks for 10 coins fail.
        Directory.CreateDirectory($"{SavePath}.{Environment.ProcessId}.tmp"); // the write's temporary file cannot be created

        GameMaster.coin = 20;
        master.Save();

        // The state now says 20 coins while the file still says 10: a failed save is logged and
        // does not throw.
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.Equal(10, ReadRecord(SavePath).coin);
        Assert.True(Log.Contains("Could not write " + SavePath));
    }

    /// <summary>
    /// 0 fails on the first byte; the largest budget must stay below the full record's size, or the
    /// write would finish and nothing would be thrown.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(100)]
    [InlineData(400)]
    public void AWriteThatFailsHalfWayLeavesThePreviousSaveWhole(int bytesBeforeFailure)
    {
        WriteRecord(SavePath, SampleRecords.Marked(coin: 10, daysAgo: 1));
        byte[] before = File.ReadAllBytes(SavePath);

        var failure = Assert.Throws<IOException>(() => new AtomicFile(SavePath).Write(
            stream => PlayerDataRecord.Write(new FailingStream(stream, bytesBeforeFailure), SampleRecords.Full())));

        Assert.Equal(FailingStream.Message, failure.Message);
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.Equal(10, ReadRecord(SavePath).coin);
        // The save is the only file left in the folder, so the failed write has also removed its
        // temporary file.
        Assert.Equal([Path.GetFileName(SavePath)], Directory.GetFiles(DataFolder).Select(Path.GetFileName));
    }

    [Fact]
    public void AnAtomicWriteReplacesTheWholeFile()
    {
        // The old content is longer than the new, so writing over it in place would leave 4997 old
        // bytes behind the three new ones.
        File.WriteAllBytes(SavePath, new byte[5000]);

        new AtomicFile(SavePath).Write(stream => stream.Write("new"u8));

        Assert.Equal("new"u8.ToArray(), File.ReadAllBytes(SavePath));
    }

    /// <summary>Passes writes through until its budget is spent, then fails like a full disk.</summary>
    sealed class FailingStream(Stream inner, int budget) : Stream
    {
        public const string Message = "No space left on device";
        int left = budget;

        /// <summary>
        /// Both overloads share one budget, whichever the record's writer calls.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // With 100 bytes left, a write of 60 passes and leaves 40; a second write of 60 passes
            // 40 on and throws. A write that uses up the budget exactly succeeds, and the next
            // non-empty one fails.
            int allowed = Math.Min(left, buffer.Length);
            inner.Write(buffer[..allowed]);
            left -= allowed;
            if (allowed < buffer.Length) throw new IOException(Message);
        }

        public override void Flush() => inner.Flush();
        /// <summary>
        /// The writer may only write forward: seeking or asking for the length raises
        /// NotSupportedException, which the test's check for IOException would not accept.
        /// </summary>
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
