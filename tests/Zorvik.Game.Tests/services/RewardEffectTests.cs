/*
 * Plays one rewarded video per test and checks what the game gains from it. The constructor builds
 * the level stage and starts the ad manager with a scripted client; Watch then takes the client's
 * latest video from load to close under a mode string, and that string decides the payout. Tests
 * set up what the player holds before calling Watch, then read GameMaster, the stage or the played
 * sounds.
 */
using System.Numerics;
using Zorvik.Engine.Audio;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

/// <summary>What each mode pays into the game, on the level stage, through a video watched to the end.</summary>
public sealed class RewardEffectTests : GameTest
{
    readonly LevelStage stage;
    readonly ScriptedAdClient ads = new();
    readonly AdvertisementManager manager;

    public RewardEffectTests()
    {
        GameMaster.level = 6; // the game waits at the start panel
        stage = new LevelStage(Runtime);
        manager = new AdvertisementManager { adClient = ads };
        new GameObject("AdvertisementManager").AddComponent(manager);
        // The manager requests its first video as it starts, and Watch needs that video in
        // ads.Latest.
        Runtime.Step(1f / 60f);
        GameMaster.coin = 1000;
    }

    /// <summary>Loads, shows, rewards and closes one video for the mode.</summary>
    void Watch(string mode)
    {
        // Held in a local because the reward makes the manager request another video, which then
        // becomes Latest.
        var video = ads.Latest;
        video.FinishLoading();
        // Three game seconds take in one readiness poll; before it, ShowReward would be ignored.
        Runtime.RunFor(3);
        manager.ShowReward(mode);
        Runtime.Step(1f / 60f);
        video.Reward(1, "coins");
        video.Close();
        // Reward and close are raised on other threads and reach the game in this frame.
        Runtime.Step(1f / 60f);
    }

    string LastSound => ((HeadlessAudioBackend)Runtime.Audio.Backend).Played[^1].Clip.Name;

    ParticleSystem MoneyBurst() => stage.Particles.moneyCamParticle = new GameObject("Money burst").AddComponent<ParticleSystem>();

    [Fact]
    public void AFlyingCoinPays200WithAFloatingTextTheMoneyBurstAndSound()
    {
        var burst = MoneyBurst();

        Watch("fly_coin");

        Assert.Equal(1200, GameMaster.coin);
        Assert.Equal(1200, ReadRecord(SavePath).coin);
        Assert.Equal("+$200", stage.Particles.textParticle!.Text);
        Assert.True(stage.Particles.textHolder!.ActiveSelf);
        Assert.True(burst.IsEmitting);
        Assert.Equal("coins", LastSound);
    }

    [Fact]
    public void TheShopVideoPays300WithTheMoneyBurstAndSoundThenShowsTheShopsTabAgain()
    {
        var burst = MoneyBurst();

        Watch("shopMoney");

        Assert.Equal(1300, GameMaster.coin);
        Assert.True(burst.IsEmitting);
        var played = ((HeadlessAudioBackend)Runtime.Audio.Backend).Played;
        // Only the last two sounds count: the payout's, then the click of the tab being shown
        // again.
        Assert.Equal(["coins", "click"], played.Skip(played.Count - 2).Select(static p => p.Clip.Name));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    public void AFlyingKeyAddsOneKeyUpToThreeWithTheKeyBurstAtTheWorldOrigin(int held, int after)
    {
        GameMaster.keyCount = held;
        var burst = new GameObject("Key burst").AddComponent<ParticleSystem>();
        // Away from the origin, so that a burst left where it was would fail the check.
        burst.Transform.Position = new Vector3(1, 2, 3);
        stage.Particles.keyParticle = burst;

        Watch("fly_key");

        Assert.Equal(after, GameMaster.keyCount);
        Assert.Equal(Vector3.Zero, burst.Transform.Position);
        Assert.True(burst.IsEmitting);
        Assert.Equal("bonus jingle", LastSound);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void TheKeyVideoSetsThreeKeysWhateverWasHeld(int held)
    {
        // The video sets the count and does not add to it: 0, 1 and 3 end at 3.
        GameMaster.keyCount = held;

        Watch("key");

        Assert.Equal(3, GameMaster.keyCount);
    }

    [Fact]
    public void TheGiftVideoClaimsTheSpecialOnOffer()
    {
        GameMaster.specialOwn = [2];
        GameMaster.currentSpecialIterator = 5;

        Watch("gift");

        // The new special goes in front of the one already owned.
        Assert.Equal([5, 2], GameMaster.specialOwn);
        Assert.Equal(1, GameMaster.giftCount);
    }

    [Fact]
    public void TheResumeVideoAfterAFindOneTimeOutClosesTheFailedPanelAndShowsTheTimerAgain()
    {
        stage.Level.StartFindOne();
        stage.RunUntil(() => stage.Level.timerGO!.ActiveSelf);
        // The panel opens only once the find-one time has run out, so up to 120 seconds are
        // allowed.
        stage.RunUntil(() => stage.Windows.levelFailedPanel!.ActiveSelf, maxSeconds: 120);

        Watch("resume");

        Assert.False(stage.Windows.levelFailedPanel!.ActiveSelf);
        Assert.False(stage.Windows.isWindowOpen);
        Assert.True(stage.Level.timerGO!.ActiveSelf);
    }
}
