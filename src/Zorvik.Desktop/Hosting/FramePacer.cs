using System.Diagnostics;

namespace Zorvik.Desktop.Hosting;

/// <summary>
/// Hands out each frame's duration: the real time since the last frame after waiting out the rest of a
/// 1/60 s slot, or with <c>fast</c> exactly 1/60 s and no waiting.
/// </summary>
sealed class FramePacer(bool fast)
{
    public const double FrameSeconds = 1.0 / 60.0;
    readonly Stopwatch clock = Stopwatch.StartNew();
    double last;

    /// <summary>Waits for the next frame's slot and returns the frame's duration in seconds.</summary>
    public float NextFrame()
    {
        if (fast) return (float)FrameSeconds;
        double due = last + FrameSeconds;
        double wait = due - clock.Elapsed.TotalSeconds;
        // Sleep through most of the wait, spin the last millisecond: sleeps overshoot.
        if (wait > 0.002) Thread.Sleep(TimeSpan.FromSeconds(wait - 0.001));
        while (clock.Elapsed.TotalSeconds < due && wait > 0) Thread.SpinWait(50);
        double now = clock.Elapsed.TotalSeconds;
        float delta = (float)(now - last);
        // A long stall starts a new rhythm rather than a burst of short frames.
        last = now - due > FrameSeconds ? now : Math.Max(due, now - FrameSeconds);
        return delta;
    }
}
