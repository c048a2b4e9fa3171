/*
 * Checks that FocusLost marks only the frame on which focus goes from present to absent, while
 * HasFocus keeps the latest report. The second row shows that a runtime counts as focused before
 * its first report.
 */
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Tests.Input;

public class FocusTests
{
    sealed class Watcher : Component
    {
        /// <summary>
        /// Gets one entry per Step, so it lines up with the reported array.
        /// </summary>
        public readonly List<bool> Lost = [];

        protected internal override void Update() => Lost.Add(Runtime.Input.FocusLost);
    }

    /// <summary>Focus reported frame after frame, and the frames on which the loss is seen.</summary>
    [Theory]
    [InlineData(new[] { true, true, true }, new[] { false, false, false })]
    [InlineData(new[] { false, false, false }, new[] { true, false, false })]
    [InlineData(new[] { true, false, false, true, false }, new[] { false, true, false, false, true })]
    public void TheLossOfFocusIsSeenOnTheFrameItHappens(bool[] focus, bool[] lost)
    {
        using var runtime = new Runtime(seed: 1);
        var watcher = new GameObject("Watcher").AddComponent<Watcher>();
        foreach (var hasFocus in focus)
        {
            // Reported before the step, so that the same frame's Update sees it.
            runtime.Input.ReportFocus(hasFocus);
            runtime.Step(1f / 60f);
        }
        Assert.Equal(lost, watcher.Lost);
        Assert.Equal(focus[^1], runtime.Input.HasFocus);
    }
}
