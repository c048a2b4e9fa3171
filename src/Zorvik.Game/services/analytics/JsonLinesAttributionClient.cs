namespace Zorvik.Game;

/// <summary>The install-attribution client of the desktop: its initialisation and start become lines of a file.</summary>
public sealed class JsonLinesAttributionClient(JsonLinesFile file) : IInstallAttributionClient
{
    const string client = "install-attribution";

    public void Init(string devKey, string appId) =>
        file.AppendCall(client, "init", ("devKey", devKey), ("appId", appId));

    public void Start() => file.AppendCall(client, "start");
}
