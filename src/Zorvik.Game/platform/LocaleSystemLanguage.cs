using System.Globalization;

namespace Zorvik.Game;

/// <summary>
/// The desktop's language: the POSIX locale variables in their order of precedence, else .NET's UI culture.
/// </summary>
public sealed class LocaleSystemLanguage : ISystemLanguage
{
    static readonly string[] variables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    public LocaleSystemLanguage() : this(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture) { }

    public LocaleSystemLanguage(Func<string, string?> getVariable, CultureInfo uiCulture) =>
        LanguageTag = FromVariables(getVariable) ?? uiCulture.Name;

    public string LanguageTag { get; }

    static string? FromVariables(Func<string, string?> getVariable)
    {
        foreach (var name in variables)
        {
            // LANGUAGE is a priority list ("zh_TW:en"); the first entry is the wish.
            string? value = getVariable(name)?.Split(':')[0];
            if (ToTag(value) is { } tag) return tag;
        }
        return null;
    }

    /// <summary>"zh_TW.UTF-8@variant" becomes "zh-TW"; "C", "POSIX" and empty values say nothing.</summary>
    internal static string? ToTag(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return null;
        int end = locale.IndexOfAny(['.', '@']);
        string tag = (end < 0 ? locale : locale[..end]).Replace('_', '-');
        return tag is "" or "C" or "POSIX" ? null : tag;
    }
}
