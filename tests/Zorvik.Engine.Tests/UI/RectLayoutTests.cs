/*
 * Checks how anchors, pivot, position and size become rects in screen pixels, and how the canvas
 * scaler, the parent's transform and the screen size alter them. Layout values are in reference
 * units with y up, while ScreenRect is in pixels with y down from the top left, so many of the
 * expected y values are flipped. The tests set values and read ScreenRect straight away, without
 * stepping a frame, so rects must be up to date whenever they are read. AssertRect does the
 * comparing, with room for rounding.
 */
using System.Numerics;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tests.UI;

public class RectLayoutTests
{
    // Screen 1080 x 1920 at scale 1; screen rects are (x, y, width, height) from the top left.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 200, 100, 440, 910, 200, 100)] // centred point anchor
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 30, 40, 200, 100, 470, 870, 200, 100)] // y up moves it up the screen
    [InlineData(0, 1, 0, 1, 0, 1, 10, -20, 100, 50, 10, 20, 100, 50)] // top left corner
    [InlineData(1, 0, 1, 0, 1, 0, -5, 5, 100, 100, 975, 1815, 100, 100)] // bottom right corner
    [InlineData(0, 1, 1, 1, 0.5f, 1, 0, -50, -20, 100, 10, 50, 1060, 100)] // top bar stretched across, 10 in from each side
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, 0, 0, 0, 0, 1080, 1920)] // full stretch
    [InlineData(0, 0, 0.5f, 0.5f, 0, 0, 0, 0, 0, 0, 0, 960, 540, 960)] // bottom left quarter
    public void PlacesThroughAnchorsAndPivot(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float width, float height)
    {
        // The size is the span between the anchors plus SizeDelta, and the pivot lands at
        // AnchoredPosition from the matching point of that span. For the stretched top bar the
        // width is 1080 - 20 = 1060, centred on 540, so x is 10; its pivot is on the top edge, 50
        // below the top of the screen, so y is 50.
        using var bench = new UiBench();
        var rt = RectTransform.Create("E", bench.Root);
        rt.AnchorMin = new Vector2(minX, minY);
        rt.AnchorMax = new Vector2(maxX, maxY);
        rt.Pivot = new Vector2(pivotX, pivotY);
        rt.AnchoredPosition = new Vector2(posX, posY);
        rt.SizeDelta = new Vector2(sizeX, sizeY);

        AssertRect(new Rect(x, y, width, height), rt.ScreenRect);
    }

    [Fact]
    public void OffsetsInsetAStretchedElement()
    {
        using var bench = new UiBench();
        var rt = RectTransform.Create("E", bench.Root);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        // OffsetMin moves the bottom left corner and OffsetMax the top right one. The height is
        // 1920 - 20 - 40 = 1860, and the screen y is the top inset, 40, not the bottom one.
        rt.OffsetMin = new Vector2(10, 20);
        rt.OffsetMax = new Vector2(-30, -40);

        AssertRect(new Rect(10, 40, 1040, 1860), rt.ScreenRect);
        // Setting OffsetMax after OffsetMin must leave the first one as it was, though both act on
        // the same position and size.
        Assert.Equal(new Vector2(10, 20), rt.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), rt.OffsetMax);
    }

    [Fact]
    public void ChildrenFollowTheirParentsRectScaleAndRotation()
    {
        using var bench = new UiBench();
        var panel = UiBench.Element(bench.Root, new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(400, 200));
        var child = RectTransform.Create("Child", panel);
        child.AnchorMin = new Vector2(0.5f, 0);
        child.AnchorMax = new Vector2(1, 1);
        // With no size of its own, the child takes exactly the span of its anchors: half the
        // panel's width and its full height.
        child.SizeDelta = Vector2.Zero;

        // Panel spans x 340..740, y 100..300 on screen; the child is its right half.
        AssertRect(new Rect(540, 100, 200, 200), child.ScreenRect);

        panel.LocalScale = new Vector3(2, 2, 1); // about the panel's centre (540, 200)
        AssertRect(new Rect(540, 0, 400, 400), child.ScreenRect);

        // The scale goes back to one first, so that the next rect shows the rotation alone.
        panel.LocalScale = Vector3.One;
        panel.LocalEulerAngles = new Vector3(0, 0, 90); // a quarter turn anticlockwise: the right half goes to the top
        AssertRect(new Rect(440, 0, 200, 200), child.ScreenRect);
        Assert.True(child.ContainsScreenPoint(new Vector2(540, 50)));
        // This point is inside the turned panel, which covers y 0..400, but in its lower half, so
        // the child must not claim it.
        Assert.False(child.ContainsScreenPoint(new Vector2(540, 250)));
    }

    // Reference 1080 x 1920; an element 100 x 100 anchored top left at (50, -50), pivot top left.
    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(540, 960, 0.38f, 0.5f)]
    [InlineData(1080, 1080, 0f, 1f)]
    [InlineData(1080, 1080, 1f, 0.5625f)]
    [InlineData(1080, 1080, 0.5f, 0.75f)]
    [InlineData(2160, 1920, 0.25f, 1.6817929f)]
    [InlineData(720, 1600, 0.38f, 0.7256623f)] // 2^lerp(log2(2/3), log2(5/6), 0.38)
    public void ScalerMapsReferenceUnitsToPixels(int width, int height, float match, float scale)
    {
        // The scale is a blend of the width and height ratios on a log scale, which makes it a
        // weighted geometric mean. For 1080 x 1080 the ratios are 1 and 0.5625, and match 0.5
        // gives their square root, 0.75, where a plain average would give 0.78.
        using var bench = new UiBench(width, height, match: match);
        var rt = UiBench.Element(bench.Root, new Vector2(0, 1), new Vector2(50, -50), new Vector2(100, 100), pivot: new Vector2(0, 1));

        Assert.Equal(scale, bench.Canvas.ScaleFactor, 3);
        AssertRect(new Rect(50 * scale, 50 * scale, 100 * scale, 100 * scale), rt.ScreenRect);
        // The root fills the screen at any scale, even where the screen's shape differs from the
        // reference.
        AssertRect(new Rect(0, 0, width, height), bench.Root.ScreenRect);
    }

    [Fact]
    public void ResizingTheScreenMovesElementsAtOnce()
    {
        using var bench = new UiBench(match: 1);
        var rt = UiBench.Element(bench.Root, new Vector2(1, 0), new Vector2(-100, 100), new Vector2(100, 100));

        // The scale falls to 960 / 1920 = 0.5. The centre is then 50 pixels from the right and
        // bottom edges and the element 50 wide, so its top left corner is 50 + 25 = 75 from each.
        bench.Runtime.Screen.Resize(540, 960);

        AssertRect(new Rect(540 - 75, 960 - 75, 50, 50), rt.ScreenRect);
    }

    [Fact]
    public void CopiesOfUiTemplatesKeepTheirRects()
    {
        using var bench = new UiBench();
        var template = UiBench.Element(bench.Root, new Vector2(0, 1), new Vector2(10, -10), new Vector2(30, 40), pivot: new Vector2(0, 1));

        // The copy goes under the same parent as its model, so equal layout values must give the
        // same screen rect.
        var copy = (RectTransform)GameObject.Instantiate(template.GameObject, bench.Root).Transform;

        AssertRect(new Rect(10, 10, 30, 40), copy.ScreenRect);
    }

    /// <summary>
    /// Compares each part to two decimals, because scaling and rotation leave small float errors
    /// that an exact comparison of whole rects would reject.
    /// </summary>
    static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
