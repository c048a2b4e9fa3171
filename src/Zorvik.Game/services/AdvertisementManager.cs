using System.Globalization;
using System.Collections;
using Zorvik.Engine;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>
/// Keeps one rewarded video loaded, tells the game whether one can be shown, shows it under a reward mode
/// with the game frozen, and pays that mode's reward when the network reports it earned.
/// </summary>
/// <remarks>
/// The ad kit may raise its events on a thread of its own; each handler only hands its work to the main-thread
/// queue, so a video's reward is always settled before its close.
/// </remarks>
public sealed class AdvertisementManager : Component
{
    public static AdvertisementManager? _Instance => SingleInstance.Get<AdvertisementManager>();

    /// <summary>The buttons that offer a video; each is interactable exactly when one is ready.</summary>
    public List<Button> buttons = [];
    public string modeString = "";
    public float buttonsCheck;
    public bool isReady;
    public IRewardedVideo? rewardedAd;
    public bool giftRV;

    public required IAdClient adClient;
    public string adUnitId = "";

    /// <summary>Game seconds between readiness polls.</summary>
    const float pollSeconds = 3f;

    /// <summary>Game seconds before a failed video is requested again.</summary>
    const float reloadSeconds = 5f;

    /// <summary>The game runs at this speed after every video.</summary>
    public const float AfterVideoTimeScale = 2f;

    MainThreadQueue? mainThread;
    Routine? rewardTimer;

    static bool IsInTest => ABTest_Script._Instance?.isInTest == true;

    protected override void Awake()
    {
        if (!SingleInstance.Register(this)) return;
        mainThread = Runtime.MainThread;
    }

    protected override void Start()
    {
        adClient.Initialize();
        RequestRewardBasedVideo();
        CheckConnection();
    }

    protected override void Update()
    {
        buttonsCheck += Time.DeltaTime;
        if (buttonsCheck < pollSeconds) return;
        buttonsCheck = 0;
        CheckConnection();
    }

    /// <summary>The game's one way to a rewarded video; a test build pays at once.</summary>
    public void ShowReward(string mode)
    {
        modeString = mode;
        if (IsInTest)
        {
            OnCompleteRewardedShow();
            return;
        }
        if (isReady) ShowRewardedVideo();
    }

    /// <summary>A video for whatever mode is set (normally none, so only the common event is logged).</summary>
    public void ShowRewardBaseAd() => ShowReward(modeString);

    /// <summary>A fresh video replaces the current one and starts loading.</summary>
    public void RequestRewardBasedVideo()
    {
        var video = adClient.CreateRewardedVideo(adUnitId);
        video.FailedToLoad += HandleRewardBasedVideoFailedToLoad;
        video.FailedToShow += HandleRewardedAdFailedToShow;
        video.Rewarded += HandleRewardBasedVideoRewarded;
        video.Closed += HandleRewardBasedVideoClosed;
        rewardedAd = video;
        video.Load();
    }

    /// <summary>A finished load shows here, not through an event.</summary>
    public void CheckConnection()
    {
        bool ready = rewardedAd?.IsLoaded() == true || IsInTest;
        foreach (var button in buttons) button.Interactable = ready;
        isReady = ready;
    }

    public void ShowRewardedVideo()
    {
        QueueTime(0);
        rewardedAd?.Show();
    }

    public void SetTime(float t) => Time.TimeScale = t;

    /// <summary>Pays the reward of the requested mode and lets the game run on.</summary>
    public void OnCompleteRewardedShow()
    {
        QueueTime(AfterVideoTimeScale);
        var analytics = AnalyticsManager._Instance;
        analytics?.Log_Event_All("AllRewardsCount");
        if (RewardModes.Find(modeString) is { } mode)
        {
            if (analytics is not null) mode.Log(analytics);
            mode.Pay();
        }
        modeString = "";
        SetTime(AfterVideoTimeScale);
    }

    /// <summary>A new wait for the next request replaces any pending one.</summary>
    public void LoadRewardWithTime()
    {
        StopRoutine(rewardTimer);
        rewardTimer = StartRoutine(RewardTimer());
    }

    IEnumerator RewardTimer()
    {
        yield return Wait.Seconds(reloadSeconds);
        RequestRewardBasedVideo();
    }

    void HandleRewardBasedVideoRewarded(AdReward reward) => OnMainThread(() =>
    {
        giftRV = true;
        RequestRewardBasedVideo();
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Rewarded Gift event received for {reward.Amount} {reward.Type}"));
    });

    void HandleRewardBasedVideoClosed() => OnMainThread(() =>
    {
        if (giftRV) CompleteRewardedVideo();
        else RequestRewardBasedVideo();
        giftRV = false;
        QueueTime(AfterVideoTimeScale);
        Log.Info("Rewarded Close event received");
    });

    void HandleRewardBasedVideoFailedToLoad(string message) => OnMainThread(() =>
    {
        Log.Info("HandleRewardBasedVideoFailedToLoad event received with message: " + message);
        LoadRewardWithTime();
    });

    void HandleRewardedAdFailedToShow(string message) => OnMainThread(() =>
    {
        Log.Info("FailedToShow event received");
        QueueTime(AfterVideoTimeScale);
        LoadRewardWithTime();
    });

    void CompleteRewardedVideo() => OnCompleteRewardedShow();

    void QueueTime(float t) => OnMainThread(() => SetTime(t));

    /// <summary>Safe from any thread.</summary>
    void OnMainThread(Action work) => mainThread?.Enqueue(work);
}
