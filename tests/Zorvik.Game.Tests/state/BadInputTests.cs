namespace Zorvik.Game.Tests;

/// <summary>Damaged save files either load or take the failure path; none crashes, hangs or allocates without bound.</summary>
public sealed class BadInputTests : GameTest
{
    const string FailureLine = "========== Exception is : ";
    const long AllocationBound = 4 << 20;

    readonly GameMaster master;
    readonly byte[] real;

    public BadInputTests()
    {
        master = CreateGameMaster();
        GameMaster.Load(SampleRecords.Full());
        master.Save();
        real = File.ReadAllBytes(SavePath);
        File.Delete(BackupPath); // so a failed load has nothing to fall back on
    }

    [Fact]
    public void EveryTruncationTakesTheFailurePath()
    {
        for (int length = 0; length < real.Length; length++)
            Assert.False(Loads(real[..length]), $"a file cut to {length} of {real.Length} bytes loaded");
    }

    [Fact]
    public void RandomByteFlipsLoadOrTakeTheFailurePath()
    {
        var random = new Random(20240309);
        int loaded = 0;
        for (int trial = 0; trial < 3000; trial++)
        {
            byte[] damaged = (byte[])real.Clone();
            for (int flips = random.Next(1, 4); flips > 0; flips--)
                damaged[random.Next(damaged.Length)] ^= (byte)random.Next(1, 256);
            if (Loads(damaged)) loaded++;
        }
        // Flips inside plain values leave a readable record; flips in the structure must not.
        Assert.InRange(loaded, 1, 2999);
    }

    /// <summary>True when the file loaded; false when it took the failure path with the exact line.</summary>
    bool Loads(byte[] file)
    {
        File.WriteAllBytes(SavePath, file);
        GameMaster.SetInitialState();
        int linesBefore = Log.Lines.Count;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();

        master.Load();

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, 0, AllocationBound);
        var newLines = Log.Lines.Skip(linesBefore).ToList();
        if (newLines.Count == 0) return true;
        var line = Assert.Single(newLines);
        Assert.StartsWith(FailureLine, line.Message, StringComparison.Ordinal);
        Assert.True(line.Message.Length > FailureLine.Length, "the failure's text is missing");
        Assert.Equal(1, GameMaster.level); // nothing but the date changes on failure
        return false;
    }
}
