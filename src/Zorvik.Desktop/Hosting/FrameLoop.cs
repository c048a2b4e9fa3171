using System.Diagnostics;
using System.Runtime.InteropServices;
using Zorvik.Engine;

namespace Zorvik.Desktop.Hosting;

/// <summary>
/// The one frame loop of every desktop host: it paces the frames, hands the clock their durations, steps the
/// runtime and reports each frame's update and draw time and time scale. Ctrl+C and a termination signal end it after the
/// frame under way, so the frame report is still written.
/// </summary>
sealed class FrameLoop : IDisposable
{
    readonly FramePacer pacer;
    readonly PosixSignalRegistration[] signals;
    readonly bool reporting;
    volatile bool stopping;

    /// <param name="fast">No waiting: every frame lasts exactly its slot of game time.</param>
    /// <param name="reporting">Whether frames are kept for a report; a long run without one would keep them for nothing.</param>
    public FrameLoop(bool fast, bool reporting = true)
    {
        Paced = !fast;
        this.reporting = reporting;
        pacer = new FramePacer(fast);
        signals = [PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop)];
    }

    public FrameReport Report { get; } = new();

    /// <summary>Frames wait out their slot of real time.</summary>
    public bool Paced { get; }

    /// <summary>A signal asked the program to end.</summary>
    public bool Stopping => stopping;

    /// <summary>Runs frames until the host is done, a signal arrives or the frame limit is reached.</summary>
    /// <param name="reported">Whether these frames go into the report.</param>
    public void Run(Runtime runtime, IFrameHost host, int? frames = null, bool reported = true)
    {
        for (int frame = 1; !stopping && host.Running;)
        {
            if (host.Asleep)
            {
                host.Sleep();
                pacer.Restart();
                continue;
            }
            float delta = pacer.NextFrame(host.FrameSeconds);
            long start = Stopwatch.GetTimestamp();
            host.BeforeStep(runtime);
            // The scale the frame's clock runs at: a video may change it during the step.
            float timeScale = runtime.Clock.TimeScale;
            runtime.Step(delta);
            long drawStart = Stopwatch.GetTimestamp();
            bool last = frame == frames;
            host.Draw(runtime, last);
            if (reporting && reported) Report.Add(Stopwatch.GetElapsedTime(start, drawStart).TotalMilliseconds, Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds, host.PageOf(runtime), timeScale);
            if (last) return;
            frame++;
        }
    }

    /// <summary>Writes the report to the file, if one was asked for, and prints its summary.</summary>
    public void WriteReport(string? path)
    {
        if (path is null) return;
        Report.Write(path);
        Console.WriteLine(Report.Summary());
    }

    public void Dispose()
    {
        foreach (var signal in signals) signal.Dispose();
    }

    void Stop(PosixSignalContext context)
    {
        context.Cancel = true;
        stopping = true;
    }
}
