namespace Zorvik.Game;

/// <summary>The install-attribution kit: initialised and started once; it takes no game events.</summary>
public interface IInstallAttributionClient
{
    void Init(string devKey, string appId);

    void Start();
}
