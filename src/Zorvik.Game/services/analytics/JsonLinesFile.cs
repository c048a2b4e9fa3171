using System.Globalization;
using System.Text.Json;
using Zorvik.Engine;

namespace Zorvik.Game;

/// <summary>
/// An append-only file of one JSON object a line, shared by the desktop's analytics clients:
/// {"time", "client", then "event" or "call", then "parameters" when there are any}. A line that would take the
/// file past its size limit first moves it aside as the one older file (NAME.1), so the two never outgrow twice the limit.
/// </summary>
public sealed class JsonLinesFile(string path, TimeProvider? clock = null, long maxBytes = JsonLinesFile.DefaultMaxBytes)
{
    /// <summary>Years of play at the game's rate of events, and still nothing a disk notices.</summary>
    public const long DefaultMaxBytes = 4 << 20;

    readonly TimeProvider clock = clock ?? TimeProvider.System;

    readonly WriteFailures failures = new(LogLevel.Warning,
        static (path, failure) => $"Analytics line dropped, {path} is not writable: {failure.Message} Lines are dropped until the disk takes them again.",
        "Analytics lines are written again.");

    public string Path { get; } = path;

    /// <summary>Where the lines before the last move aside are kept.</summary>
    public string OlderPath => Path + ".1";

    /// <summary>A game event passed to a client; parameter values are strings or ints.</summary>
    public void AppendEvent(string client, string eventName, IEnumerable<KeyValuePair<string, object>>? parameters) =>
        Append(client, "event", eventName, parameters);

    /// <summary>A call that starts a client (its initialisation, activation or start).</summary>
    public void AppendCall(string client, string call, params (string Name, string Value)[] arguments) =>
        Append(client, "call", call, arguments.Length == 0 ? null : arguments.Select(a => KeyValuePair.Create(a.Name, (object)a.Value)));

    void Append(string client, string kind, string name, IEnumerable<KeyValuePair<string, object>>? parameters)
    {
        byte[] line = Line(clock.GetUtcNow(), client, kind, name, parameters);
        try
        {
            if (File.Exists(Path) && new FileInfo(Path).Length + line.Length > maxBytes) File.Move(Path, OlderPath, overwrite: true);
            using (var file = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read))
                file.Write(line);
            failures.Succeeded();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failures.Failed(Path, e);
        }
    }

    /// <summary>UTF-8 without a byte-order mark, ended by a line feed.</summary>
    static byte[] Line(DateTimeOffset now, string client, string kind, string name, IEnumerable<KeyValuePair<string, object>>? parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", now);
            json.WriteString("client", client);
            json.WriteString(kind, name);
            if (parameters is not null)
            {
                json.WriteStartObject("parameters");
                foreach (var (key, value) in parameters) WriteValue(json, key, value);
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    static void WriteValue(Utf8JsonWriter json, string key, object value)
    {
        if (value is int number) json.WriteNumber(key, number);
        else json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture));
    }
}
