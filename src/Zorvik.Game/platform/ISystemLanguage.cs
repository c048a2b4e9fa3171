namespace Zorvik.Game;

/// <summary>The language the device is set to.</summary>
public interface ISystemLanguage
{
    /// <summary>A language tag such as "en-US", "zh-TW" or "ja"; empty when unknown.</summary>
    string LanguageTag { get; }
}
