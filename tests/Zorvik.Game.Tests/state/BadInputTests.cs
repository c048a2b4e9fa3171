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

    /// <summary>
    /// A class name inside the file changed by one letter: the task list's array, a task or an enum of a task
    /// then names a class that is not the record's, which a reader that binds types would refuse too.
    /// </summary>
    [Theory]
    [InlineData("TaskObject", 0)] // the list's array
    [InlineData("TaskObject", 1)] // the first task
    [InlineData("TaskMode", 1)] // the first task's mode (the name's first place is the task's layout)
    [InlineData("Models", 1)]
    public void AClassRenamedInsideTheFileTakesTheFailurePath(string name, int occurrence)
    {
        byte[] renamed = (byte[])real.Clone();
        byte[] pattern = [(byte)name.Length, .. System.Text.Encoding.ASCII.GetBytes(name)];
        int at = -1;
        for (int found = -1; found < occurrence;)
        {
            at = renamed.AsSpan(at + 1).IndexOf(pattern) + at + 1;
            Assert.True(at >= 0 && at + pattern.Length <= renamed.Length, $"the file holds {name} fewer than {occurrence + 1} times");
            found++;
        }
        renamed[at + name.Length] ^= 0x01;

        Assert.False(Loads(renamed));
    }

    /// <summary>True when the file loaded; false when it took the failure path with the exact line.</summary>
    bool Loads(byte[] file)
    {
        File.WriteAllBytes(SavePath, file);
        GameMaster.Load(PlayerData.Initial());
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
