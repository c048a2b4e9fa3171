/*
 * Tests what happens around the start of a level: the automatic first start, the rate and daily
 * windows that may come first, and the developer keys. Stage sets the static level number, builds
 * a LevelStage and steps one frame, after which level 1 is already running and higher levels wait
 * for StartTheGame or a key. Tests change the config or store address on the finished stage before
 * they trigger the start.
 */
using Zorvik.Engine.Input;

namespace Zorvik.Game.Tests;

public sealed class StartOfLevelTests : GameTest
{
    LevelStage Stage(int level)
    {
        // The number must be set before the step, since the first frame decides from it whether
        // the game starts by itself.
        GameMaster.level = level;
        var stage = new LevelStage(Runtime);
        Runtime.Step(1f / 60);
        return stage;
    }

    [Fact]
    public void TheFirstLevelStartsByItselfWithoutTheStartPanel()
    {
        var stage = Stage(1);

        Assert.True(stage.Level.isGameStarted);
        Assert.False(stage.Level.inMenu);
        Assert.False(stage.Windows.startPanel!.ActiveSelf);
        Assert.Equal("Level 1", stage.Particles.textParticle!.Text);
    }

    /// <summary>A build without a store page (the desktop's) never asks.</summary>
    [Theory]
    [InlineData(2, false, false, false, Store)]
    [InlineData(3, false, true, false, Store)]
    [InlineData(7, false, true, false, Store)]
    [InlineData(10, false, true, true, Store)]
    [InlineData(3, true, false, true, Store)]
    [InlineData(11, false, false, false, Store)]
    [InlineData(3, false, false, false, "")]
    [InlineData(10, false, false, false, "")]
    public void TheRateRequestComesAtLevelsThreeSevenAndTenUntilTheGameIsRated(int level, bool rated, bool asked, bool ratedAfter, string storeUrl)
    {
        var stage = Stage(level);
        // Level 10 is the last time of asking: the request is shown and the game is marked as
        // rated at once, so it will not come again. At levels 3 and 7 the mark stays false.
        // Without a store address nothing is shown and even level 10 leaves the mark alone.
        GameMaster.rate = rated;
        stage.Level.storeUrl = storeUrl;

        stage.Level.StartTheGame();

        Assert.Equal(asked, stage.Windows.ratePanel!.ActiveSelf);
        Assert.Equal(ratedAfter, GameMaster.rate);
    }

    const string Store = "https://example.invalid/zorvik";

    [Fact]
    public void ADailyRewardWaitingComesInsteadOfTheRateRequest()
    {
        // Level 3 of an unrated game would normally bring the rate request, so its absence shows
        // that the daily reward takes the turn.
        var stage = Stage(3);
        stage.Game.daily!.isTodayDone = true;

        stage.Level.StartTheGame();

        Assert.True(stage.Windows.dailyPanel!.ActiveSelf);
        Assert.False(stage.Windows.ratePanel!.ActiveSelf);
        Assert.True(stage.Windows.isWindowOpen);
    }

    [Fact]
    public void RatingOpensTheStorePageAndIsSaved()
    {
        var stage = Stage(3);
        // The address is needed before the start, because the request is not shown without one.
        stage.Level.storeUrl = "https://example.invalid/zorvik";
        stage.Level.StartTheGame();

        stage.Level.Rate();

        // Opened addresses are recorded by Application, so the test can compare them. The rating
        // is read back from the save file, which proves it was written and not just set in memory.
        Assert.Equal(["https://example.invalid/zorvik"], Application.OpenedUrls);
        Assert.True(ReadRecord(SavePath).rate);
        Assert.False(stage.Windows.ratePanel!.ActiveSelf);
        Assert.False(stage.Windows.isWindowOpen);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheDeveloperKeysActOnlyInATestBuild(bool testBuild, bool acts)
    {
        // Level 6 does not start by itself, so a running juice level after the key can only come
        // from the key.
        var stage = Stage(6);
        stage.Config.isInTest = testBuild;

        Runtime.Input.PressKey(Key.A);
        Runtime.Step(1f / 60);

        Assert.Equal(acts, stage.Level.juiceLevel);
        Assert.Equal(acts, stage.Level.isGameStarted);
    }

    [Fact]
    public void TheDeveloperKeyDFillsAnOpenBoxAsTheMagnetDoes()
    {
        var stage = Stage(6);
        // The D key needs both a test build and a row standing in its slots, hence the start and
        // the wait before the press.
        stage.Config.isInTest = true;
        stage.Level.StartTheGame();
        stage.RunUntilRow();

        Runtime.Input.PressKey(Key.D);
        Runtime.Step(1f / 60);

        // Objects pulled in become children of their box. A box may have other children, so only
        // those with an ObjScript are counted.
        var pulled = stage.Level.boxes.SelectMany(b => b.Transform.Children).Where(c => c.GameObject.GetComponent<ObjScript>() is not null);
        // Exactly one box may have received objects, and it must have been filled to its maxCount.
        var box = Assert.Single(stage.Level.boxes, b => b.Transform.Children.Any(c => c.GameObject.GetComponent<ObjScript>() is not null));
        Assert.Equal(box.maxCount, pulled.Count());
    }
}
