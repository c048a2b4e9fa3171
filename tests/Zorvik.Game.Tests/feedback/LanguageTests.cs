/*
 * Checks which language the localization table ends up with for a given system language, and how a
 * money label is written in each one. The first two tests put a fixed system language in place
 * before the code that reads it runs, one calling SetLanguage directly, the other creating the
 * GameMaster; the third loads the table itself.
 */
namespace Zorvik.Game.Tests;

public sealed class LanguageTests : GameTest
{
    /// <summary>
    /// Case and separator must not matter, as ZH_tw shows, yet zha must fall to English, so a bare
    /// prefix test on zh would fail.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", "zh-CHS")]
    [InlineData("zh-TW", "zh-CHS")]
    [InlineData("zh-Hant-HK", "zh-CHS")]
    [InlineData("zh-Hans", "zh-CHS")]
    [InlineData("zh", "zh-CHS")]
    [InlineData("ZH_tw", "zh-CHS")]
    [InlineData("zh-CHS", "zh-CHS")]
    [InlineData("zh-CHT", "zh-CHS")]
    [InlineData("ja-JP", "en")]
    [InlineData("ko-KR", "en")]
    [InlineData("en-US", "en")]
    [InlineData("fr", "en")]
    [InlineData("zu-ZA", "en")]
    [InlineData("zha", "en")]
    [InlineData("", "en")]
    public void SetLanguageLoadsChineseForAnyChineseSystemAndEnglishOtherwise(string systemLanguage, string loaded)
    {
        Platform.SystemLanguage = new FixedSystemLanguage(systemLanguage);

        GameMaster.SetLanguage();

        Assert.Equal(loaded, LocalizationTable.Instance.CurrentLanguage);
    }

    [Fact]
    public void TheStartUpSequencePicksTheLanguage()
    {
        Platform.SystemLanguage = new FixedSystemLanguage("zh-TW");

        CreateGameMaster();

        Assert.Equal("点击开始", "tapToPlay".Localize());
    }

    [Theory]
    [InlineData("en", "$250")]
    [InlineData("zh-CHS", "<size=80%>￥</size>250")]
    public void TheDollarSignGoesDirectlyBeforeTheAmount(string language, string label)
    {
        LocalizationTable.Instance.LoadLanguage(language);

        Assert.Equal(label, MoneyText.Of(250));
    }
}
