namespace Zorvik.Game;

/// <summary>Sends HTTP requests in the background.</summary>
public interface IHttpClient
{
    /// <summary>
    /// A GET of the address whose whole exchange, body included, must end within <paramref name="timeout"/>.
    /// The task never faults: a request that fails gives a response with the reason and an empty body.
    /// </summary>
    Task<HttpTextResponse> Get(string address, TimeSpan timeout);
}
