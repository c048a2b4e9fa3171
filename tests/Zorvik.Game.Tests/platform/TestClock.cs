namespace Zorvik.Game.Tests;

/// <summary>A wall clock that moves only when the test moves it, in a zone five and a half hours east of universal time.</summary>
/// <remarks>The zone is not the machine's and not universal time, so a mix-up of local and universal time shows.</remarks>
public sealed class TestClock : TimeProvider
{
    public static readonly DateTimeOffset Start = new(2026, 3, 14, 20, 0, 0, TimeSpan.Zero);

    static readonly TimeZoneInfo zone = TimeZoneInfo.CreateCustomTimeZone("Test +05:30", new TimeSpan(5, 30, 0), "Test +05:30", "Test +05:30");

    /// <summary>The local time at <see cref="Start"/>, as the game stamps its saves.</summary>
    public static DateTime LocalStart => TimeZoneInfo.ConvertTime(Start, zone).DateTime;

    DateTimeOffset now = Start;

    public override TimeZoneInfo LocalTimeZone => zone;

    public override DateTimeOffset GetUtcNow() => now;

    public void Advance(TimeSpan by) => now += by;
}
