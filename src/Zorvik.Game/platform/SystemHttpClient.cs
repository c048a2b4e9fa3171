using System.Globalization;

namespace Zorvik.Game;

/// <summary>HTTP through the framework's HttpClient; one connection pool for the whole process.</summary>
public sealed class SystemHttpClient : IHttpClient
{
    /// <summary>A tuning document is a few kilobytes; anything far larger is not one.</summary>
    const int maxBodyBytes = 1 << 20;

    static readonly HttpClient client = new()
    {
        Timeout = Timeout.InfiniteTimeSpan, // each request carries its own time-out
        MaxResponseContentBufferSize = maxBodyBytes,
    };

    public static SystemHttpClient Shared { get; } = new();

    public async Task<HttpTextResponse> Get(string address, TimeSpan timeout)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return HttpTextResponse.Failed($"'{address}' is not an http or https address");
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            // The default completion reads the whole body under the same token, so the time-out covers it.
            using var response = await client.GetAsync(uri, cancel.Token).ConfigureAwait(false);
            string body = await response.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
            return new HttpTextResponse((int)response.StatusCode, body, null);
        }
        catch (OperationCanceledException)
        {
            return HttpTextResponse.Failed(string.Create(CultureInfo.InvariantCulture, $"no answer within {timeout.TotalSeconds:0.###} s"));
        }
        catch (Exception e)
        {
            return HttpTextResponse.Failed(e.Message); // refused, unreachable, body too large or not text
        }
    }
}
