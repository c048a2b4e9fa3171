/*
 * Checks the line proportions TrueTypeMetrics reads from two shipped fonts, and that damaged input
 * gives null.
 */
using Zorvik.Desktop.Text;

namespace Zorvik.Desktop.Tests;

public class TrueTypeMetricsTests
{
    static TrueTypeMetrics? Read(string file) => TrueTypeMetrics.Read(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", file)));

    /// <summary>Ascender, descender and capital height in font units, as the files give them.</summary>
    [Theory]
    [InlineData("Fredoka-Bold.ttf", 974, -236, 700)]
    [InlineData("NotoSansSC-Subset.ttf", 1160, -288, 733)]
    public void ReadsTheBaselineAndCapitalHeightAsSharesOfTheLine(string file, int ascender, int descender, int capHeight)
    {
        var metrics = Read(file)!.Value;
        // The descender is negative, so subtracting it adds to the line height: Fredoka-Bold has
        // 974 + 236 = 1210 units, a baseline of about 0.805 and a capital height of about 0.579.
        Assert.Equal((float)ascender / (ascender - descender), metrics.Baseline, 5);
        Assert.Equal((float)capHeight / (ascender - descender), metrics.CapHeight, 5);
    }

    /// <summary>
    /// Null is the agreed answer for unreadable data, so an exception fails the test.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 9 })]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, (byte)'h', (byte)'h', (byte)'e', (byte)'a', 0, 0, 0, 0, 0x7F, 0, 0, 0 })]
    public void DamagedFilesHaveNoMetrics(byte[] bytes) => Assert.Null(TrueTypeMetrics.Read(bytes));
}
