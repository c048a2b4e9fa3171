/*
 * Drives rewarded videos against a headless Runtime and checks which events they raise, in what
 * order and on which threads. Kit builds a client, Video routes a video's four events into one
 * shared queue, Loaded also waits until the load is done, and Next takes the events back on the
 * test's own thread. The constructor sets the time scale to 0, so a showing video can only move on
 * by unscaled time, which passes when a test steps the runtime. Load has to finish before Show, or
 * the video fails to show.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Zorvik.Desktop.Ads;
using Zorvik.Engine;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;
using Zorvik.Game;

namespace Zorvik.Desktop.Tests;

/// <summary>The desktop's videos: real worker threads, the real overlay in a headless runtime at time scale 0.</summary>
public sealed class DesktopVideoTests : IDisposable
{
    const float Frame = 1f / 60f;
    const float ClipSeconds = 3f;
    /// <summary>
    /// Bounds each wait on a worker thread in real time; only a failing test gets this far.
    /// </summary>
    static readonly TimeSpan patience = TimeSpan.FromSeconds(10);

    readonly Runtime runtime = new(seed: 3);

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// Workers add while the test thread takes, hence a blocking collection. The raiser's thread id
    /// travels with the name, since it cannot be found out later.
    /// </summary>
    readonly BlockingCollection<(string Event, int Thread)> events = [];

    public DesktopVideoTests()
    {
        runtime.Screen.Resize(540, 960);
        runtime.Clock.TimeScale = 0; // the game is frozen while a video shows
    }

    /// <summary>
    /// At the default rate of 0 no load fails, which Loaded depends on. The 40 ms ceiling keeps the
    /// real-time loads short.
    /// </summary>
    static DesktopAdClient Kit(double failureRate = 0) =>
        new(new RewardedVideoSettings("ca-app-pub-1234567890123456/1234567890", failureRate, ClipSeconds), seed: 4)
        {
            MaxLoadDelay = TimeSpan.FromMilliseconds(40),
        };

    IRewardedVideo Video(DesktopAdClient kit)
    {
        var video = kit.CreateRewardedVideo("ca-app-pub-1234567890123456/1234567890");
        video.FailedToLoad += message => Heard("failed to load: " + message);
        video.FailedToShow += _ => Heard("failed to show");
        video.Rewarded += reward => Heard($"rewarded {reward.Amount} {reward.Type}");
        video.Closed += () => Heard("closed");
        return video;
    }

    /// <summary>
    /// Runs on the thread that raises the event, so the id read here is the raiser's.
    /// </summary>
    void Heard(string name) => events.Add((name, Environment.CurrentManagedThreadId));

    /// <summary>The next event; it must have come from a thread other than this test's.</summary>
    string Next()
    {
        Assert.True(events.TryTake(out var e, patience), "No event arrived.");
        Assert.NotEqual(Environment.CurrentManagedThreadId, e.Thread);
        return e.Event;
    }

    /// <summary>
    /// Needs a client whose loads succeed: a failed load leaves IsLoaded false and the wait runs
    /// out after ten seconds.
    /// </summary>
    IRewardedVideo Loaded(DesktopAdClient kit)
    {
        var video = Video(kit);
        video.Load();
        Assert.True(SpinWait.SpinUntil(video.IsLoaded, patience));
        return video;
    }

    /// <summary>
    /// Searches the active scene afresh on each call and gives null once the overlay is gone, so
    /// tests also use it to see that a video has ended.
    /// </summary>
    VideoOverlay? Showing() =>
        runtime.Scenes.ActiveScene.AllObjects().Select(o => o.GetComponent<VideoOverlay>()).FirstOrDefault(o => o is not null);

    [Fact]
    public void WatchedToTheEndTheVideoCountsDownOnRealTimeThenRewardsAndCloses()
    {
        var video = Loaded(Kit());
        video.Show();
        Assert.NotNull(Showing());
        // Showing uses the load up.
        Assert.False(video.IsLoaded());

        var countdown = new List<string>();
        while (Showing() is { } showing)
        {
            // Keeps a text only when it differs from the last one, so some 180 frames of a 3 s
            // clip shrink to "3", "2", "1".
            if (countdown.Count == 0 || countdown[^1] != showing.CountdownText) countdown.Add(showing.CountdownText);
            runtime.Step(Frame);
            // Ends the loop after ten unscaled seconds, about 600 frames, if the overlay never
            // goes away.
            Assert.True(runtime.Clock.UnscaledTime < 10, "The video did not end.");
        }

        Assert.Equal(["3", "2", "1"], countdown);
        Assert.InRange(runtime.Clock.UnscaledTime, ClipSeconds, ClipSeconds + 0.1);
        Assert.Equal("rewarded 1 reward", Next());
        Assert.Equal("closed", Next());
        Assert.Empty(events);
    }

    [Fact]
    public void TheOverlayIsOnTopAndTakesThePointerAwayFromTheGame()
    {
        var game = RectTransform.Create("game panel");
        game.GameObject.AddComponent<Canvas>().SortOrder = 100;
        var panel = Ads.Overlay.Stretch("panel", game).GameObject.AddComponent<Image>();

        Loaded(Kit()).Show();

        // The centre of the 540 by 960 screen, which both the game's panel and the overlay cover.
        var hit = runtime.Ui.Raycast(new Vector2(270, 480));
        Assert.NotNull(hit);
        Assert.NotSame(panel, hit);
        // The hit may be a child of the overlay, so the roots are compared.
        Assert.Same(Showing()!.GameObject, hit.Transform.Root.GameObject);
    }

    [Fact]
    public void ClosedEarlyTheVideoOnlyCloses()
    {
        Loaded(Kit()).Show();
        runtime.RunFor(1);
        var centre = ((RectTransform)Showing()!.CloseButton.Transform).ScreenRect.Center;

        // Press and release each get a frame of their own, so that the button sees the pointer go
        // down and then up.
        runtime.Input.SetPointer(centre, held: true);
        runtime.Step(Frame);
        runtime.Input.SetPointer(centre, held: false);
        runtime.Step(Frame);

        Assert.Null(Showing());
        Assert.Equal("closed", Next());
        // Steps past the clip's full length: a reward or a second close that came late would land
        // in the queue.
        runtime.RunFor(ClipSeconds);
        Assert.Empty(events);
    }

    [Fact]
    public void AnOverlayTakenAwayBySceneLoadCountsAsClosedEarly()
    {
        Loaded(Kit()).Show();

        // No frame is stepped after this, so the close has to come from the destruction itself.
        GameObject.Destroy(Showing()!.GameObject);

        Assert.Equal("closed", Next());
        Assert.Empty(events);
    }

    [Fact]
    public void AVideoNotYetLoadedOrAlreadyShownFailsToShow()
    {
        var kit = Kit();
        var video = Video(kit);
        video.Show();
        Assert.Equal("failed to show", Next());

        video = Loaded(kit);
        video.Show();
        video.Show();
        Assert.Equal("failed to show", Next());
        // The refused second Show must not have added another overlay.
        Assert.Single(runtime.Scenes.ActiveScene.AllObjects(), o => o.GetComponent<VideoOverlay>() is not null);
    }

    [Fact]
    public void WithEveryLoadFailingTheNetworkSaysSo()
    {
        var video = Video(Kit(failureRate: 1));

        video.Load();

        Assert.Equal("failed to load: No fill for ca-app-pub-1234567890123456/1234567890.", Next());
        Assert.False(video.IsLoaded());
    }

    [Fact]
    public void TheGameFrozenByAKeyVideoWatchedToTheEndGetsItsKeysAndRunsOnAtTwo()
    {
        // Undoes the constructor's freeze, so that the 0 checked below can only come from showing
        // the video. The key count is static and is reset for the same reason.
        runtime.Clock.TimeScale = 1;
        GameMaster.keyCount = 0;
        var manager = new AdvertisementManager { adClient = Kit() };
        new GameObject("AdvertisementManager").AddComponent(manager);
        StepUntil(() => manager.isReady);

        manager.ShowReward("key");
        runtime.Step(Frame);
        Assert.Equal(0f, runtime.Clock.TimeScale);
        Assert.NotNull(Showing());
        // The reward is raised on a worker, so the keys may arrive some frames after the clip
        // ends.
        StepUntil(() => GameMaster.keyCount == 3);

        Assert.Null(Showing());
        Assert.Equal(2f, runtime.Clock.TimeScale);
        Assert.True(runtime.Clock.UnscaledTime >= ClipSeconds);
    }

    /// <summary>Frames, with the worker threads given room between them, until the condition holds.</summary>
    void StepUntil(Func<bool> condition)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < patience, "Not reached.");
            runtime.Step(Frame);
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void AShareOfTheLoadsFails()
    {
        var kit = Kit(failureRate: 0.3);
        int failures = 0;
        for (int i = 0; i < 200; i++)
            if (kit.DrawLoad().Fails) failures++;

        // 200 loads at 0.3 give 60 failures on average; the range allows 20 either way, about
        // three standard deviations.
        Assert.InRange(failures, 40, 80);
    }

    /// <summary>
    /// Paced by the game's clock, a load ends on the first readiness check past its delay in game seconds,
    /// however long that takes in real time, and every event has been raised on a worker before the call
    /// that caused it returns: a fast seeded run sees the same videos at the same frames.
    /// </summary>
    [Theory]
    [InlineData(0.0, "loaded")]
    [InlineData(1.0, "failed to load: No fill for ca-app-pub-1234567890123456/1234567890.")]
    public void PacedByTheGameClockALoadEndsOnTheGamesTimeAndItsEventsAreRaisedBeforeTheCheckReturns(double failureRate, string outcome)
    {
        var kit = new DesktopAdClient(new RewardedVideoSettings("ca-app-pub-1234567890123456/1234567890", failureRate, ClipSeconds), seed: 4)
        {
            MaxLoadDelay = TimeSpan.FromSeconds(2),
            PacedBy = () => runtime.Clock.UnscaledTime,
        };
        var video = Video(kit);
        video.Load();

        // Real time passes but no frame is stepped, so the game's clock stands still and the load
        // must not end.
        Thread.Sleep(100);
        Assert.False(video.IsLoaded());
        Assert.Empty(events);
        int checks = 0;
        // IsLoaded is the check that can end the load. A failure it causes is already queued when
        // it returns, so the count is read right after it.
        while (!video.IsLoaded() && events.Count == 0)
        {
            runtime.Step(Frame);
            checks++;
            // 200 frames are about 3.3 s, well past the 2 s ceiling on the delay.
            Assert.True(checks < 200, "The load did not end within the longest delay.");
        }

        // The upper bound has one frame to spare, because the load ends on the first check after
        // its delay.
        Assert.InRange(runtime.Clock.UnscaledTime, 0.5, 2.0 + Frame);
        Assert.Equal(outcome, video.IsLoaded() ? "loaded" : Next());
        if (outcome != "loaded") return;
        video.Show();
        runtime.RunFor(ClipSeconds + 0.1f, Frame);
        // Reads the queue without waiting, which works only because the events are raised before
        // the step returns.
        Assert.Equal(["rewarded 1 reward", "closed"], events.Select(e => e.Event));
    }
}
