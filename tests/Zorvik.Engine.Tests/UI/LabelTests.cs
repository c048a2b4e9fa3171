/*
 * Checks how labels choose a font size, place their text and split rich text into runs. MakeLabel
 * gives the bench's UI system a made-up measurer with simple character widths, so expected sizes
 * and positions can be worked out by hand and depend on no font. The sizing tests read
 * ResolvedFontSize, the placement tests read the runs of the label's draw item, and the last test
 * calls RichText.Parse directly, without a bench.
 */
using System.Numerics;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tests.UI;

public class LabelTests
{
    /// <summary>Latin characters half the font size wide, CJK ones a full size; one line is a font size high.</summary>
    static Vector2 FakeMeasure(string text, float size) =>
        new(text.Sum(c => c >= '\u2E80' ? 1f : 0.5f) * size, size);

    static Label MakeLabel(UiBench bench, string text, Vector2 box)
    {
        bench.Ui.TextMeasurer = FakeMeasure;
        var label = UiBench.Element(bench.Root, new Vector2(0.5f), Vector2.Zero, box).GameObject.AddComponent<Label>();
        label.Text = text;
        return label;
    }

    // Box 200 x 50, sizes 10 to 40.
    [Theory]
    [InlineData("abcd", 40)] // fits at any size: the largest
    [InlineData("abcdefghijklmnopqrst", 20)] // 10 x size wide
    [InlineData("a text far too long for its box, even at the smallest size", 10)] // nothing fits: the smallest
    [InlineData("Reset<br>Case: B", 25)] // two lines: 2 x size high
    [InlineData("每日任务每日任务每日", 20)] // ten full-width characters
    [InlineData("<size=80%>￥</size>1500000000", 34)] // the smaller sign counts at its size: 5.8 x size wide
    public void AutoSizePicksTheLargestSizeThatFits(string text, float expected)
    {
        // Width and height both limit the size. Twenty Latin letters are 10 x size wide, so 200 /
        // 10 = 20; two lines are 2 x size high, so 50 / 2 = 25. The last row gives 200 / 5.8 =
        // 34.48 and expects 34, so sizes are whole numbers rounded down.
        using var bench = new UiBench();
        var label = MakeLabel(bench, text, new Vector2(200, 50));
        label.AutoSize = true;
        label.MinSize = 10;
        label.MaxSize = 40;

        Assert.Equal(expected, label.ResolvedFontSize);
    }

    [Fact]
    public void FixedSizeIgnoresTheBoxAndAutoSizeFollowsIt()
    {
        using var bench = new UiBench();
        var label = MakeLabel(bench, "abcdefghijklmnopqrst", new Vector2(200, 50));
        // At size 30 the text is 300 wide in a box of 200, and a fixed size still stands.
        label.FontSize = 30;
        Assert.Equal(30, label.ResolvedFontSize);

        label.AutoSize = true;
        Assert.Equal(20, label.ResolvedFontSize);

        // The size is read again with no frame in between, so a remembered result must be dropped
        // when the box changes, and likewise when the text does. Here the width allows 300 / 10 =
        // 30.
        label.RectTransform.SizeDelta = new Vector2(300, 50);
        Assert.Equal(30, label.ResolvedFontSize);

        label.Text = "abcd";
        Assert.Equal(50, label.ResolvedFontSize); // now the height limits it
    }

    // Text "ab<br>abcd" at size 20 in a 200 x 50 box; on the full-size screen the box spans x 440..640, y 935..985.
    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 1080, 1920, 440, 935, 440, 955, 20)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 1080, 1920, 530, 940, 520, 960, 20)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 1080, 1920, 620, 945, 600, 965, 20)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 540, 960, 265, 470, 260, 480, 10)]
    public void RunsArePlacedByAlignmentInScreenPixels(HorizontalAlignment across, VerticalAlignment down, int width, int height,
        float x1, float y1, float x2, float y2, float pixelSize)
    {
        using var bench = new UiBench(width, height);
        var label = MakeLabel(bench, "ab<br>abcd", new Vector2(200, 50));
        // At size 20 "ab" is 20 wide, "abcd" 40, and the two lines are 40 high in a box of 50.
        // Each line is aligned by its own width, so centred runs start at 540 - 10 and 540 - 20.
        // The block is aligned as a whole: in the middle, 5 of the spare 10 go above it, which
        // gives y 940 and 960.
        label.FontSize = 20;
        label.HorizontalAlignment = across;
        label.VerticalAlignment = down;

        var list = bench.Ui.BuildDrawList();

        Assert.Equal(
            [new PlacedTextRun("ab", new Vector2(x1, y1), pixelSize), new PlacedTextRun("abcd", new Vector2(x2, y2), pixelSize)],
            list.RunsOf(list.Items[0]).ToArray());
    }

    [Fact]
    public void SmallerRunsSitOnTheLinesBottom()
    {
        using var bench = new UiBench();
        var label = MakeLabel(bench, "<size=50%>$</size>12", new Vector2(200, 50));
        label.FontSize = 20;
        label.HorizontalAlignment = HorizontalAlignment.Left;

        var list = bench.Ui.BuildDrawList();

        // The line is 20 high and in the middle of the box, from y 950 to 970. The sign has size
        // 10, so it starts at 960 to end level with the digits; it is 5 wide, which puts them at x
        // 445.
        Assert.Equal(
            [new PlacedTextRun("$", new Vector2(440, 960), 10), new PlacedTextRun("12", new Vector2(445, 950), 20)],
            list.RunsOf(list.Items[0]).ToArray());
    }

    [Theory]
    [InlineData("Reset<br>Case: B", true, new[] { "Reset|0|1", "Case: B|1|1" })]
    [InlineData("Reset<br>Case: B", false, new[] { "Reset<br>Case: B|0|1" })]
    [InlineData("<size=80%>￥</size>120", true, new[] { "￥|0|0.8", "120|0|1" })]
    [InlineData("<size=50%>a<size=50%>b</size>c</size>d", true, new[] { "a|0|0.5", "b|0|0.25", "c|0|0.5", "d|0|1" })]
    [InlineData("1 < 2 <b>bold</b> <size=big>", true, new[] { "1 < 2 <b>bold</b> <size=big>|0|1" })]
    [InlineData("one\n\nthree<br>", true, new[] { "one|0|1", "three|2|1" })]
    public void RichTextSplitsIntoRuns(string text, bool tags, string[] expected)
    {
        var runs = new List<TextRun>();
        RichText.Parse(text, tags, runs);
        Assert.Equal(expected, runs.Select(r => $"{r.Text}|{r.Line}|{r.RelativeSize}"));
    }
}
