using Zorvik.Engine.Time;

namespace Zorvik.Engine.Routines;

/// <summary>Something a routine can yield to pause until it is over.</summary>
public interface IWait
{
    /// <summary>Called when the routine yields this wait; reusable waits restart here.</summary>
    void Begin(GameClock clock);

    /// <summary>Asked once per frame after the frame the wait began in.</summary>
    bool KeepWaiting(GameClock clock);
}
