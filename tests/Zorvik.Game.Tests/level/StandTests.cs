/*
 * Tests the gift stand from its opening to its close: which special object it offers, when each
 * part of the show happens, and what claiming or skipping leaves behind. Every test first calls
 * Stand, which builds a LevelStage, swaps in the real stand and fills the gift count, and then
 * opens the stand through GameController.ShowStand. Time is stepped by hand, and buttons are
 * pressed through the simulated pointer, so the whole input path is exercised.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Audio;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game.Tests;

public sealed class StandTests : GameTest
{
    const float Frame = 1f / 60f;

    /// <summary>The shipped special objects: the stand shows their meshes. Templates are never changed, so one set serves every test.</summary>
    static readonly Lazy<List<GameObject>> specials = new(() => new TemplateLists(ObjectTemplates.Build()).specialPrefabs);

    /// <summary>
    /// These are null until Stand has run, so it must be the first call of each test. xUnit makes a
    /// new instance per test, so they are not shared between tests.
    /// </summary>
    LevelStage stage = null!;
    StandScript script = null!;
    StandAnimation animation = null!;
    Button claim = null!;

    /// <summary>The level loop's stage after a level whose gift is due, with the game's stand and a test build's videos.</summary>
    void Stand(int keys = 0)
    {
        // Any level but 1 will do to keep the level controller from starting a game by itself on
        // the first frame.
        GameMaster.level = 6;
        stage = new LevelStage(Runtime);
        stage.Config.isInTest = true;
        // The list is copied, so a change the level makes to its own list cannot reach the set
        // shared by the tests.
        stage.Level.specialPrefabs = [.. specials.Value];
        stage.Level.inMenu = false;
        var stand = GiftStand.Build(new Material());
        (script, claim) = StandRig.Attach(stand);
        stage.Game.standCamera = stand.Camera;
        animation = stand.Camera.GetComponent<StandAnimation>()!;
        new GameObject("AdvertisementManager").AddComponent(new AdvertisementManager { adClient = new ScriptedAdClient(), buttons = [claim] });
        // The gift and key counts are set after the first frame, once the components have started.
        // A full gift count is what makes ShowStand open the stand.
        Runtime.Step(Frame);
        (GameMaster.giftBoxCount, GameMaster.keyCount) = (GameController.MaxGiftBoxCount(), keys);
    }

    /// <summary>
    /// The mesh is compared by reference, so the stand has to show the very mesh of the template
    /// and not an equal one.
    /// </summary>
    static MeshData OfferedMesh(int special) => specials.Value[special].GetComponent<MeshRenderer>()!.Mesh!;

    MeshData? Shown => script.filter!.Mesh;

    [Fact]
    public void ANewGameOffersTheFirstSpecialAndEachCloseChoosesTheNextOffer()
    {
        Stand();
        stage.Game.ShowStand();

        Assert.True(stage.Game.standCamera!.ActiveSelf);
        Assert.Same(OfferedMesh(0), Shown);
        Assert.Contains(Log.Lines, l => l == (LogLevel.Info, "0"));

        // Closing empties the gift count and picks the next offer, so each round refills the count
        // before showing the stand again. The index is read after the close and must be the one
        // that is then displayed.
        for (int close = 0; close < 4; close++)
        {
            script.CloseStand();
            Assert.False(stage.Game.standCamera.ActiveSelf);
            int offered = GameMaster.currentSpecialIterator;
            GameMaster.giftBoxCount = GameController.MaxGiftBoxCount();
            stage.Game.ShowStand();
            Assert.Same(OfferedMesh(offered), Shown);
        }
    }

    /// <summary>The moments of the stand's show: the present lands, bursts, and the buttons come.</summary>
    [Theory]
    [InlineData(0.2f, false, false, false)]
    [InlineData(0.35f, true, false, false)]
    [InlineData(2.35f, true, true, false)]
    [InlineData(3.1f, true, true, true)]
    public void TheStandShowsThePresentBurstingThenTheButtons(float at, bool landed, bool burst, bool buttons)
    {
        Stand();
        stage.Game.ShowStand();

        Runtime.RunFor(at);

        Assert.Equal(landed, script.floorParticle!.IsPlaying);
        Assert.Equal(burst, script.boomParticle!.IsPlaying);
        // The present disappears at the burst, so its visibility is always the opposite of the
        // burst flag in these rows.
        Assert.Equal(!burst, animation.present!.GameObject.ActiveSelf);
        Assert.Equal(buttons, animation.controls!.ActiveSelf);
        Assert.Equal(burst ? 1 : 0, TimesPlayed(AudioManager._Instance!.bombExplodeSFX));
    }

    [Fact]
    public void ClaimingByVideoOwnsTheSpecialPlaysCollectAndClosesTheStand()
    {
        Stand();
        stage.Game.ShowStand();
        // The buttons have appeared by 3.1 seconds; a press before that would find no active claim
        // button.
        Runtime.RunFor(3.2f);
        // The offer is remembered here because closing the stand moves the iterator on to another
        // special.
        int offered = GameMaster.currentSpecialIterator;

        Press(claim);

        Assert.Equal(StandAnimation.CollectState, animation.currentState);
        Assert.Equal((offered, 1), (GameMaster.specialOwn[0], GameMaster.giftCount));
        Assert.False(animation.controls!.ActiveSelf);
        Runtime.RunFor(0.6f);
        Assert.True(script.completeParticle!.IsPlaying);
        Assert.Equal(1, TimesPlayed(AudioManager._Instance!.boxCompleteSFX));
        // The collect animation closes the stand by itself, so the test waits for that instead of
        // calling CloseStand.
        stage.RunUntil(() => !stage.Game.standCamera!.ActiveSelf, 5);

        Assert.Equal(0, GameMaster.giftBoxCount);
        Assert.NotEqual(offered, GameMaster.currentSpecialIterator);
        Assert.Equal(offered, ReadRecord(SavePath).specialOwn[0]);
        Assert.True(stage.Level.isGameStarted);
    }

    [Fact]
    public void SkippingClosesTheStandAndTheGiftStaysToBeWonLater()
    {
        Stand();
        stage.Game.ShowStand();
        Runtime.RunFor(5f);

        // Single makes the test fail if the controls ever hold more than one button besides the
        // claim button.
        Press(animation.controls!.GetComponentsInChildren<Button>().Single(b => b != claim));

        Assert.False(stage.Game.standCamera!.ActiveSelf);
        Assert.Empty(GameMaster.specialOwn);
        // Skipping still uses up the full gift count, but no special is owned and no gift is
        // counted.
        Assert.Equal((0, 0), (GameMaster.giftBoxCount, GameMaster.giftCount));
        Assert.True(stage.Level.isGameStarted);
    }

    [Fact]
    public void WithThreeKeysTheChestScreenComesFirstAndTheStandAfterIt()
    {
        Stand(keys: 3);
        stage.Game.ShowStand();
        Assert.False(stage.Game.standCamera!.ActiveSelf);

        // With three keys the first call leaves the stand closed. Spending the keys and calling
        // ShowStand again stands for the return from the chest screen.
        GameMaster.keyCount = 0;
        stage.Game.ShowStand();

        Assert.True(stage.Game.standCamera.ActiveSelf);
        Assert.Equal(StandAnimation.ShowState, animation.currentState);
    }

    [Fact]
    public void AnOfferOutsideTheSpecialsIsLoggedAndTheStandStillShows()
    {
        Stand();
        // Offers count from 0, so the length of the list is the first index with no special behind
        // it.
        GameMaster.currentSpecialIterator = specials.Value.Count;

        stage.Game.ShowStand();

        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("no special object"));
        Runtime.RunFor(3.2f);
        Assert.True(animation.controls!.ActiveSelf);
    }

    [Fact]
    public void AnUnknownAnimationStateIsLoggedAndChangesNothing()
    {
        Stand();
        stage.Game.ShowStand();

        animation.Play("Dance");

        // The state stays at the show that was already running, so a mistyped name cannot break
        // off the animation.
        Assert.Equal(StandAnimation.ShowState, animation.currentState);
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Dance"));
    }

    /// <summary>Presses and lets go in the middle of the button, as a finger would.</summary>
    void Press(Button button)
    {
        // The centre is taken once, so press and release hit the same point even if the button
        // moves between the frames. Each half gets its own frame, because a press and release set
        // within one step would leave only the release to be seen.
        var centre = ((RectTransform)button.Transform).ScreenRect.Center;
        Runtime.Input.SetPointer(centre, held: true);
        Runtime.Step(Frame);
        Runtime.Input.SetPointer(centre, held: false);
        Runtime.Step(Frame);
    }

    /// <summary>
    /// Plays are matched by clip, so two slots that use the same clip would be counted together.
    /// </summary>
    int TimesPlayed(AudioObject slot) => ((HeadlessAudioBackend)Runtime.Audio.Backend).Played.Count(p => p.Clip == slot.ASourceGet().Clip);
}
