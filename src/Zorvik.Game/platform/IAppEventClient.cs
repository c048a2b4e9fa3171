namespace Zorvik.Game;

/// <summary>The app-event analytics kit: activations and named events with text or integer parameters.</summary>
public interface IAppEventClient
{
    bool IsInitialized { get; }

    /// <summary>Starts the kit; <paramref name="onInitialized"/> runs once it is ready.</summary>
    void Init(Action onInitialized);

    /// <summary>Reports that the app came to the foreground.</summary>
    void ActivateApp();

    /// <summary>An event; each parameter value is a string or an int.</summary>
    void LogAppEvent(string eventName, IReadOnlyDictionary<string, object>? parameters = null);
}
