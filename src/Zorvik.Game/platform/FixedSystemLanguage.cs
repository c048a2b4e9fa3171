namespace Zorvik.Game;

/// <summary>A system language given by the user (the --lang switch) instead of read from the device.</summary>
public sealed class FixedSystemLanguage(string languageTag) : ISystemLanguage
{
    public string LanguageTag { get; } = languageTag;
}
