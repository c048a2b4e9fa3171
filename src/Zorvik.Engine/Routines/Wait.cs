using Zorvik.Engine.Time;

namespace Zorvik.Engine.Routines;

/// <summary>The waits a routine yields: scaled or real seconds, a frame, or a condition.</summary>
public static class Wait
{
    /// <summary>Yield null for the same effect: resume on the next frame.</summary>
    public static IWait? Frame => null;

    /// <summary>Scaled seconds: frozen while the time scale is 0.</summary>
    public static IWait Seconds(float seconds) => new SecondsWait(seconds, scaled: true);

    /// <summary>Real seconds, whatever the time scale.</summary>
    public static IWait Realtime(float seconds) => new SecondsWait(seconds, scaled: false);

    public static IWait Until(Func<bool> condition) => new ConditionWait(condition, whileTrue: false);
    public static IWait While(Func<bool> condition) => new ConditionWait(condition, whileTrue: true);

    sealed class SecondsWait(float seconds, bool scaled) : IWait
    {
        double deadline;

        double Now(GameClock clock) => scaled ? clock.Time : clock.UnscaledTime;
        public void Begin(GameClock clock) => deadline = Now(clock) + seconds;
        public bool KeepWaiting(GameClock clock) => Now(clock) < deadline;
    }

    sealed class ConditionWait(Func<bool> condition, bool whileTrue) : IWait
    {
        public void Begin(GameClock clock) { }
        public bool KeepWaiting(GameClock clock) => condition() == whileTrue;
    }
}
