using System.Globalization;
using System.Text;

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

    /// <summary>JSON travels as UTF-8; a body that is not valid UTF-8 is refused rather than patched with replacement characters.</summary>
    static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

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
            byte[] body = await response.Content.ReadAsByteArrayAsync(cancel.Token).ConfigureAwait(false);
            return new HttpTextResponse((int)response.StatusCode, Text(body), null);
        }
        catch (OperationCanceledException)
        {
            return HttpTextResponse.Failed(string.Create(CultureInfo.InvariantCulture, $"no answer within {timeout.TotalSeconds:0.###} s"));
        }
        catch (Exception e)
        {
            return HttpTextResponse.Failed(e.Message); // refused, unreachable, body too large or not UTF-8 text
        }
    }

    /// <exception cref="DecoderFallbackException">The body is not UTF-8 text.</exception>
    static string Text(byte[] body)
    {
        // The strict encoding has no preamble of its own (it writes none), so the mark to skip is the usual one's.
        ReadOnlySpan<byte> text = body, byteOrderMark = Encoding.UTF8.Preamble;
        return strictUtf8.GetString(text.StartsWith(byteOrderMark) ? text[byteOrderMark.Length..] : text);
    }
}
