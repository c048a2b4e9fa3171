using Zorvik.Engine;
using Zorvik.Game;

namespace Zorvik.Desktop.Ads;

/// <summary>
/// One desktop video: it loads on a worker thread after a short random delay (or fails to), plays once as
/// an overlay, and raises its events from a worker thread, the reward before the close.
/// </summary>
sealed class DesktopRewardedVideo(string adUnitId, DesktopAdClient kit) : IRewardedVideo
{
    static readonly AdReward reward = new(1, "reward");
    volatile bool loaded;

    public event Action<string>? FailedToLoad;
    public event Action<string>? FailedToShow;
    public event Action<AdReward>? Rewarded;
    public event Action? Closed;

    public void Load()
    {
        var (delay, fails) = kit.DrawLoad();
        _ = Task.Run(async () =>
        {
            await Task.Delay(delay).ConfigureAwait(false);
            if (fails) Raise(() => FailedToLoad?.Invoke($"No fill for {adUnitId}."));
            else loaded = true;
        });
    }

    public bool IsLoaded() => loaded;

    /// <summary>Call on the main thread: the overlay joins the scene.</summary>
    public void Show()
    {
        if (!loaded)
        {
            OnWorker(() => FailedToShow?.Invoke("The video is not loaded or was shown already."));
            return;
        }
        loaded = false;
        VideoOverlay.Open(kit.ClipSeconds, kit.DrawModels(VideoOverlay.PictureCount), kit.Random, Ended);
    }

    void Ended(bool watched) => OnWorker(() =>
    {
        if (watched) Rewarded?.Invoke(reward);
        Closed?.Invoke();
    });

    static void OnWorker(Action raise) => _ = Task.Run(() => Raise(raise));

    /// <summary>A failing handler is logged: there is nobody else on a worker thread to hear of it.</summary>
    static void Raise(Action raise)
    {
        try { raise(); }
        catch (Exception e) { Log.Error($"Rewarded video handler failed: {e}"); }
    }
}
