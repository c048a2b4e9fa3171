/*
 * Passes each message on the caller's thread to the registered sinks in the order they were added,
 * beginning with a console sink.
 */
namespace Zorvik.Engine;

/// <summary>The engine's console: plain, warning and error lines sent to every registered sink.</summary>
public static class Log
{
    static readonly List<ILogSink> sinks = [new ConsoleLogSink()];

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void AddSink(ILogSink sink)
    {
        lock (sinks) sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (sinks) sinks.Remove(sink);
    }

    static void Write(LogLevel level, string message)
    {
        // The lock is held while sinks run, so lines from different threads arrive one at a time.
        // It is reentrant, so a sink must not add or remove sinks from its Write: that would
        // change the list mid-loop.
        lock (sinks)
            foreach (var sink in sinks) sink.Write(level, message);
    }
}
