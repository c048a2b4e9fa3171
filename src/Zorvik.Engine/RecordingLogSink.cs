/*
 * Registers itself with Log on construction and stores the lines it is handed until disposal, so
 * they can be searched afterwards.
 */
namespace Zorvik.Engine;

/// <summary>Keeps every line it receives, for tests; dispose to unregister.</summary>
public sealed class RecordingLogSink : ILogSink, IDisposable
{
    readonly List<(LogLevel Level, string Message)> lines = [];

    public RecordingLogSink() => Log.AddSink(this);

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        // Copies under the lock that Write takes, so callers can enumerate while logging
        // continues.
        get { lock (lines) return lines.ToArray(); }
    }

    public bool Contains(string fragment) => Lines.Any(l => l.Message.Contains(fragment, StringComparison.Ordinal));

    public void Write(LogLevel level, string message)
    {
        lock (lines) lines.Add((level, message));
    }

    public void Dispose() => Log.RemoveSink(this);
}
