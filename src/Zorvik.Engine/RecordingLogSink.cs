namespace Zorvik.Engine;

/// <summary>
/// Keeps every line logged in the flow of work that made it, for tests; dispose to unregister. A flow is a thread
/// and the tasks and threads it starts, as for <see cref="Runtime.Current"/>, so tests running side by side never
/// read each other's lines.
/// </summary>
public sealed class RecordingLogSink : ILogSink, IDisposable
{
    static readonly AsyncLocal<object?> flowMark = new();

    readonly List<(LogLevel Level, string Message)> lines = [];
    readonly object flow;

    public RecordingLogSink()
    {
        flow = flowMark.Value ??= new object();
        Log.AddSink(this);
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        // Copies under the lock that Write takes, so callers can enumerate while logging
        // continues.
        get { lock (lines) return lines.ToArray(); }
    }

    public bool Contains(string fragment) => Lines.Any(l => l.Message.Contains(fragment, StringComparison.Ordinal));

    public void Write(LogLevel level, string message)
    {
        if (flowMark.Value != flow) return;
        lock (lines) lines.Add((level, message));
    }

    public void Dispose() => Log.RemoveSink(this);
}
