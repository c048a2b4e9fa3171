/*
 * Checks when the overlay's offers and flying pick-ups come and go, by stepping a PowerUpStage
 * frame by frame on the game clock. Started sets the level number, builds the stage and starts a
 * main level; NextOffer and NextPickUp then run frames until something shows. Both return at once
 * if it is already showing, so a test that wants the next one has to clear the last one first.
 */
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game.Tests;

/// <summary>When offers and flying pick-ups show up during a level, and what takes them away.</summary>
public sealed class PowerUpScheduleTests : GameTest
{
    /// <summary>
    /// A double for the tolerances below: a frame and a half is 0.025 s, which allows for waits
    /// being measured in whole frames.
    /// </summary>
    const double frame = PowerUpStage.Frame;

    /// <summary>A main level under way.</summary>
    PowerUpStage Started(params (string Key, string Value)[] settings)
    {
        GameMaster.level = 6;
        var stage = new PowerUpStage(Runtime, settings: settings);
        stage.Level.Level.StartTheGame();
        return stage;
    }

    /// <summary>Runs until an offer shows, at most a minute and a frame, and returns it.</summary>
    static GameObject NextOffer(PowerUpStage stage)
    {
        // Offers come 60 s apart, so the limit leaves one second to spare; running out of time
        // gives null and fails here.
        Assert.NotNull(stage.SecondsUntil(() => stage.ShownOffer is not null, atMost: 61));
        return stage.ShownOffer!;
    }

    /// <summary>Runs until a pick-up flies, and returns it.</summary>
    static GameObject NextPickUp(PowerUpStage stage)
    {
        // If both fly at once, the coin is the one returned.
        Assert.NotNull(stage.SecondsUntil(() => stage.Manager.flyCoin!.ActiveSelf || stage.Manager.flyKey!.ActiveSelf, atMost: 100));
        return stage.Manager.flyCoin!.ActiveSelf ? stage.Manager.flyCoin : stage.Manager.flyKey!;
    }

    public static TheoryData<string> Silent => ["level 1", "bonus level", "not started", "no video ready"];

    [Theory]
    [MemberData(nameof(Silent))]
    public void NothingShowsUpOnTheFirstLevelInBonusLevelsBeforeTheStartOrWithoutAVideo(string when)
    {
        GameMaster.level = when == "level 1" ? 1 : 6;
        var stage = new PowerUpStage(Runtime, videoReady: when != "no video ready");
        if (when == "bonus level") stage.Level.Level.StartBonusTime();
        else if (when is "no video ready") stage.Level.Level.StartTheGame();

        // Null is the pass here, as SecondsUntil gives it when time runs out; 130 s would cover
        // two offer intervals of 60 s.
        Assert.Null(stage.SecondsUntil(() => stage.AnythingShown, atMost: 130));
    }

    [Fact]
    public void AMinuteOfPlayBringsAnOfferAndTwiceTheFlyDelayAPickUp()
    {
        var stage = Started();

        var pickUp = stage.SecondsUntil(() => stage.Manager.flyCoin!.ActiveSelf || stage.Manager.flyKey!.ActiveSelf, atMost: 70);

        // The stage sets delayBetweenFlies to 30, and twice that is 60 s, so the first pick-up
        // arrives together with the first offer.
        Assert.Equal(60, pickUp!.Value, frame * 1.5);
        Assert.NotNull(stage.ShownOffer);
        Assert.True(stage.ShownOffer!.GetComponent<PowerUpTimer>()!.filler!.FillAmount > 0.99f);
    }

    [Fact]
    public void WithThreeKeysHeldEveryPickUpIsACoin()
    {
        GameMaster.keyCount = 3;
        var stage = Started();

        // One coin would prove little, since coins also come with fewer keys held, so eight rounds
        // are run.
        for (int i = 0; i < 8; i++)
        {
            var pickUp = NextPickUp(stage);
            Assert.Same(stage.Manager.flyCoin, pickUp);
            // Without hiding it, the next round would find the same pick-up still flying and pass
            // without a wait.
            pickUp.SetActive(false);
            stage.Manager.ClearAllButtons();
        }
    }

    [Fact]
    public void FewerKeysHeldBringKeysAsWellAsCoins()
    {
        var stage = Started();
        var seen = new HashSet<FlyModel>();

        // Which model comes is not fixed, so rounds go on until both have been seen, 20 at most.
        for (int i = 0; i < 20 && seen.Count < 2; i++)
        {
            var shown = NextPickUp(stage);
            seen.Add(shown.GetComponent<FlyingObject>()!.model);
            shown.SetActive(false);
            stage.Manager.ClearAllButtons();
        }

        // Sorting by enum value makes it unimportant which model came first.
        Assert.Equal([FlyModel.fly_coin, FlyModel.fly_key], seen.Order());
    }

