/*
 * Checks that a UI frame allocates no memory once its first-use work is done. Both tests build a
 * UI, run Frame unmeasured to get past that work, then hand the same frames to
 * Allocations.UntilClean and pass its runs to AssertOneClean. Frame goes through pointer handling,
 * hit testing and draw list building, so an allocation in any of them counts.
 */
using System.Numerics;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tests.UI;

public class SteadyFrameTests
{
    [Fact]
    public void LayingOutHitTestingAndDrawingAnUnchangedUiAllocatesNothing()
    {
        using var bench = new UiBench(720, 1600, match: 0.38f);
        var bar = UiBench.Panel(bench.Root, new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(600, 60));
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.4f;
        var button = bench.Button(bench.Root, Vector2.Zero);
        var label = UiBench.Element((RectTransform)button.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(180, 80)).GameObject.AddComponent<Label>();
        label.Text = "<size=80%>$</size>1500";
        label.AutoSize = true;
        // The middle of the 720 x 1600 screen, on the centred button, held down for the whole
        // test.
        bench.Runtime.Input.SetPointer(new Vector2(360, 800), true);
        for (int i = 0; i < 10; i++) Frame(bench); // past first-use costs such as creating equality comparers

        var runs = Allocations.UntilClean(() =>
        {
            for (int i = 0; i < 1000; i++) Frame(bench);
        });

        Allocations.AssertOneClean(runs);
    }

    [Fact]
    public void ACounterLabelGoingThroughTextsItHasShownBeforeAllocatesNothing()
    {
        using var bench = new UiBench(720, 1600, match: 0.38f);
        var label = UiBench.Element(bench.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(180, 80)).GameObject.AddComponent<Label>();
        label.AutoSize = true;
        string[] counts = ["0/10", "1/10", "2/10", "3/10"];
        // Each text is shown once before measuring, so the measured loop meets only texts it has
        // already shown.
        foreach (var text in counts)
        {
            label.Text = text;
            Frame(bench);
        }

        var runs = Allocations.UntilClean(() =>
        {
            foreach (var text in counts)
            {
                label.Text = text;
                Frame(bench);
            }
        });

        Allocations.AssertOneClean(runs);
    }

    static void Frame(UiBench bench)
    {
        bench.Ui.ProcessPointer();
        bench.Ui.IsPointerOverElement(new Vector2(360, 800));
        bench.Ui.BuildDrawList();
    }
}
