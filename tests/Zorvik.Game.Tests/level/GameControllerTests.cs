/*
 * Checks the game controller: money, keys, gifts, the choice of screen after a level, level order,
 * screen fitting, frame pacing, camera shake and reset. Each test sets the static GameMaster
 * state, builds a LevelStage through Stage and calls the controller or steps the runtime. Results
 * are read back from GameMaster, the save file and whichever panels and cameras are active. Shown
 * reduces those panels and cameras to one Screen value.
 */
using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public sealed class GameControllerTests : GameTest
{
    /// <summary>
    /// Optional name and value pairs are passed on to the stage as settings; the cadence test uses
    /// one to switch juice levels on or off.
    /// </summary>
    LevelStage Stage(int level = 6, params (string, string)[] settings)
    {
        GameMaster.level = level;
        return new LevelStage(Runtime, settings);
    }

    [Fact]
    public void AtStartTheBalanceIsUnchangedShownAndSaved()
    {
        GameMaster.coin = 250;
        var stage = Stage();
        // With any earlier save deleted, the record read below can only come from the frame that
        // follows.
        File.Delete(SavePath);

        Runtime.Step(1f / 60);

        Assert.Equal(250, GameMaster.coin);
        Assert.Equal("$250", stage.Windows.startPanelScript!.moneyTxt!.Text);
        Assert.Equal("$250", stage.Windows.shopPanel!.GetComponent<ShopScript>()!.moneyTxt!.Text);
        Assert.Equal(250, ReadRecord(SavePath).coin);
    }

    /// <summary>
    /// Spending more than is held empties the balance instead of being refused: 300 held less 500
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(300, 500, 0)]
    [InlineData(300, 300, 0)]
    [InlineData(300, 120, 180)]
    public void SpendingNeverLeavesANegativeBalance(int held, int spent, int left)
    {
        var stage = Stage();
        GameMaster.coin = held;

        stage.Game.SpendMoney(spent);

        Assert.Equal(left, GameMaster.coin);
        Assert.Equal(left, ReadRecord(SavePath).coin);
    }

    /// <summary>
    /// The sum is capped, not rejected: 1 held plus 3 added gives 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(2, 1, 3)]
    [InlineData(3, 1, 3)]
    [InlineData(1, 3, 3)]
    public void KeysStopAtThree(int held, int added, int after)
    {
        var stage = Stage();
        GameMaster.keyCount = held;

        stage.Game.AddKey(added);

        Assert.Equal(after, GameMaster.keyCount);
    }

    /// <summary>
    /// The target is 10 + 5 × claimed, capped at 40: three claims give 25, six give 40, and twenty
    /// stay at 40 rather than 110.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 15)]
    [InlineData(3, 25)]
    [InlineData(5, 35)]
    [InlineData(6, 40)]
    [InlineData(20, 40)]
    public void TheGiftTargetGrowsByFivePerClaimedGiftUpToForty(int claimed, int target)
    {
        GameMaster.giftCount = claimed;

        Assert.Equal(target, GameController.MaxGiftBoxCount());
    }

    /// <summary>
    /// Two conditions must hold: the box count has reached the target, and some special is not
    /// owned. Ownership goes by index and not by list length, so a list of six with a duplicate or
    /// an unknown index still leaves one to win.
    /// </summary>
    [Theory]
    [InlineData(9, new int[0], false)]
    [InlineData(10, new int[0], true)]
    [InlineData(10, new[] { 0, 1, 2, 3, 4, 5 }, false)]
    [InlineData(99, new[] { 0, 1, 2, 3, 4, 5 }, false)]
    [InlineData(10, new[] { 0, 0, 1, 2, 3, 4 }, true)] // special 5 is still to win
    [InlineData(10, new[] { 0, 1, 2, 3, 4, 9 }, true)]
    public void AGiftIsDueAtTheTargetWhileASpecialRemains(int giftBoxes, int[] owned, bool due)
    {
        Stage();
        GameMaster.giftBoxCount = giftBoxes;
        GameMaster.specialOwn = [.. owned];

        Assert.Equal(due, GameController.CanShowGift());
    }

    [Fact]
    public void AClaimedGiftBecomesTheNewestSpecialAndPlaysTheStandsCollect()
    {
        var stage = Stage();
        GameMaster.specialOwn = [1];
        GameMaster.currentSpecialIterator = 4;

        stage.Game.GiftClaimed();

        // The claimed special goes to the front of the list, ahead of those owned earlier.
        Assert.Equal([4, 1], GameMaster.specialOwn);
        Assert.Equal(1, GameMaster.giftCount);
        Assert.Equal("Collect", stage.Game.standCamera!.GetComponent<StandAnimation>()!.currentState);
    }

    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4 }, new[] { 5 })]
    [InlineData(new[] { 5, 3, 1 }, new[] { 0, 2, 4 })]
    [InlineData(new int[0], new[] { 0, 1, 2, 3, 4, 5 })]
    public void ClosingTheStandOffersASpecialNotOwnedNextAndSaves(int[] owned, int[] offered)
    {
        var stage = Stage();
        var drawn = new HashSet<int>();
        // The next offer is drawn at random, so sixty seeds are tried to see every possible
        // result. The set must equal the unowned specials exactly: none missing and no owned one
        // offered.
        for (int seed = 0; seed < 60; seed++)
        {
            Runtime.Random.Reseed(seed);
            // Ownership and the gift count are set again in each round because closing the stand
            // resets the gift count, which the save check then proves.
            GameMaster.specialOwn = [.. owned];
            GameMaster.giftBoxCount = 10;

            stage.Game.CloseStand();

            drawn.Add(GameMaster.currentSpecialIterator);
            Assert.Equal(0, ReadRecord(SavePath).giftBoxCount);
        }
        Assert.Equal(offered, drawn.Order());
    }

    [Fact]
    public void WithEverySpecialOwnedClosingTheStandKeepsTheOffer()
    {
        var stage = Stage();
        GameMaster.specialOwn = [.. Enumerable.Range(0, LevelStage.SpecialTemplates)];
        GameMaster.currentSpecialIterator = 3;

        stage.Game.CloseStand();

        Assert.Equal(3, GameMaster.currentSpecialIterator);
    }

    public enum Screen { Chest, Stand, Start, NextLevel }

    /// <summary>
    /// The rows fix the precedence. Outside a find-one level, three keys bring the chest even when
    /// a gift is due. Otherwise a due gift brings the stand; with neither, a find-one level returns
    /// to the menu and other levels lead on to the next. Keys alone do not open the chest after a
    /// find-one level.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false, Screen.NextLevel)]
    [InlineData(false, 3, false, Screen.Chest)]
    [InlineData(true, 0, false, Screen.Stand)]
    [InlineData(true, 3, false, Screen.Chest)]
    [InlineData(false, 0, true, Screen.Start)]
    [InlineData(false, 3, true, Screen.Start)]
    [InlineData(true, 0, true, Screen.Stand)]
    public void AfterTheMoneyComesTheChestTheStandTheMenuOrTheNextLevel(bool giftDue, int keys, bool findOne, Screen next)
    {
        var stage = Stage();
        GameMaster.giftBoxCount = giftDue ? 10 : 0;
        GameMaster.keyCount = keys;
        stage.Level.findOne = findOne;
        stage.Level.inMenu = false;
        stage.Windows.ShowCompletePanel();

        stage.Game.ShowStand();

        Assert.Equal(next, Shown(stage));
        Assert.False(stage.Windows.levelCompletePanel!.ActiveSelf);
        // The main camera is off only while the stand is shown, as the stand has its own camera.
        Assert.Equal(next is Screen.Stand, !stage.Game.mainCamera!.ActiveSelf);
    }

    /// <summary>
    /// The first match wins, so a started level counts only when no chest, stand or start panel is
    /// showing. Null means none of the four applies and fails the comparison.
    /// </summary>
    static Screen? Shown(LevelStage stage)
    {
        if (stage.Windows.keyPanel!.ActiveSelf) return Screen.Chest;
        if (stage.Game.standCamera!.ActiveSelf) return Screen.Stand;
        if (stage.Windows.startPanel!.ActiveSelf) return Screen.Start;
        if (stage.Level.isGameStarted) return Screen.NextLevel;
        return null;
    }

    [Fact]
    public void WithThreeKeysAndAGiftDueTheChestComesFirstAndTheStandAfterIt()
    {
        var stage = Stage();
        GameMaster.giftBoxCount = 10;
        GameMaster.keyCount = 3;
        stage.Level.inMenu = false;

        stage.Game.ShowStand();
        Assert.Equal(Screen.Chest, Shown(stage));
        // With the keys gone the same call passes over the chest and reaches the stand; the gift
        // is still due because the chest did not use it.
        GameMaster.keyCount = 0;
        stage.Game.ShowStand();

        Assert.Equal(Screen.Stand, Shown(stage));
        stage.Game.CloseStand();
        Assert.Equal(Screen.NextLevel, Shown(stage));
        Assert.True(stage.Game.mainCamera!.ActiveSelf);
    }

    [Fact]
    public void AfterAFindOneLevelWithItsGiftTheStandsCloseLeadsToTheMenu()
    {
        var stage = Stage();
        stage.Level.StartFindOne();
        GameMaster.giftBoxCount = 10;
        stage.Game.ShowStand();

        stage.Game.CloseStand();

        Assert.Equal(Screen.Start, Shown(stage));
        Assert.False(stage.Level.findOne);
    }

    /// <summary>
    /// Each row contains seven main levels, so starting from level 1 they all end at level 8; bonus
    /// and juice levels add nothing to the number.
    /// </summary>
    public static TheoryData<bool, bool, string> Cadences => new()
    {
        // juice switched on, the bonus levels draw a juice level, the kinds from a new game on
        { true, true, "main main main bonus main juice main bonus main juice main bonus" },
        { true, false, "main main main bonus main main bonus main main bonus" },
        { false, true, "main main main bonus main main bonus main main bonus" },
    };

    [Theory]
    [MemberData(nameof(Cadences))]
    public void LevelFollowsLevelInTheCadenceOfBonusAndJuiceLevels(bool juiceOn, bool juiceDrawn, string kinds)
    {
        var stage = Stage(1, ("juiceLevel", juiceOn ? "true" : "false"));
        Runtime.Step(1f / 60);
        var played = new List<string>();
        int expected = kinds.Split(' ').Length;
        while (played.Count < expected)
        {
            var level = stage.Level;
            // Set while the bonus level is current and before it completes, this replaces whatever
            // was drawn for the juice level, so the order is predictable.
            if (level.bonusLevel) GameMaster.haveFruitInNext = juiceDrawn;
            // The kind is noted before LevelComplete and ShowMainGame move the stage on to the
            // next level.
            played.Add(level.bonusLevel ? "bonus" : level.juiceLevel ? "juice" : "main");
            level.LevelComplete();
            stage.Game.ShowMainGame(false);
        }

        Assert.Equal(kinds, string.Join(' ', played));
        Assert.Equal(8, GameMaster.level);
    }

    [Theory]
    [InlineData(0.5f, 48f, 0.38f, -50f)]
    [InlineData(0.6f, 39f, 0.5f, 0f)]
    [InlineData(0.75f, 39f, 0.25f, 0f)]
    [InlineData(0.725f, 39f, 0.25f, 0f)]
    public void TheViewAndTheInterfaceFitTheScreensShape(float aspect, float fieldOfView, float match, float barY)
    {
        var stage = Stage();
        stage.MainCamera.Aspect = aspect;

        Runtime.Step(1f / 60);

        Assert.Equal(fieldOfView, stage.MainCamera.FieldOfView);
        Assert.Equal(match, stage.Windows.GetComponent<Zorvik.Engine.UI.CanvasScaler>()!.MatchWidthOrHeight);
        var bar = (Zorvik.Engine.UI.RectTransform)stage.Windows.topBarInGame!.Transform;
        Assert.Equal(new Vector2(0, barY), bar.AnchoredPosition);
    }

    [Fact]
    public void FramesArePacedAtSixtyWithoutVerticalSync()
    {
        Application.TargetFrameRate = 30;
        Stage();
        Assert.False(Application.VSync);

        // The first frame replaces 30 with 60, while the later 144 survives a second frame, so the
        // rate is set once and not on every frame.
        Runtime.Step(1f / 60);
        Assert.Equal(60, Application.TargetFrameRate);
        Application.TargetFrameRate = 144;
        Runtime.Step(1f / 60);

        Assert.Equal(144, Application.TargetFrameRate);
    }

    [Fact]
    public void AShakeSwingsTheCameraAlongItsZAxisAndBringsItBackToRest()
    {
        var stage = Stage();
        var camera = stage.Game.mainCamera!.Transform;
        // The camera starts away from the origin to show that rest means zero on all axes, not the
        // position it had before the shake.
        camera.LocalPosition = new Vector3(1, 2, 3);

        stage.Game.Shake();
        float reach = 0;
        // 119 frames stop just short of two seconds; the extra 0.1 s carries the shake past its
        // end before the rest position is checked.
        for (int frame = 0; frame < 119; frame++)
        {
            Runtime.Step(1f / 60);
            Assert.Equal((0f, 0f), (camera.LocalPosition.X, camera.LocalPosition.Y));
            reach = MathF.Max(reach, MathF.Abs(camera.LocalPosition.Z));
        }
        Runtime.RunFor(0.1f);

        Assert.InRange(reach, 1.5f, 3f);
        Assert.Equal(Vector3.Zero, camera.LocalPosition);
    }

    [Fact]
    public void ResettingDeletesTheSavesReturnsToTheFirstSceneAndQuits()
    {
        // The scene is registered under this name so that the reset can load it; an empty builder
        // is enough.
        Runtime.Scenes.AddToBuild("Loading", _ => { });
        var stage = Stage();
        Runtime.Step(1f / 60);

        stage.Game.ResetTheGame();

        Assert.False(File.Exists(SavePath));
        Assert.False(File.Exists(BackupPath));
        Assert.Equal("Loading", Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(1, Application.Quits);
    }
}
