/*
 * Checks which UI element, if any, is found under a pointer position. Each test builds a small
 * canvas tree with UiBench, then asks Raycast for the topmost element or IsPointerOverElement for
 * a yes or no. Positions are in screen pixels while sizes and offsets are in reference units, so
 * on the 540 by 960 bench distances are halved, and on the default bench they are the same.
 * Several tests ask again after a change to the tree, so the order of their steps matters.
 */
using System.Numerics;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tests.UI;

public class HitTestTests
{
    // Half-size screen: reference units are two pixels each. The panel covers pixels 50..150 both ways.
    static (UiBench Bench, Image Panel) PanelAtTopLeft()
    {
        using var bench = new UiBench(540, 960);
        // The centre lies 200 units in from the left and 200 down from the top, so the panel spans
        // 100 to 300 units, which halves to 50 to 150 pixels.
        var panel = UiBench.Panel(bench.Root, new Vector2(0, 1), new Vector2(200, -200), new Vector2(200, 200));
        return (bench, panel);
    }

    /// <summary>
    /// The misses are each outside on one axis: 160 is past the right edge and 40 is above the top.
    /// Without the scaler the panel would start at pixel 100, and (60, 60) would miss.
    /// </summary>
    [Theory]
    [InlineData(60, 60, true)]
    [InlineData(149, 149, true)]
    [InlineData(160, 60, false)]
    [InlineData(100, 40, false)]
    public void HitsFollowAnchorsAndTheScaler(float x, float y, bool over)
    {
        var (bench, _) = PanelAtTopLeft();
        Assert.Equal(over, bench.Ui.IsPointerOverElement(new Vector2(x, y)));
    }

    [Theory]
    [InlineData("panel inactive")]
    [InlineData("parent inactive")]
    [InlineData("canvas inactive")]
    [InlineData("image disabled")]
    [InlineData("not a raycast target")]
    [InlineData("group lets hits through")]
    [InlineData("destroyed")]
    public void IgnoresElementsThatTakeNoHits(string condition)
    {
        using var bench = new UiBench(540, 960);
        var holder = UiBench.Element(bench.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(600, 600));
        var panel = UiBench.Panel(holder, new Vector2(0.5f), Vector2.Zero, new Vector2(200, 200));
        var centre = new Vector2(270, 480);
        // The hit is confirmed before the change, so the miss afterwards comes from the condition
        // and not from a badly placed panel.
        Assert.True(bench.Ui.IsPointerOverElement(centre));

        // A condition without a case here changes nothing, so the panel is still hit and the test
        // fails. The parent, canvas and group cases change an ancestor, and the effect has to
        // reach the panel below it.
        switch (condition)
        {
            case "panel inactive": panel.GameObject.SetActive(false); break;
            case "parent inactive": holder.GameObject.SetActive(false); break;
            case "canvas inactive": bench.Canvas.GameObject.SetActive(false); break;
            case "image disabled": panel.Enabled = false; break;
            case "not a raycast target": panel.RaycastTarget = false; break;
            case "group lets hits through": holder.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "destroyed": GameObject.Destroy(panel.GameObject); break;
        }

        Assert.False(bench.Ui.IsPointerOverElement(centre));
    }

    [Fact]
    public void LabelsAreLookedThroughUnlessMadeTargets()
    {
        using var bench = new UiBench();
        // The label covers the centre from the start, so what changes between the two questions is
        // its RaycastTarget.
        var label = UiBench.Element(bench.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(200, 200)).GameObject.AddComponent<Label>();
        label.Text = "Play";
        var centre = new Vector2(540, 960);

        Assert.False(bench.Ui.IsPointerOverElement(centre));
        label.RaycastTarget = true;
        Assert.Same(label, bench.Ui.Raycast(centre));
    }

