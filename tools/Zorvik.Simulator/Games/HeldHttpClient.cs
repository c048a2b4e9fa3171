using Zorvik.Game;

namespace Zorvik.Simulator.Games;

/// <summary>
/// The real HTTP client, with the game's time held while a request is out: the host waits for every answer
/// before the next frame, so the tuning document arrives at the same frame in every run.
/// </summary>
sealed class HeldHttpClient(IHttpClient inner) : IHttpClient
{
    readonly List<Task> pending = [];

    public Task<HttpTextResponse> Get(string address, TimeSpan timeout)
    {
        var request = inner.Get(address, timeout);
        pending.Add(request);
        return request;
    }

    /// <summary>Blocks until every request made so far has its answer (the client's own time-out bounds the wait).</summary>
    public void AwaitAnswers()
    {
        foreach (var request in pending) request.Wait();
        pending.Clear();
    }
}