    [Fact]
    public void AFindOneLevelAlwaysOffersTheFirstButton()
    {
        GameMaster.level = 6;
        // Five waits of up to 61 s make 305 s, so the level's time is set well above that.
        var stage = new PowerUpStage(Runtime, settings: ("findOneTime", "1000"));
        stage.Level.Level.StartFindOne();

        for (int i = 0; i < 5; i++)
        {
            Assert.Same(stage.Manager.powerups[0], NextOffer(stage));
            stage.Manager.ClearAllButtons();
        }
    }

    [Fact]
    public void OpeningAWindowWhileAnOfferShowsTakesTheOfferAndThePickUpsAway()
    {
        var stage = Started();
        NextOffer(stage);

        stage.Level.Windows.ShowPausePanel();
        Runtime.Step(PowerUpStage.Frame);

        Assert.False(stage.AnythingShown);
    }

    [Fact]
    public void AnUntakenOfferGoesAfterItsRingHasRunDown()
    {
        var stage = Started();
        var ring = NextOffer(stage).GetComponent<PowerUpTimer>()!.filler!;

        // Half the ring is left after 7.5 s and the offer goes 7.5 s later, so an offer stands for
        // 15 s.
        Runtime.RunFor(7.5f, PowerUpStage.Frame);
        Assert.Equal(0.5f, ring.FillAmount, 0.01f);
        var gone = stage.SecondsUntil(() => stage.ShownOffer is null, atMost: 10);

        Assert.Equal(7.5, gone!.Value, frame * 1.5);
    }

    [Fact]
    public void AnOfferRunningDownLeavesThePickUpThatCameWithItToFinishItsFlight()
    {
        var stage = Started();
        var pickUp = NextPickUp(stage);
        Assert.NotNull(stage.ShownOffer);

        Assert.NotNull(stage.SecondsUntil(() => stage.ShownOffer is null, atMost: PowerUpTimer.OfferShownSeconds + 1));
        Assert.True(pickUp.ActiveSelf);
        var flight = stage.SecondsUntil(() => !pickUp.ActiveSelf, atMost: 40);

        // The whole flight takes 32 s and began with the offer, so what remains is 32 less the
        // offer's time: 32 - 15 = 17 s.
        Assert.Equal(32 - PowerUpTimer.OfferShownSeconds, flight!.Value, 0.1);
    }

    [Fact]
    public void TakingTheHelperHandResetsTheOfferTimerWhichStandsStillUntilTheHandIsDone()
    {
        var stage = Started();
        NextOffer(stage);

        stage.Manager.HelperHandShow();
        var hand = stage.Manager.helperHand!;
        Assert.True(hand.ActiveSelf);
        Assert.Null(stage.ShownOffer);

        // Stops at whichever comes first, the hand's end or a new offer; the hand being inactive
        // on the next line shows that no offer came while it worked.
        Assert.NotNull(stage.SecondsUntil(() => !hand.ActiveSelf || stage.ShownOffer is not null, atMost: 200));
        Assert.False(hand.ActiveSelf);
        var next = stage.SecondsUntil(() => stage.ShownOffer is not null, atMost: 61);
        // A full 60 s counted from the hand's end: a timer that had run on meanwhile would bring
        // the offer sooner.
        Assert.Equal(60, next!.Value, frame * 1.5);
    }

    [Fact]
    public void AnOfferButtonPlaysItsVideoAndTheWatchedVideoPaysItsPowerUp()
    {
        var stage = Started();
        var offer = NextOffer(stage);
        // Held from before the click, because Latest may be another video once this one has been
        // closed.
        var video = stage.Ads.Latest;

        var centre = ((RectTransform)offer.GetComponentInChildren<Button>()!.Transform).ScreenRect.Center;
        // Press and release each get a frame of their own, so that the button sees the pointer go
        // down and then up.
        Runtime.Input.SetPointer(centre, true);
        Runtime.Step(PowerUpStage.Frame);
        Runtime.Input.SetPointer(centre, false);
        Runtime.Step(PowerUpStage.Frame);
        video.Reward(1, "reward");
        video.Close();
        Runtime.Step(PowerUpStage.Frame);

        Assert.Equal(1, video.Shows);
        Assert.Null(stage.ShownOffer);
        // Which button is offered varies, so the expected effect is chosen by its name: the hand
        // for a helper offer, the level's pipe for the others.
        if (offer.Name.StartsWith("Helper", StringComparison.Ordinal)) Assert.True(stage.Manager.helperHand!.ActiveSelf);
        else Assert.True(stage.Level.Level.pipe!.ActiveSelf);
    }
}
