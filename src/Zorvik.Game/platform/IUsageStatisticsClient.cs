using Zorvik.Engine;

namespace Zorvik.Game;

/// <summary>The usage-statistics kit: named events with text parameters.</summary>
public interface IUsageStatisticsClient
{
    /// <summary>Starts the kit with the key of the platform the game runs on.</summary>
    void Build(LogLevel logLevel, string apiKey);

    void LogEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null);
}
