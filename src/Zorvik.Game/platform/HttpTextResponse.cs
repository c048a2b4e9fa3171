namespace Zorvik.Game;

/// <summary>How an HTTP GET ended: the status and body text of a response, or why no response came.</summary>
public sealed record HttpTextResponse(int StatusCode, string Body, string? Failure)
{
    /// <summary>A response arrived with a success status (2xx).</summary>
    public bool IsSuccess => Failure is null && StatusCode is >= 200 and <= 299;

    public static HttpTextResponse Failed(string reason) => new(0, "", reason);
}
