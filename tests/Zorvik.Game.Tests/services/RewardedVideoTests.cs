/*
 * Drives the ad manager through a scripted kit and checks its state between single frames. Kit
 * events arrive on another thread and change nothing until the next Runtime.Step, so a step
 * separates an event from its effect. The manager polls readiness every three game seconds, waits
 * five after a failure, and runs the game at scale 2 once a video closes or fails to show, which
 * is why later waits are divided by 2. LoadAndPoll first brings a video to the ready state in the
 * tests that show one.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>One video's way through the manager: loading, readiness, showing, reward and close, failures.</summary>
public sealed class RewardedVideoTests : AdsTest
{
    [Fact]
    public void StartingInitialisesTheKitOnceAndLoadsAVideoForTheAdUnitWithTheButtonsOff()
    {
        Assert.Same(Manager, AdvertisementManager._Instance);
        Assert.Equal(1, Ads.Initializations);
        var video = Assert.Single(Ads.Videos);
        Assert.Same(video, Manager.rewardedAd);
        Assert.Equal((AdUnit, 1), (video.AdUnitId, video.Loads));
        Assert.False(Manager.isReady);
        Assert.All(Buttons, b => Assert.False(b.Interactable));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void ALoadedVideoReachesTheButtonsAtTheNextPollThreeGameSecondsApart(float timeScale)
    {
        Runtime.Clock.TimeScale = timeScale;
        // Dividing by the scale keeps the game time equal in both rows: 1 + 1.9 = 2.9 seconds
        // falls short of the poll at 3, and 0.2 more passes it.
        Runtime.RunFor(1f / timeScale);
        Ads.Latest.FinishLoading();

        Runtime.RunFor(1.9f / timeScale);
        Assert.False(Manager.isReady);
        Assert.All(Buttons, b => Assert.False(b.Interactable));

        Runtime.RunFor(0.2f / timeScale);
        Assert.True(Manager.isReady);
        Assert.All(Buttons, b => Assert.True(b.Interactable));
    }

    [Fact]
    public void ThePollStandsStillWhileTheGameIsFrozen()
    {
        Runtime.Clock.TimeScale = 0;
        Ads.Latest.FinishLoading();

        // Frames still run, but at scale 0 no game time passes and the poll does not come due.
        Runtime.RunFor(10);

        Assert.False(Manager.isReady);
    }

    [Fact]
    public void ARequestWithoutAReadyVideoIsIgnoredAndKeepsItsMode()
    {
        Manager.ShowReward("key");
        Runtime.Step(Frame);

        // No show and no freeze, yet the mode string stays set.
        Assert.Equal((0, 1f, "key"), (Ads.Latest.Shows, TimeScale, Manager.modeString));
        Assert.Empty(AnalyticsEvents());
    }

    [Fact]
    public void ShowingFreezesTheGame()
    {
        var video = LoadAndPoll();

        Manager.ShowReward("key");
        Assert.Equal(1, video.Shows);
        // The kit is told to show at once; the freeze waits for this frame.
        Runtime.Step(Frame);

        Assert.Equal(0f, TimeScale);
    }

    [Fact]
    public void ARewardThenTheClosePaysExactlyOnceWithTheNextVideoAlreadyLoading()
    {
        var video = LoadAndPoll();
        Manager.ShowReward("key");
        Runtime.Step(Frame);

        video.Reward(10, "coins");
        Assert.False(Manager.giftRV); // the kit's thread touched nothing
        Runtime.Step(Frame);
        Assert.True(Manager.giftRV);
        // The reward, not the close, requests the next video.
        var next = Ads.Latest;
        Assert.NotSame(video, next);
        Assert.Equal(1, next.Loads);
        // The reward only raises giftRV; the keys are paid at the close.
        Assert.Equal(0, GameMaster.keyCount);

        video.Close();
        Runtime.Step(Frame);
        // Leaves time for a second payout or a third video to turn up, if the close had left one
        // queued.
        Runtime.RunFor(5);

        Assert.Equal(3, GameMaster.keyCount);
        Assert.Equal(Payout("RV_Key"), AnalyticsEvents());
        Assert.Equal((2f, "", false), (TimeScale, Manager.modeString, Manager.giftRV));
        Assert.Equal(2, Ads.Videos.Count);
        Assert.Contains((LogLevel.Info, "Rewarded Gift event received for 10 coins"), Log.Lines);
        Assert.Contains((LogLevel.Info, "Rewarded Close event received"), Log.Lines);
    }

    [Fact]
    public void TheBaseVideoShowsUnderNoModeAndPaysOnlyTheCommonEvent()
    {
        var video = LoadAndPoll();

        Manager.ShowRewardBaseAd();
        Runtime.Step(Frame);
        video.Reward(1, "coins");
        video.Close();
        Runtime.Step(Frame);

        Assert.Equal(1, video.Shows);
        Assert.Equal(CommonPayout, AnalyticsEvents());
        Assert.Equal(0, GameMaster.keyCount);
    }

    [Fact]
    public void ACloseWithoutARewardPaysNothingAndRequestsTheNextVideo()
    {
        // One key is held, so that a payout, which sets three, would show.
        GameMaster.keyCount = 1;
        var video = LoadAndPoll();
        Manager.ShowReward("key");
        Runtime.Step(Frame);

        video.Close();
        // No frame has run since the close, so the next video is not requested yet.
        Assert.Single(Ads.Videos);
        Runtime.Step(Frame);
        Runtime.Step(Frame); // the close queues the unfreeze for the frame after

        Assert.Equal(1, GameMaster.keyCount);
        Assert.Empty(AnalyticsEvents());
        Assert.Equal(2, Ads.Videos.Count);
        Assert.Equal(1, Ads.Latest.Loads);
        Assert.Same(Ads.Latest, Manager.rewardedAd);
        Assert.Equal(2f, TimeScale);
    }

    [Fact]
    public void AVideoThatFailsToShowLeavesTheGameRunningAtTwoAndAFreshOneFollowsFiveGameSecondsLater()
    {
        var video = LoadAndPoll();
        Manager.ShowReward("key");
        Runtime.Step(Frame);

        video.FailShowing("Ad already used.");
        Runtime.Step(Frame);
        Runtime.Step(Frame); // the failure queues the unfreeze for the frame after
        Assert.Equal(2f, TimeScale);
        Assert.Contains((LogLevel.Info, "FailedToShow event received"), Log.Lines);

        // At scale 2 this is 4.9 game seconds, just short of the five; the 0.2 below carries it
        // over.
        Runtime.RunFor(4.9f / 2);
        Assert.Single(Ads.Videos);
        Runtime.RunFor(0.2f / 2);
        Assert.Equal(2, Ads.Videos.Count);
        Assert.Empty(AnalyticsEvents());
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void AFailedLoadIsRetriedAfterFiveGameSecondsWithoutLimit(float timeScale)
    {
        Runtime.Clock.TimeScale = timeScale;
        for (int failures = 1; failures <= 3; failures++)
        {
            // Each pass fails the newest video, so the third failure still yields a fourth video.
            Ads.Latest.FailLoading("No fill.");
            Runtime.Step(Frame);

            Runtime.RunFor(4.9f / timeScale);
            Assert.Equal(failures, Ads.Videos.Count);
            Runtime.RunFor(0.2f / timeScale);
            Assert.Equal(failures + 1, Ads.Videos.Count);
            Assert.Equal(1, Ads.Latest.Loads);
        }
        Assert.Contains((LogLevel.Info, "HandleRewardBasedVideoFailedToLoad event received with message: No fill."), Log.Lines);
    }

    [Fact]
    public void ASecondFailureDuringTheWaitStartsTheWaitAgain()
    {
        var video = Ads.Latest;
        video.FailLoading("No fill.");
        Runtime.Step(Frame);
        Runtime.RunFor(3);

        video.FailShowing("Not loaded.");
        Runtime.Step(Frame);
        // The first wait had about 2 seconds left when the second failure came, so it would have
        // ended in this stretch had it not been dropped.
        Runtime.RunFor(4.9f / 2);
        Assert.Single(Ads.Videos);

        Runtime.RunFor(0.2f / 2);
        Assert.Equal(2, Ads.Videos.Count);
        // Ten seconds more show that the two failures lead to one new video, not two.
        Runtime.RunFor(10);
        Assert.Equal(2, Ads.Videos.Count);
    }

    [Fact]
    public void ReadinessLagsUntilThePollAfterAVideoIsShown()
    {
        var video = LoadAndPoll();
        Manager.ShowReward("key");
        Runtime.Step(Frame);
        video.Reward(1, "coins");
        video.Close();
        Runtime.Step(Frame);

        // The next video has not loaded, but the flag changes only at a poll; 3 game seconds at
        // scale 2 reach the next one.
        Assert.True(Manager.isReady);
        Runtime.RunFor(3f / 2);
        Assert.False(Manager.isReady);
        Assert.All(Buttons, b => Assert.False(b.Interactable));
    }
}
