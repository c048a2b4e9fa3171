namespace Zorvik.Engine;

/// <summary>The engine's console: plain, warning and error lines sent to every registered sink.</summary>
public static class Log
{
    static readonly List<ILogSink> sinks = [new ConsoleLogSink()];

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// The start of a text from outside the game (a file, a document, a failure quoting one), short enough for
    /// one log line however large the text is.
    /// </summary>
    public static string Excerpt(string text, int length = 200) =>
        text.Length <= length ? text : $"{text.AsSpan(0, length)}... ({text.Length} characters)";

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
