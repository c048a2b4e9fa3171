namespace Zorvik.Game;

/// <summary>The game's two languages and the choices that depend on them.</summary>
public static class Languages
{
    public const string English = "en";
    public const string SimplifiedChinese = "zh-CHS";

    /// <summary>Any Chinese, simplified or traditional, gets simplified Chinese; everything else English.</summary>
    public static string ForSystem(string languageTag)
    {
        string primary = languageTag.Split('-', '_')[0];
        return primary.Equals("zh", StringComparison.OrdinalIgnoreCase) ? SimplifiedChinese : English;
    }

    /// <summary>The full-width yen sign at 80 % of the text size in Chinese, the dollar sign otherwise.</summary>
    public static string DollarSign(string languageCode) => languageCode == SimplifiedChinese ? "<size=80%>￥</size>" : "$";
}
