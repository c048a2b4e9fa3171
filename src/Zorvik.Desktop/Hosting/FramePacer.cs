using System.Diagnostics;

namespace Zorvik.Desktop.Hosting;

/// <summary>
/// Hands out each frame's duration: the real time since the last frame after waiting out the rest of its
/// slot, or with <c>fast</c> exactly one slot and no waiting.
/// </summary>
sealed class FramePacer(bool fast)
{
    readonly Stopwatch clock = Stopwatch.StartNew();
    double last;

    /// <summary>After a pause (a window asleep): the next frame lasts one slot, not the whole pause.</summary>
    public void Restart() => last = clock.Elapsed.TotalSeconds;

    /// <summary>Waits for the next frame's slot of the given length and returns the frame's duration in seconds.</summary>
    public float NextFrame(double frameSeconds)
    {
        if (fast) return (float)frameSeconds;
        double due = last + frameSeconds;
        double wait = due - clock.Elapsed.TotalSeconds;
        // Sleep through most of the wait, spin the last millisecond: sleeps overshoot.
        if (wait > 0.002) Thread.Sleep(TimeSpan.FromSeconds(wait - 0.001));
        while (clock.Elapsed.TotalSeconds < due && wait > 0) Thread.SpinWait(50);
        double now = clock.Elapsed.TotalSeconds;
        float delta = (float)(now - last);
        // A long stall starts a new rhythm rather than a burst of short frames.
        last = now - due > frameSeconds ? now : Math.Max(due, now - frameSeconds);
        return delta;
    }
}
