using Zorvik.Engine;

namespace Zorvik.Game;

/// <summary>The usage-statistics client of the desktop: its build and its events become lines of a file.</summary>
public sealed class JsonLinesUsageStatisticsClient(JsonLinesFile file) : IUsageStatisticsClient
{
    const string client = "usage-statistics";

    public void Build(LogLevel logLevel, string apiKey) =>
        file.AppendCall(client, "build", ("logLevel", logLevel.ToString()), ("apiKey", apiKey));

    public void LogEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null) =>
        file.AppendEvent(client, eventName, parameters?.Select(p => KeyValuePair.Create(p.Key, (object)p.Value)));
}
