namespace Zorvik.Game;

/// <summary>The analytics clients' keys, as the settings file gives them.</summary>
/// <param name="UsageStatisticsKeys">By platform name: "linux", "windows", "macos".</param>
public sealed record AnalyticsSettings(
    Dictionary<string, string> UsageStatisticsKeys,
    string AttributionDevKey,
    string StoreAppId)
{
    /// <summary>Sets the manager's keys; call before the manager starts.</summary>
    public AnalyticsManager Configure(AnalyticsManager manager)
    {
        manager.usageStatisticsKeys = new(UsageStatisticsKeys);
        manager.attributionDevKey = AttributionDevKey;
        manager.storeAppId = StoreAppId;
        return manager;
    }
}
