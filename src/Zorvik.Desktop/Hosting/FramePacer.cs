using System.Diagnostics;

namespace Zorvik.Desktop.Hosting;

/// <summary>
/// Hands out each frame's duration: the real time since the last frame after waiting out the rest of its
/// slot, or with <c>fast</c> exactly one slot and no waiting.
/// </summary>
/// <remarks>
/// The slots keep the rhythm and the durations keep the time: a late frame moves its successor's slot back but
/// is not counted again in its successor, so the game's clock runs with the wall clock however late frames are.
/// </remarks>
sealed class FramePacer
{
    readonly bool fast;
    readonly Func<double> seconds;
    readonly Action<double> waitUntil;
    double slot;
    double lastFrame;

    public FramePacer(bool fast)
    {
        this.fast = fast;
        var clock = Stopwatch.StartNew();
        seconds = () => clock.Elapsed.TotalSeconds;
        waitUntil = due => WaitUntil(clock, due);
    }

    /// <summary>A pacer on a clock of the caller's: <paramref name="seconds"/> reads it, <paramref name="waitUntil"/> waits for a time on it.</summary>
    internal FramePacer(Func<double> seconds, Action<double> waitUntil)
    {
        this.seconds = seconds;
        this.waitUntil = waitUntil;
        Restart();
    }

    /// <summary>After a pause (a window asleep): the next frame lasts one slot, not the whole pause.</summary>
    public void Restart() => slot = lastFrame = seconds();

    /// <summary>Waits for the next frame's slot of the given length and returns the frame's duration in seconds.</summary>
    public float NextFrame(double frameSeconds)
    {
        if (fast) return (float)frameSeconds;
        double due = slot + frameSeconds;
        if (seconds() < due) waitUntil(due);
        double now = seconds();
        float delta = (float)(now - lastFrame);
        lastFrame = now;
        // A long stall starts a new rhythm rather than a burst of short frames.
        slot = now - due > frameSeconds ? now : Math.Max(due, now - frameSeconds);
        return delta;
    }

    /// <summary>Sleeps through most of the wait and spins the last millisecond: sleeps overshoot.</summary>
    static void WaitUntil(Stopwatch clock, double due)
    {
        double wait = due - clock.Elapsed.TotalSeconds;
        if (wait > 0.002) Thread.Sleep(TimeSpan.FromSeconds(wait - 0.001));
        while (clock.Elapsed.TotalSeconds < due) Thread.SpinWait(50);
    }
}
