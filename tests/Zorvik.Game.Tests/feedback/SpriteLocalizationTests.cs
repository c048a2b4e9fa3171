/*
 * Checks that the localization component gives its image the sprite of the language loaded
 * beforehand.
 */
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;

namespace Zorvik.Game.Tests;

public sealed class SpriteLocalizationTests : GameTest
{
    [Theory]
    [InlineData("en", "english")]
    [InlineData("zh-CHS", "chinese")]
    public void TheImageShowsTheLoadedLanguagesPicture(string language, string shown)
    {
        LocalizationTable.Instance.LoadLanguage(language);
        var image = RectTransform.Create("Banner").GameObject.AddComponent<Image>();
        var localization = image.GameObject.AddComponent<SpriteLocalization>();
        localization.en = new Sprite("english", "banner/en", 10, 10);
        localization.zh_CHS = new Sprite("chinese", "banner/zh", 10, 10);

        // The sprites are assigned after the component is added, so a frame must run before the
        // image is read.
        Runtime.Step(1f / 60f);

        Assert.Equal(shown, image.Sprite?.Name);
    }
}