    [Fact]
    public void TopmostElementWins()
    {
        using var bench = new UiBench();
        var centre = new Vector2(540, 960);
        var back = UiBench.Panel(bench.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(300, 300), "Back");
        var child = UiBench.Panel((RectTransform)back.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100), "Child");
        Assert.Same(child, bench.Ui.Raycast(centre)); // children draw over their parent

        var front = UiBench.Panel(bench.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(300, 300), "Front");
        Assert.Same(front, bench.Ui.Raycast(centre)); // later siblings draw over earlier ones

        // Index 0 puts the front panel beneath its sibling, so the back panel's child is on top
        // again.
        front.Transform.SetSiblingIndex(0);
        Assert.Same(child, bench.Ui.Raycast(centre));

        var overlay = bench.AddCanvas("Overlay", sortOrder: 5);
        // Larger than the whole screen, so the veil covers the centre whatever lies under it.
        var veil = UiBench.Panel((RectTransform)overlay.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(2000, 4000), "Veil");
        var late = bench.AddCanvas("Late", sortOrder: 0);
        UiBench.Panel((RectTransform)late.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(300, 300), "Late");
        Assert.Same(veil, bench.Ui.Raycast(centre)); // higher sort order wins over a canvas made later

        overlay.SortOrder = -1;
        Assert.Equal("Late", bench.Ui.Raycast(centre)?.GameObject.Name); // equal orders: the later canvas is on top
    }

    [Fact]
    public void AUiTemplateTakesNoHitsAndItsCopiesAreLaidOutWhereTheyArePlaced()
    {
        using var bench = new UiBench(540, 960);
        var template = RectTransform.CreateTemplate("Chip");
        template.SizeDelta = new Vector2(200, 200);
        template.GameObject.AddComponent<Image>();
        // Nothing has been placed under the bench's root yet, so a hit here could only come from
        // the template.
        Assert.Null(bench.Ui.Raycast(new Vector2(270, 480)));

        var copy = (RectTransform)GameObject.Instantiate(template.GameObject, bench.Root).Transform;
        // 300 units are 150 pixels on this bench, which moves the centre of the copy from 270 to
        // 420. It is 100 pixels wide and spans 370 to 470, so the old centre is free again.
        copy.AnchoredPosition = new Vector2(300, 0);

        Assert.Equal(new Vector2(200, 200), copy.SizeDelta);
        Assert.Same(copy.GameObject, bench.Ui.Raycast(new Vector2(420, 480))?.GameObject);
        Assert.Null(bench.Ui.Raycast(new Vector2(270, 480)));
    }

    [Fact]
    public void AHeldLayoutAnswersUntilReleasedOrACanvasComesOrGoes()
    {
        using var bench = new UiBench(540, 960);
        var panel = UiBench.Panel(bench.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(200, 200));
        var centre = new Vector2(270, 480);
        // From here the layout is kept between questions. The panel moves below by 400 units, or
        // 200 pixels, yet is still found at its old place.
        var hold = bench.Ui.HoldLayout();
        Assert.Same(panel, bench.Ui.Raycast(centre));

        ((RectTransform)panel.Transform).AnchoredPosition = new Vector2(400, 0);
        Assert.Same(panel, bench.Ui.Raycast(centre));

        // A new canvas ends the use of the kept layout even though the hold is still in place, so
        // the cover is found straight away.
        var cover = UiBench.Panel((RectTransform)bench.AddCanvas("Cover", 5).Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100), "Cover");
        Assert.Same(cover, bench.Ui.Raycast(centre));

        // Destroys the whole canvas by way of its root, not just the cover image, because it is
        // the canvas going that has to renew the layout. The panel's move then shows as well, and
        // the centre is empty.
        GameObject.Destroy(cover.GameObject.Transform.Root.GameObject);
        bench.Runtime.Step(1f / 60);
        Assert.Null(bench.Ui.Raycast(centre));
        hold.Dispose();
        // The moved panel is centred on 270 + 200 = 470 pixels, where it is found once the hold is
        // released.
        Assert.Same(panel, bench.Ui.Raycast(new Vector2(470, 480)));
    }
}
