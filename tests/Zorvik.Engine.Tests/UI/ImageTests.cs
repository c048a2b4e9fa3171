/*
 * Checks what images put in the draw list: the pixel rect, the sprite's uv rect, the radial
 * sector, the colour and the order of items. Most tests place one panel on a UiBench screen, set
 * its properties, call BuildDrawList and compare the first item exactly. On the default 1080 x
 * 1920 bench one reference unit is one pixel, so the expected numbers follow straight from the
 * sizes set. The draw order test uses a half-size screen to bring the canvas scale into the
 * results as well.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tests.UI;

public class ImageTests
{
    /// <summary>
    /// NaN has a row of its own because an ordinary clamp lets it through: comparisons with NaN are
    /// false, so neither bound applies. It has to read back as 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmountIsClamped(float set, float expected)
    {
        using var bench = new UiBench();
        var image = UiBench.Panel(bench.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100));
        image.FillAmount = set;
        Assert.Equal(expected, image.FillAmount);
    }

    // A 200 x 100 bar centred on a 1080 x 1920 screen covers pixels x 440..640, y 910..1010.
    [Theory]
    [InlineData(FillMethod.None, FillOrigin.Left, 440, 910, 200, 100, 0, 0, 1, 1)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 440, 910, 50, 100, 0, 0, 0.25f, 1)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 590, 910, 50, 100, 0.75f, 0, 0.25f, 1)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 440, 985, 200, 25, 0, 0.75f, 1, 0.25f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 440, 910, 200, 25, 0, 0, 1, 0.25f)]
    public void LinearFillsCropTheRectAndTheSprite(FillMethod method, FillOrigin origin,
        float x, float y, float width, float height, float u, float v, float uWidth, float vHeight)
    {
        using var bench = new UiBench();
        var bar = UiBench.Panel(bench.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(200, 100));
        bar.FillMethod = method;
        bar.FillOrigin = origin;
        // A quarter of the bar is 50 of 200 pixels across or 25 of 100 down. Filling from the
        // right keeps the right edge at 640, so x is 640 - 50 = 590 and u starts at 0.75. Filling
        // from the bottom gives v 0.75, because v runs downwards from the top. With
        // FillMethod.None the amount has no effect.
        bar.FillAmount = 0.25f;

        var item = bench.Ui.BuildDrawList().Items[0];

        Assert.Equal(new Rect(x, y, width, height), item.Rect);
        Assert.Equal(new Rect(u, v, uWidth, vHeight), item.Uv);
        Assert.Null(item.Radial);
    }

    /// <summary>
    /// Angles are in degrees, from 0 at the right and growing clockwise on screen: bottom 90, left
    /// 180, top 270. The origin sets the start, and the sweep is 360 x 0.25 = 90, negative when the
    /// fill runs anticlockwise.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Top, true, 270, 90)]
    [InlineData(FillOrigin.Bottom, false, 90, -90)]
    [InlineData(FillOrigin.Right, true, 0, 90)]
    [InlineData(FillOrigin.Left, true, 180, 90)]
    public void RadialFillsGiveTheSector(FillOrigin origin, bool clockwise, float start, float sweep)
    {
        using var bench = new UiBench();
        var dial = UiBench.Panel(bench.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100));
        dial.FillMethod = FillMethod.Radial360;
        dial.FillOrigin = origin;
        dial.FillClockwise = clockwise;
        dial.FillAmount = 0.25f;

        var item = bench.Ui.BuildDrawList().Items[0];

        Assert.Equal(new RadialFill(start, sweep), item.Radial);
        // Unlike a linear fill, a radial one leaves the rect whole; the sector alone says what
        // shows.
        Assert.Equal(new Rect(490, 910, 100, 100), item.Rect);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 440, 910, 200, 100)] // the square spans y 860..1060: centred
    [InlineData(0f, 1f, 440, 860, 200, 100)] // pivot at the top: flush with the top
    public void PreserveAspectFitsTheSpriteByThePivot(float pivotX, float pivotY, float x, float y, float width, float height)
    {
        using var bench = new UiBench();
        var image = UiBench.Panel(bench.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(200, 200));
        image.RectTransform.Pivot = new Vector2(pivotX, pivotY);
        // Moving the pivot alone would shift the square about its anchor. Pivot (0, 1) gives
        // position (-100, 100), which puts the square back on x 440..640, y 860..1060.
        image.RectTransform.AnchoredPosition = new Vector2(-100 + 200 * pivotX, -100 + 200 * pivotY); // same square for each pivot
        // A 2:1 sprite in a 200 x 200 square becomes 200 x 100 and leaves 100 pixels of height to
        // spare. Pivot y 0.5 puts half of that above the picture (860 + 50 = 910), pivot y 1 none.
        image.Sprite = new Sprite("wide", "wide.png", 100, 50);
        image.PreserveAspect = true;

        Assert.Equal(new Rect(x, y, width, height), bench.Ui.BuildDrawList().Items[0].Rect);
    }

    [Fact]
    public void DrawListFollowsCanvasOrderThenHierarchyWithGroupAlpha()
    {
        using var bench = new UiBench(540, 960);
        // This canvas gets its panel before the other one does, so its place at the end of the
        // list can come only from the sort order.
        var top = bench.AddCanvas("Top", sortOrder: 1);
        UiBench.Panel((RectTransform)top.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(10, 10), "OnTop");
        var back = UiBench.Panel(bench.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(400, 400), "Back");
        var child = UiBench.Panel((RectTransform)back.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100), "Child");
        var hidden = UiBench.Panel(bench.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100), "Hidden");
        hidden.GameObject.SetActive(false);
        UiBench.Panel(bench.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100), "Front");
        // The group is on Back, yet Child must fade too: its own alpha 0.5 times the group's 0.5
        // gives the 0.25 expected below.
        back.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        child.Color = new Color(1, 0, 0, 0.5f);

        var items = bench.Ui.BuildDrawList().Items.ToArray();

        Assert.Equal(["Back", "Child", "Front", "OnTop"], items.Select(i => i.Graphic.GameObject.Name));
        Assert.Equal(new Color(1, 0, 0, 0.25f), items[1].Color);
        Assert.Equal(0.5f, items[1].Scale);
        // 100 units are 50 pixels at scale 0.5, so the rect starts 25 pixels before the screen
        // centre (270, 480).
        Assert.Equal(new Rect(245, 455, 50, 50), items[1].Rect);
    }

    [Fact]
    public void SpritesOfCodeMadePicturesTakeTheirSize() =>
        Assert.Equal(new Vector2(2, 1), new Sprite("dot", new TextureData(2, 1, [Color.White, Color.Black])).Size);
}
