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

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 9 })]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, (byte)'c', (byte)'m', (byte)'a', (byte)'p', 0, 0, 0, 0, 0x7F, 0, 0, 0 })]
    public void DamagedFilesHaveNoCharacters(byte[] bytes) => Assert.Empty(TrueTypeCodepoints.Read(bytes));
}
