using System.Diagnostics;
using Zorvik.Desktop.Cli;
using Zorvik.Engine;

namespace Zorvik.Desktop.Hosting;

/// <summary>The frame loop without a window: input stays empty, nothing is drawn.</summary>
static class HeadlessHost
{
    public static int Run(Options options, Runtime runtime, FrameReport report)
    {
        var pacer = new FramePacer(options.Fast);
        bool stopping = false;
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stopping = true;
        };
        for (int frame = 1; !stopping; frame++)
        {
            float delta = pacer.NextFrame();
            long start = Stopwatch.GetTimestamp();
            runtime.Step(delta);
            report.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds, 0);
            if (frame == options.Frames) break;
        }
        return 0;
    }
}
