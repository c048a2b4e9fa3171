namespace Zorvik.Game;

/// <summary>Text-by-key shortcut.</summary>
public static class StringExtensions
{
    /// <summary>The loaded language's text for the key; the key itself when the table lacks it.</summary>
    public static string Localize(this string key) => LocalizationTable.Instance.Get(key);
}
