using Zorvik.Engine.Time;

namespace Zorvik.Simulator.Games;

/// <summary>
/// The game's "now" on its own clock: a fixed first morning plus the game seconds played, so the daily tasks
/// and everything else that asks the date see the same dates in every run, however fast the machine.
/// </summary>
sealed class GameTimeClock(GameClock clock) : TimeProvider
{
    static readonly DateTimeOffset firstMorning = new(2026, 1, 5, 9, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => firstMorning + TimeSpan.FromSeconds(clock.UnscaledTime);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
