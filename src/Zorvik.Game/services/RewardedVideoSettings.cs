namespace Zorvik.Game;

/// <summary>The rewarded videos' settings, as the settings file gives them.</summary>
/// <param name="AdUnit">The ad network's unit: its prefix, a 16-digit publisher number, a slash, a 10-digit unit number.</param>
/// <param name="LoadFailureRate">Share of the desktop's video loads that fail, 0 to 1, so the retry path runs.</param>
/// <param name="ClipSeconds">How long the desktop's video plays before it pays.</param>
public sealed record RewardedVideoSettings(string AdUnit, double LoadFailureRate, float ClipSeconds)
{
    /// <summary>Sets the manager's ad unit; call before the manager starts.</summary>
    public AdvertisementManager Configure(AdvertisementManager manager)
    {
        manager.adUnitId = AdUnit;
        return manager;
    }
}
