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
        bench.Runtime.Input.SetPointer(new Vector2(360, 800), true);
        for (int i = 0; i < 10; i++) Frame(bench); // past first-use costs such as creating equality comparers

        // A frame that allocates does so in every window; the runtime's own one-off work (code tiering up on a
        // busy machine) lands in one window at most, so a clean window among three is the steady frame.
        var windows = new List<long>();
        while (windows.Count < 3 && !windows.Contains(0)) windows.Add(AllocatedOver(bench, 1000));

        Assert.True(windows.Contains(0), $"bytes allocated by 1000 frames, window by window: {string.Join(", ", windows)}");
    }

    static long AllocatedOver(UiBench bench, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) Frame(bench);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    static void Frame(UiBench bench)
    {
        bench.Ui.ProcessPointer();
        bench.Ui.IsPointerOverElement(new Vector2(360, 800));
        bench.Ui.BuildDrawList();
    }
}
