using System.Text.Json;
using Zorvik.Engine;

namespace Zorvik.Game;

/// <summary>Every visible text by key, in each language; one language is loaded at a time.</summary>
/// <remarks>Texts with a placeholder are format strings ("{0}") that the callers fill.</remarks>
public sealed class LocalizationTable
{
    readonly IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> languages;
    readonly HashSet<string> reportedMissing = [];
    IReadOnlyDictionary<string, string> texts;

    LocalizationTable(IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> languages)
    {
        this.languages = languages;
        texts = languages[Languages.English];
    }

    static readonly Dictionary<string, IReadOnlyDictionary<string, string>> shipped = new()
    {
        [Languages.English] = ReadShipped(Languages.English),
        [Languages.SimplifiedChinese] = ReadShipped(Languages.SimplifiedChinese),
    };

    static readonly PerRuntime<LocalizationTable?> ofRuntime = new(null);

    /// <summary>
    /// The running game's table over the texts shipped inside the game, English until a language is loaded;
    /// without a running game, a table in English.
    /// </summary>
    public static LocalizationTable Instance =>
        Runtime.CurrentOrNull is { } runtime ? ofRuntime[runtime] ??= new(shipped) : new(shipped);

    public string CurrentLanguage { get; private set; } = Languages.English;

    internal IEnumerable<string> LanguageCodes => languages.Keys;

    internal IReadOnlyDictionary<string, string> TextsOf(string languageCode) => languages[languageCode];

    /// <summary>The text for the key; a missing key is logged once and shown as the key itself.</summary>
    public string Get(string key)
    {
        if (texts.TryGetValue(key, out var text)) return text;
        if (reportedMissing.Add(CurrentLanguage + "/" + key))
            Log.Warning($"Localization: no text for key \"{key}\" in {CurrentLanguage}.");
        return key;
    }

    /// <summary>Loads the language with the code; an unknown code is logged and changes nothing.</summary>
    public void LoadLanguage(string languageCode)
    {
        if (!languages.TryGetValue(languageCode, out var loaded))
        {
            Log.Warning($"Localization: no language \"{languageCode}\".");
            return;
        }
        texts = loaded;
        CurrentLanguage = languageCode;
    }

    static IReadOnlyDictionary<string, string> ReadShipped(string languageCode)
    {
        string resource = $"localization/{languageCode}.json";
        using var stream = typeof(LocalizationTable).Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"The game is built without {resource}.");
        return JsonSerializer.Deserialize<Dictionary<string, string>>(stream)
            ?? throw new InvalidDataException($"{resource} is empty.");
    }
}
