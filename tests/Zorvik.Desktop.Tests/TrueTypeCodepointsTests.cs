/*
 * Checks which characters TrueTypeCodepoints reports for the shipped fonts, that the Chinese font
 * covers the Chinese texts, and that damaged input yields none.
 */
using Zorvik.Desktop.Text;

namespace Zorvik.Desktop.Tests;

public class TrueTypeCodepointsTests
{
    static int[] Read(string file) => TrueTypeCodepoints.Read(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", file)));

    [Theory]
    [InlineData("Fredoka-Bold.ttf", 'A', true)]
    [InlineData("Fredoka-Regular.ttf", 'é', true)]
    [InlineData("Fredoka-Regular.ttf", '中', false)]
    [InlineData("NotoSansSC-Subset.ttf", '中', true)]
    [InlineData("NotoSansSC-Subset.ttf", '，', true)]
    public void FindsTheCharactersAFontDraws(string file, char character, bool has) =>
        Assert.Equal(has, Read(file).Contains(character));

    [Fact]
    public void TheChineseFaceDrawsEveryCharacterOfTheChineseTexts()
    {
        using var table = typeof(Zorvik.Game.GameMaster).Assembly.GetManifestResourceStream("localization/zh-CHS.json")!;
        var drawn = Read("NotoSansSC-Subset.ttf").ToHashSet();
        var texts = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(table)!;
        // ASCII and white space are left out, so 'A' (0x41) is skipped while '中' (0x4E2D) must be
        // in the font. Distinct names each missing character once in the failure.
        var missing = texts.Values.SelectMany(static t => t).Where(static c => c > 0x7F && !char.IsWhiteSpace(c)).Where(c => !drawn.Contains(c)).Distinct();
        Assert.Empty(missing);
    }

    /// <summary>
    /// Damaged input must give an empty result; an exception would fail the test too.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 9 })]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, (byte)'c', (byte)'m', (byte)'a', (byte)'p', 0, 0, 0, 0, 0x7F, 0, 0, 0 })]
    public void DamagedFilesHaveNoCharacters(byte[] bytes) => Assert.Empty(TrueTypeCodepoints.Read(bytes));
}
