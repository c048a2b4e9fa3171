namespace Zorvik.Game;

/// <summary>The app-event client of the desktop: initialisation, activations and events become lines of a file.</summary>
public sealed class JsonLinesAppEventClient(JsonLinesFile file) : IAppEventClient
{
    const string client = "app-events";

    public bool IsInitialized { get; private set; }

    /// <summary>Ready at once: there is nothing to fetch.</summary>
    public void Init(Action onInitialized)
    {
        file.AppendCall(client, "init");
        IsInitialized = true;
        onInitialized();
    }

    public void ActivateApp() => file.AppendCall(client, "activateApp");

    public void LogAppEvent(string eventName, IReadOnlyDictionary<string, object>? parameters = null) =>
        file.AppendEvent(client, eventName, parameters);
}
