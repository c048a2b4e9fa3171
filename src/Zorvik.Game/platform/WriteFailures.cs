using Zorvik.Engine;

namespace Zorvik.Game;

/// <summary>
/// Whether a file written again and again reaches the disk. A full disk or a read-only folder fails every
/// write in the same way, so each cause is logged once while writes fail, and their return once one works.
/// </summary>
/// <param name="level">How loud a failure is.</param>
/// <param name="describe">The line for the first failure of a cause, from the file's path and the failure.</param>
/// <param name="again">Said when a write works again.</param>
public sealed class WriteFailures(LogLevel level, Func<string, Exception, string> describe, string again)
{
    readonly HashSet<(Type Kind, int Code)> logged = [];

    /// <summary>The last write did not reach the disk.</summary>
    public bool Failing { get; private set; }

    public void Failed(string path, Exception failure)
    {
        Failing = true;
        if (!logged.Add((failure.GetType(), failure.HResult))) return;
        string line = describe(path, failure);
        if (level == LogLevel.Error) Log.Error(line);
        else Log.Warning(line);
    }

    public void Succeeded()
    {
        if (!Failing) return;
        Failing = false;
        logged.Clear();
        Log.Info(again);
    }
}
