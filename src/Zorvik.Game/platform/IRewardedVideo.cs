namespace Zorvik.Game;

/// <summary>
/// One rewarded video of the ad network: loaded once, shown once. Its events may come on a thread of the
/// kit's own; for a video watched to the end, <see cref="Rewarded"/> comes before <see cref="Closed"/>.
/// </summary>
public interface IRewardedVideo
{
    /// <summary>The load did not succeed; the text is the network's message.</summary>
    event Action<string>? FailedToLoad;

    /// <summary>The video could not be shown; the text is the network's message.</summary>
    event Action<string>? FailedToShow;

    /// <summary>The player watched enough to earn the network's reward.</summary>
    event Action<AdReward>? Rewarded;

    /// <summary>The video was closed, watched to the end or not.</summary>
    event Action? Closed;

    /// <summary>Starts loading with a plain request: no targeting, no extras.</summary>
    void Load();

    bool IsLoaded();

    /// <summary>Shows the loaded video over the game; a video that is not loaded fails to show.</summary>
    void Show();
}
