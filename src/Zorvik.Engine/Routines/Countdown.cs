using Zorvik.Engine.Time;

namespace Zorvik.Engine.Routines;

/// <summary>A wait of scaled seconds that a component polls in its own update instead of starting a routine, so waiting allocates nothing.</summary>
/// <remarks>It ends as a routine's <see cref="Wait.Seconds"/> does: in the first frame after the one it started in whose time has reached its end.</remarks>
public struct Countdown
{
    double end;
    long startFrame;
    bool running;

    public void Start(GameClock clock, float seconds)
    {
        end = clock.Time + seconds;
        startFrame = clock.FrameCount;
        running = true;
    }

    /// <summary>True once, in the frame the countdown ends; false before and after it, and before it starts.</summary>
    public bool Ends(GameClock clock)
    {
        if (!running || clock.FrameCount == startFrame || clock.Time < end) return false;
        running = false;
        return true;
    }
}
