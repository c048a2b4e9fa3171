namespace Zorvik.Game;

/// <summary>The ad network's kit: started once, then makes rewarded videos for an ad unit.</summary>
public interface IAdClient
{
    /// <summary>Starts the kit in the background; nobody waits for it.</summary>
    void Initialize();

    /// <summary>A new, unloaded video of the ad unit.</summary>
    IRewardedVideo CreateRewardedVideo(string adUnitId);
}
