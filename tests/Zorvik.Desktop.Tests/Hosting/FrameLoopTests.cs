/*
 * Runs the frame loop against a scripted host and checks the order of its calls, the game time
 * that passed and the frames counted in the report. The host writes down each call and decides
 * from its own count of drawn frames when it stops or sleeps. Each stepped frame moves the clock
 * on by the host's 1/60 s, so the clock shows how many steps really ran.
 */
using Zorvik.Desktop.Hosting;
using Zorvik.Engine;

namespace Zorvik.Desktop.Tests;

public class FrameLoopTests
{
    /// <summary>A host that records what the loop asked of it and sleeps on the frames it is told to.</summary>
    sealed class Host(int stopAfter, params int[] asleepBefore) : IFrameHost
    {
        public readonly List<string> Calls = [];
        readonly Queue<int> sleeps = new(asleepBefore);
        int drawn;

        public bool Running => drawn < stopAfter;

        public double FrameSeconds => 1.0 / 60;

        /// <summary>
        /// Sleep takes one entry off the queue, so a frame number given three times keeps the host
        /// asleep for three rounds before that frame.
        /// </summary>
        public bool Asleep => sleeps.TryPeek(out var before) && before == drawn;

        public void Sleep()
        {
            sleeps.Dequeue();
            Calls.Add("sleep");
        }

        public void BeforeStep(Runtime runtime) => Calls.Add("input");

        public void Draw(Runtime runtime, bool last)
        {
            drawn++;
            Calls.Add(last ? "draw last" : "draw");
        }
    }

    /// <summary>
    /// Only a limit yields "draw last"; when the host stops by itself, its final frame is drawn as
    /// an ordinary one.
    /// </summary>
    [Theory]
    [InlineData(2, null, "input draw input draw")]
    [InlineData(9, 3, "input draw input draw input draw last")]
    [InlineData(9, 1, "input draw last")]
    public void EachFrameReadsInputStepsAndDrawsUntilTheHostStopsOrTheLimit(int hostFrames, int? limit, string calls)
    {
        using var loop = new FrameLoop(fast: true);
        using var runtime = new Runtime(seed: 1);
        var host = new Host(hostFrames);

        loop.Run(runtime, host, limit);

        Assert.Equal(calls, string.Join(' ', host.Calls));
        int frames = calls.Split(' ').Count(static c => c == "input");
        Assert.Equal(frames / 60.0, runtime.Clock.UnscaledTime, 6);
        Assert.Equal(frames, loop.Report.Count);
    }

    [Fact]
    public void AnAsleepHostIsNeitherSteppedNorDrawnAndTheClockStandsStill()
    {
        using var loop = new FrameLoop(fast: true);
        using var runtime = new Runtime(seed: 1);
        // Asleep three times once one frame is drawn, then awake for the second and final frame.
        var host = new Host(2, 1, 1, 1);

        loop.Run(runtime, host);

        Assert.Equal("input draw sleep sleep sleep input draw", string.Join(' ', host.Calls));
        Assert.Equal(2 / 60.0, runtime.Clock.UnscaledTime, 6);
    }

    /// <summary>
    /// Either switch alone, the loop's own or the one for a single run, keeps frames out of the
    /// report.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void FramesLeftOutOfTheReportStillRun(bool reporting, bool reported)
    {
        using var loop = new FrameLoop(fast: true, reporting);
        using var runtime = new Runtime(seed: 1);

        loop.Run(runtime, new Host(5), reported: reported);

        Assert.Equal(0, loop.Report.Count);
        Assert.Equal(5 / 60.0, runtime.Clock.UnscaledTime, 6);
    }
}
