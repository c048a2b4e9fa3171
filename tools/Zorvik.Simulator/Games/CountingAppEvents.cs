using Zorvik.Game;

namespace Zorvik.Simulator.Games;

/// <summary>The game's app-event client, passed through, counting every event by name as the game sends it.</summary>
sealed class CountingAppEvents(IAppEventClient inner) : IAppEventClient
{
    readonly Dictionary<string, int> counts = [];

    public bool IsInitialized => inner.IsInitialized;

    public void Init(Action onInitialized) => inner.Init(onInitialized);

    public void ActivateApp() => inner.ActivateApp();

    public void LogAppEvent(string eventName, IReadOnlyDictionary<string, object>? parameters = null)
    {
        counts[eventName] = Count(eventName) + 1;
        inner.LogAppEvent(eventName, parameters);
    }

    /// <summary>How many times the event has been sent so far.</summary>
    public int Count(string eventName) => counts.GetValueOrDefault(eventName);
}
