using System.Text.Json;
using Zorvik.Engine;

namespace Zorvik.Game;

/// <summary>The settings file shipped beside the executable (settings.json), with the command line's overrides.</summary>
/// <param name="TimeScale">
/// The engine's time scale the game launches with. Shipped as the scale every rewarded video leaves behind, so a session
/// keeps one pace from its start, and a level timer second, half of scaled time, is a real second.
/// </param>
public sealed record GameSettings(TuningSettings Tuning, AnalyticsSettings Analytics, RewardedVideoSettings RewardedVideo, StoreSettings Store, float TimeScale)
{
    public const string FileName = "settings.json";

    static readonly JsonSerializerOptions options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The settings as shipped, from the copy built into the game.</summary>
    public static GameSettings Shipped { get; } = ReadShipped();

    /// <summary>The file beside the executable.</summary>
    public static GameSettings LoadBesideExecutable() => Load(Path.Combine(AppContext.BaseDirectory, FileName));

    /// <summary>Reads a settings file; a missing or unreadable one is logged and the shipped settings are used.</summary>
    public static GameSettings Load(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            return Parse(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Settings file {path} not used ({Log.Excerpt(e.Message)}); the shipped settings apply.");
            return Shipped;
        }
    }

    /// <summary>
    /// The command line's switches: <paramref name="testBuild"/> makes a test build, <paramref name="tuningUrl"/>
    /// (when given) is the tuning document's address for test and release builds alike.
    /// </summary>
    public GameSettings WithCommandLine(bool testBuild, string? tuningUrl) => this with
    {
        Tuning = Tuning with
        {
            isInTest = Tuning.isInTest || testBuild,
            url_Android_Test = tuningUrl ?? Tuning.url_Android_Test,
            url_Android_Release = tuningUrl ?? Tuning.url_Android_Release,
        },
    };

    /// <exception cref="JsonException">The text is not a complete settings object, or its time scale would stop the game.</exception>
    static GameSettings Parse(Stream json)
    {
        var settings = JsonSerializer.Deserialize<GameSettings>(json, options) ?? throw new JsonException("The settings are null.");
        if (!(settings.TimeScale > 0 && float.IsFinite(settings.TimeScale))) throw new JsonException($"The time scale {settings.TimeScale} is not a positive number.");
        return settings;
    }

    static GameSettings ReadShipped()
    {
        using var stream = typeof(GameSettings).Assembly.GetManifestResourceStream(FileName)
            ?? throw new InvalidOperationException($"The game is built without its {FileName}.");
        return Parse(stream);
    }
}
