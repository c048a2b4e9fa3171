using System.Collections.Concurrent;

namespace Zorvik.Engine;

/// <summary>Work handed over from other threads, run in arrival order on the frame loop.</summary>
public sealed class MainThreadQueue
{
    readonly ConcurrentQueue<Action> actions = new();

    /// <summary>Safe from any thread.</summary>
    public void Enqueue(Action action) => actions.Enqueue(action);

    public int Count => actions.Count;

    /// <summary>Runs what has arrived so far; work enqueued while running waits for the next frame.</summary>
    public void RunPending()
    {
        for (int n = actions.Count; n > 0 && actions.TryDequeue(out var action); n--)
        {
            try { action(); }
            catch (Exception e) { Log.Error($"Main-thread work failed: {e}"); }
        }
    }
}
