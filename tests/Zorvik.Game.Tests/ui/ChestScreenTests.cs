/*
 * Drives the chest screen through the loaded game scene and checks its prizes, keys, buttons,
 * sounds and ways out. Most tests call ShowScreen, which gives three keys and lets the opening
 * animation end, then open chests with Open or OpenChests and read the result from GameMaster, the
 * screen's objects and the save file. Keys, coins and owned key objects are static GameMaster
 * state, so a test sets the ones it depends on before the screen opens. Time passes only through
 * Runtime.Step and Runtime.RunFor, so animations stand still until a test advances them.
 */
using System.Numerics;
using Zorvik.Engine.Audio;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

/// <summary>The chest screen of the real game scene, opened as after a level with three keys held.</summary>
public sealed class ChestScreenTests : GameSceneTest
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each one starts from a newly loaded
    /// scene.
    /// </summary>
    public ChestScreenTests() => LoadGameScene();

    static WindowManager Windows => WindowManager._Instance!;
    static ChestPanel Screen => Windows.chestPanelScript!;
    /// <summary>
    /// Copies the list on each call. A test can hold on to the chests of one showing and compare
    /// them with those of the next.
    /// </summary>
    static List<ChestUI> Chests => [.. Screen.chests];
    static List<GameObject> KeyObjects => LevelController._Instance!.keyPrefabs;

    /// <summary>
    /// Lists the clips played so far, oldest first. To look at one action only, a test notes the
    /// count before it and skips that many afterwards.
    /// </summary>
    List<string> Played => [.. ((HeadlessAudioBackend)Runtime.Audio.Backend).Played.Select(static p => p.Clip.Name)];

    void ShowScreen()
    {
        GameMaster.keyCount = 3;
        GameController._Instance!.ShowStand();
        // The 1.5 seconds let all nine chests reach full size; a test of the animation itself has
        // to open the screen without this helper.
        Runtime.RunFor(1.5f, Frame);
    }

    /// <summary>Opens the next closed chest through its button's handler; what it paid, or null for the key object.</summary>
    int? Open()
    {
        // A chest counts as closed while its button is active. First throws when none is left, so
        // a tenth call on one screen fails.
        var chest = Chests.First(static c => c.chestBtn!.GameObject.ActiveSelf);
        int coinBefore = GameMaster.coin;
        chest.OpenChest();
        Runtime.Step(Frame);
        // The coin difference is the prize, so nothing else may change the coins during this step.
        return chest.obj!.ActiveSelf ? null : GameMaster.coin - coinBefore;
    }

    /// <summary>Opens the chests one after another, with as many keys as they take, as the video would give them.</summary>
    List<int?> OpenChests(int count)
    {
        var paid = new List<int?>();
        for (int i = 0; i < count; i++)
        {
            // Refills only at zero. After ShowScreen's three keys, nine chests take refills before
            // the fourth and the seventh and end with no key; seven chests end with two keys left.
            if (GameMaster.keyCount == 0) GameMaster.keyCount = 3;
            paid.Add(Open());
        }
        return paid;
    }

    /// <summary>Which of the screen's parts show: the keys, the video, no thanks, done.</summary>
    static (bool Keys, bool Video, bool NoThanks, bool Done) Shown() =>
        (Screen.keyPanel!.ActiveInHierarchy, Screen.rvBtn!.ActiveInHierarchy, Screen.noThanksBtn!.ActiveInHierarchy, Screen.doneBtn!.ActiveInHierarchy);

    /// <summary>
    /// Plays the advertisement in order: loaded, shown by RVKey, rewarded if watched to the end,
    /// then closed. Leaving out only the reward is what stands for a viewer who breaks off.
    /// </summary>
    void WatchTheKeyVideo(bool toTheEnd)
    {
        // Kept in a local so that loading, reward and closing all go to the same advertisement.
        var video = Ads.Latest;
        video.FinishLoading();
        Runtime.RunFor(3.1f, Frame);
        Screen.RVKey();
        Runtime.Step(Frame);
        if (toTheEnd) video.Reward(1, "keys");
        video.Close();
        Runtime.Step(Frame);
    }

    [Fact]
    public void EachShowingDealsNineClosedChestsThatPopInOneAfterAnother()
    {
        // Opens the screen without ShowScreen, because the chests must be seen after a single
        // frame, while they are still growing.
        GameMaster.keyCount = 3;
        GameController._Instance!.ShowStand();
        var first = Chests;
        Runtime.Step(Frame);

        Assert.Equal(9, first.Count);
        Assert.All(first, c => Assert.Same(Screen, c.mainPanel));
        Assert.All(first, c => Assert.Equal((true, false, false), (c.chestBtn!.GameObject.ActiveSelf, c.money!.ActiveSelf, c.obj!.ActiveSelf)));
        // After one frame the first chest is already larger than the ninth, which shows that they
        // start one after another and not together.
        Assert.True(first[0].Transform.LocalScale.X > first[8].Transform.LocalScale.X);
        Runtime.RunFor(1.5f, Frame);
        Assert.All(first, c => Assert.Equal(Vector3.One, c.Transform.LocalScale));
        Assert.Equal((true, false, false, false), Shown());

        Open();
        Screen.NoThanks();
        ShowScreen();

        // Checks the chests held from the first showing: they must be gone, not closed again and
        // reused.
        Assert.All(first, c => Assert.False(c.IsAlive()));
        Assert.Equal(9, Chests.Count(static c => c.chestBtn!.GameObject.ActiveSelf));
    }

    [Fact]
    public void ThreeKeysWithoutAVideoOpenThreeChestsPayingTenToFortyThenOfferTheVideoAndTheWayOn()
    {
        ShowScreen();
        int coinBefore = GameMaster.coin;

        var paid = new[] { Open(), Open(), Open() };

        // A null, meaning the key object, fails this pattern too, so the check also proves that
        // the best prize is not among the first three chests.
        Assert.All(paid, p => Assert.True(p is >= 10 and <= 40 && p % 10 == 0, $"paid {p}"));
        Assert.Equal(coinBefore + paid.Sum(), GameMaster.coin);
        Assert.All(Chests.Where(static c => c.money!.ActiveSelf), c => Assert.StartsWith("$", c.moneyTxt!.Text));
        Assert.Equal(0, GameMaster.keyCount);
        Assert.Equal((false, true, true, false), Shown());
        Assert.Equal(6, Chests.Count(static c => c.chestBtn!.GameObject.ActiveSelf));
    }

    [Fact]
    public void TheBestPrizeComesOnceAScreenByTheSeventhChestAtTheLatest()
    {
        var prizeAt = new List<int>();
        for (int screen = 0; screen < 12; screen++)
        {
            // Emptied for each screen, so that a key object is still there to be won even after
            // earlier screens gave some away.
            GameMaster.keyObjOwn = [];
            ShowScreen();
            var paid = OpenChests(9);
            Assert.Single(paid, p => p is null);
            // Turns the index into a chest number: a null at index 3 means that the fourth chest
            // held the prize.
            prizeAt.Add(paid.IndexOf(null) + 1);
            Assert.All(paid.Take(3), p => Assert.InRange(p!.Value, 10, 40));
            Assert.All(paid.Skip(6).Where(p => p is not null), p => Assert.InRange(p!.Value, 10, 100));
            Screen.NoThanks();
        }

        Assert.All(prizeAt, at => Assert.InRange(at, 4, 7));
        // With the line below, this asks that the twelve screens include both a prize at the last
        // possible chest and an earlier one. Changing the draws or the number of screens can upset
        // it.
        Assert.Contains(7, prizeAt);
        Assert.Contains(prizeAt, at => at < 7);
    }

    [Fact]
    public void AWonKeyObjectIsSavedAtOnceAndTheNextScreenOffersTheFollowingOne()
    {
        ShowScreen();
        Assert.Same(KeyObjects[0].GetComponent<ObjScript>()!.picture, Screen.bestSprite!.Sprite);

        int heard = Played.Count;
        // Seven chests are enough, as the best prize comes by the seventh at the latest.
        var paid = OpenChests(7);
        var won = Chests.Single(static c => c.obj!.ActiveSelf);

        Assert.Contains(null, paid);
        Assert.Same(KeyObjects[0].GetComponent<ObjScript>()!.picture, won.objSprite!.Sprite);
        Assert.Equal([0], GameMaster.keyObjOwn);
        // Read from disk while the screen is still open, so the save cannot have come from leaving
        // it.
        Assert.Equal([0], ReadRecord(SavePath).keyObjOwn);
        Assert.Contains("bonus jingle", Played.Skip(heard));

        Screen.NoThanks();
        ShowScreen();

        Assert.True(Screen.bestPrize!.ActiveSelf);
        Assert.Same(KeyObjects[1].GetComponent<ObjScript>()!.picture, Screen.bestSprite.Sprite);
    }

    /// <summary>A save may own entries that name no key object, or one twice; the prize is still the first one not owned.</summary>
    [Theory]
    [InlineData(new[] { 0, 99 }, 1)]
    [InlineData(new[] { 0, 0, 0 }, 1)]
    [InlineData(new[] { 1, -4 }, 0)]
    public void ADamagedOwnedListStillOffersTheFirstKeyObjectNotOwned(int[] owned, int offered)
    {
        GameMaster.keyObjOwn = [.. owned];
        ShowScreen();
        Assert.Same(KeyObjects[offered].GetComponent<ObjScript>()!.picture, Screen.bestSprite!.Sprite);

        OpenChests(7);

        // The damaged entries stay and the won one is added at the end: { 0, 99 } becomes 0, 99,
        // 1, since 0 is owned and 1 is the first index missing.
        Assert.Equal([.. owned, offered], GameMaster.keyObjOwn);
    }

    [Fact]
    public void WithEveryKeyObjectOwnedTheBestPrizeIsAThousandWithTheBonusSoundAndTheMoneyBurst()
    {
        // Owns each index from 0 to the last, which leaves no key object to offer.
        GameMaster.keyObjOwn = [.. Enumerable.Range(0, KeyObjects.Count)];
        ShowScreen();
        Assert.Equal((false, true), (Screen.bestPrize!.ActiveSelf, Screen.bestPrizeMoney!.ActiveSelf));
        var burst = ParticleManager._Instance!.moneyCamParticle!;
        int heard = Played.Count;

        var paid = new List<int?>();
        while (!paid.Contains(ChestPanel.AllOwnedPrize))
        {
            paid.AddRange(OpenChests(1));
            // Ends the loop with the list of prizes in the message if the seventh chest has not
            // paid the best prize either.
            Assert.True(paid.Count <= 7, string.Join(", ", paid));
        }

        Assert.Contains("bonus jingle", Played.Skip(heard));
        Assert.True(burst.IsEmitting);
        Assert.Equal(KeyObjects.Count, GameMaster.keyObjOwn.Count);
        Assert.DoesNotContain(Chests, static c => c.obj!.ActiveSelf);
    }

    [Fact]
    public void AfterTheNinthChestOnlyTheDoneButtonShowsEvenWithKeysLeft()
    {
        ShowScreen();
        OpenChests(9);
        // The nine chests used up the keys, so three are given again to show that keys alone do
        // not bring the key panel back once no chest is closed.
        GameMaster.keyCount = 3;

        Screen.SetPanel();

        Assert.Equal((false, false, false, true), Shown());
        Assert.True(Screen.buttonsPanel!.ActiveSelf);
    }

    [Fact]
    public void PressingAChestWithoutAKeyBuzzesAndPopsItWithoutOpeningIt()
    {
        ShowScreen();
        // Spends exactly the three keys from ShowScreen, so the next press finds none.
        OpenChests(3);
        var chest = Chests.Last(static c => c.chestBtn!.GameObject.ActiveSelf);
        int coinBefore = GameMaster.coin, heard = Played.Count;

        chest.OpenChest();
        Runtime.Step(Frame);

        Assert.Contains("buzz", Played.Skip(heard));
        // Just after the press the chest has shrunk to less than half size; it is back at full
        // size once the 2.1 seconds below have run.
        Assert.True(chest.Transform.LocalScale.X < 0.5f);
        Assert.True(chest.chestBtn!.GameObject.ActiveSelf);
        Assert.Equal(coinBefore, GameMaster.coin);
        Runtime.RunFor(2.1f, Frame);
        Assert.Equal(Vector3.One, chest.Transform.LocalScale);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void TheVideoGivesThreeKeysOnlyWhenWatchedToTheEnd(bool toTheEnd, int keys)
    {
        ShowScreen();
        OpenChests(3);

        WatchTheKeyVideo(toTheEnd);

        Assert.Equal(keys, GameMaster.keyCount);
        // A video that is broken off leaves the offer as it was, with both the video and the no
        // thanks button still showing.
        Assert.Equal(toTheEnd ? (true, false, false, false) : (false, true, true, false), Shown());
        Assert.True(Windows.keyPanel!.ActiveSelf);
    }

    /// <summary>
    /// Public because it is a parameter type of a public test method, which C# does not allow to be
    /// less accessible than the method.
    /// </summary>
    public enum Next { NextLevel, Stand }

    [Theory]
    [InlineData(false, 3, Next.NextLevel)]
    [InlineData(true, 3, Next.Stand)]
    [InlineData(false, 9, Next.NextLevel)]
    public void LeavingWithTheKeysSpentMovesOnToTheStandOrTheNextLevel(bool giftDue, int opened, Next next)
    {
        // 40 gift boxes make the stand due, while 0 leads straight on to the next level.
        GameMaster.giftBoxCount = giftDue ? 40 : 0;
        ShowScreen();
        OpenChests(opened);
        // The done button shows only after the ninth chest; with fewer opened and no keys left,
        // the way out is no thanks.
        var leave = opened == 9 ? Screen.doneBtn! : Screen.noThanksBtn!;

        Click(leave);

        Assert.False(Windows.keyPanel!.ActiveSelf);
        // Both places are checked in each row, so arriving at one while the other is active as
        // well fails.
        Assert.Equal(next == Next.Stand, GameController._Instance!.standCamera!.ActiveSelf);
        Assert.Equal(next == Next.NextLevel, GameController._Instance.mainCamera!.ActiveSelf && LevelController._Instance!.isGameStarted);
    }

    [Fact]
    public void LeavingWithThreeKeysStillHeldDealsAFreshScreen()
    {
        ShowScreen();
        OpenChests(9);
        // Set after the chests are opened, since opening all nine leaves no keys. The keys in hand
        // are what makes NoThanks deal again here instead of leaving.
        GameMaster.keyCount = 3;

        Screen.NoThanks();
        Runtime.RunFor(1.5f, Frame);

        Assert.True(Windows.keyPanel!.ActiveSelf);
        Assert.Equal(9, Chests.Count(static c => c.chestBtn!.GameObject.ActiveSelf));
        Assert.Equal((true, false, false, false), Shown());
    }

    /// <summary>Presses and lets go over the middle of the element, a frame each, as a mouse would.</summary>
    void Click(GameObject element)
    {
        var centre = ((Zorvik.Engine.UI.RectTransform)element.Transform).ScreenRect.Center;
        Runtime.Input.SetPointer(centre, true);
        Runtime.Step(Frame);
        Runtime.Input.SetPointer(centre, false);
        Runtime.Step(Frame);
    }
}
