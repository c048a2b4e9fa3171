namespace Zorvik.Engine.Tests;

/// <summary>Allocation checks that see through the runtime's own one-off work.</summary>
static class Allocations
{
    /// <summary>
    /// Bytes the current thread allocates in each run of the window, until a run allocates nothing or three have
    /// run: code that allocates does so in every run, while the runtime's one-off work (code tiering up on a busy
    /// machine) lands in one run at most.
    /// </summary>
    public static List<long> UntilClean(Action window) => UntilClean(() =>
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        window();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    });

    /// <summary>As <see cref="UntilClean(Action)"/>, for a window that counts the bytes of its own measured part.</summary>
    public static List<long> UntilClean(Func<long> allocatedByRun)
    {
        var runs = new List<long>(3);
        while (runs.Count < 3 && !runs.Contains(0)) runs.Add(allocatedByRun());
        return runs;
    }

    /// <summary>Passes when one run of the window allocated nothing; otherwise names what each run allocated.</summary>
    public static void AssertOneClean(List<long> runs) =>
        Assert.True(runs.Contains(0), $"bytes allocated, run by run: {string.Join(", ", runs)}");
}
