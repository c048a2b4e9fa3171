namespace Zorvik.Game.Tests;

/// <summary>An ad kit whose videos do what the test tells them, raising every event on a thread of its own.</summary>
sealed class ScriptedAdClient : IAdClient
{
    public int Initializations { get; private set; }

    /// <summary>Every video made, oldest first; the manager's current one is the last.</summary>
    public List<ScriptedVideo> Videos { get; } = [];

    public ScriptedVideo Latest => Videos[^1];

    public void Initialize() => Initializations++;

    public IRewardedVideo CreateRewardedVideo(string adUnitId)
    {
        var video = new ScriptedVideo(adUnitId);
        Videos.Add(video);
        return video;
    }
}

/// <summary>A video that loads, shows, rewards and closes when told to.</summary>
sealed class ScriptedVideo(string adUnitId) : IRewardedVideo
{
    volatile bool loaded;

    public string AdUnitId { get; } = adUnitId;
    public int Loads { get; private set; }
    public int Shows { get; private set; }

    public event Action<string>? FailedToLoad;
    public event Action<string>? FailedToShow;
    public event Action<AdReward>? Rewarded;
    public event Action? Closed;

    public void Load() => Loads++;

    public bool IsLoaded() => loaded;

    public void Show() => Shows++;

    public void FinishLoading() => OnOtherThread(() => loaded = true);

    public void FailLoading(string message) => OnOtherThread(() => FailedToLoad?.Invoke(message));

    public void FailShowing(string message) => OnOtherThread(() => FailedToShow?.Invoke(message));

    public void Reward(double amount, string type) => OnOtherThread(() => Rewarded?.Invoke(new AdReward(amount, type)));

    public void Close() => OnOtherThread(() => Closed?.Invoke());

    /// <summary>Raises the event on a new thread and returns once it is raised.</summary>
    static void OnOtherThread(Action raise)
    {
        var thread = new Thread(() => raise());
        thread.Start();
        thread.Join();
    }
}
