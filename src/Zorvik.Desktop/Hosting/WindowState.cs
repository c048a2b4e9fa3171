using System.Text.Json;
using Zorvik.Engine;
using Zorvik.Game;

namespace Zorvik.Desktop.Hosting;

/// <summary>Where the window was, how large (out of fullscreen) and whether it was fullscreen: kept in the data folder between runs.</summary>
sealed record WindowState(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.json";

    const int smallest = 100, largest = 8192;

    static readonly JsonSerializerOptions json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase, WriteIndented = true };

    /// <summary>The state kept in the folder; none when there is none, or it is damaged or out of bounds (which is logged).</summary>
    public static WindowState? Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return null;
        try
        {
            var state = JsonSerializer.Deserialize<WindowState>(File.ReadAllText(path), json);
            if (state is { Width: >= smallest and <= largest, Height: >= smallest and <= largest }) return state;
            Log.Warning($"Window state in {path} is out of bounds; the window opens at its default size.");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Window state in {path} could not be read ({Log.Excerpt(e.Message)}); the window opens at its default size.");
        }
        return null;
    }

    /// <summary>Replaces the kept state whole, so a crash leaves the old one or the new one.</summary>
    public void Save(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            new AtomicFile(path).Write(JsonSerializer.SerializeToUtf8Bytes(this, json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Window state not kept, {path} is not writable: {e.Message}");
        }
    }
}
