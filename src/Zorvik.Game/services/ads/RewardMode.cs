namespace Zorvik.Game;

/// <summary>One mode's analytics event and its effect.</summary>
sealed record RewardMode(Action<AnalyticsManager> Log, Action Pay)
{
    /// <summary>A mode whose event goes without parameters to both clients.</summary>
    public static RewardMode Plain(string eventName, Action pay) => new(analytics => analytics.Log_Event_All(eventName), pay);
}
