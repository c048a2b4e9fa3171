using Zorvik.Engine;
using Zorvik.Game;

namespace Zorvik.Desktop.Ads;

/// <summary>
/// One desktop video: it loads on a worker thread after a short random delay (or fails to), plays once as
/// an overlay, and raises its events from a worker thread, the reward before the close. On a game paced
/// kit the delay runs on the game's clock and ends when the game next asks whether the video is loaded.
/// </summary>
sealed class DesktopRewardedVideo(string adUnitId, DesktopAdClient kit) : IRewardedVideo
{
    static readonly AdReward reward = new(1, "reward");
    volatile bool loaded;
    (double Due, bool Fails)? pacedLoad;

    public event Action<string>? FailedToLoad;
    public event Action<string>? FailedToShow;
    public event Action<AdReward>? Rewarded;
    public event Action? Closed;

    public void Load()
    {
        var (delay, fails) = kit.DrawLoad();
        if (kit.PacedBy is { } clock)
        {
            pacedLoad = (clock() + delay.TotalSeconds, fails);
            return;
        }
        _ = Task.Run(async () =>
        {
            await Task.Delay(delay).ConfigureAwait(false);
            if (fails) Raise(() => FailedToLoad?.Invoke($"No fill for {adUnitId}."));
            else loaded = true;
        });
    }

    public bool IsLoaded()
    {
        if (pacedLoad is { } load && kit.PacedBy!() >= load.Due)
        {
            pacedLoad = null;
            if (load.Fails) OnWorker(() => FailedToLoad?.Invoke($"No fill for {adUnitId}."));
            else loaded = true;
        }
        return loaded;
    }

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

    void OnWorker(Action raise)
    {
        if (kit.PacedBy is null)
        {
            _ = Task.Run(() => Raise(raise));
            return;
        }
        // Waiting on the task itself could run it inline on this thread; a signal keeps it on the worker.
        using var raised = new ManualResetEventSlim();
        _ = Task.Run(() =>
        {
            Raise(raise);
            raised.Set();
        });
        raised.Wait();
    }

    /// <summary>A failing handler is logged: there is nobody else on a worker thread to hear of it.</summary>
    static void Raise(Action raise)
    {
        try { raise(); }
        catch (Exception e) { Log.Error($"Rewarded video handler failed: {e}"); }
    }
}
