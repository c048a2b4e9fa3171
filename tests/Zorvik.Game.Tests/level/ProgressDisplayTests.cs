/*
 * Checks the level progress bar and the gift bar with the game's own displays in place of the
 * stage's bare ones. Stage builds the level scene first and then swaps the bars in, so a level
 * must be started after it. The tests set the saved counts on GameMaster, let the game show a bar,
 * and compare its fill before and after the animation has had time to run. Since the bars move
 * with a delay, the run times in the tests are part of what is checked.
 */
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game.Tests;

public sealed class ProgressDisplayTests : GameTest
{
    const float Frame = 1f / 60f;

    /// <summary>The level loop's stage with the game's own level and gift bars in place of its bare ones.</summary>
    LevelStage Stage(int level)
    {
        GameMaster.level = level;
        var stage = new LevelStage(Runtime);
        var hud = RectTransform.Create("Hud");
        hud.GameObject.AddComponent<Canvas>();
        (stage.Windows.progressBar, stage.Windows.levelProgressBar) = ProgressDisplays.LevelBar(hud);
        // This gift bar hides itself after a while; the one on a panel is built without that.
        stage.Level.gift = ProgressDisplays.GiftBar(hud, popsAway: true);
        return stage;
    }

    static LevelProgressBar Bar(LevelStage stage) => stage.Windows.levelProgressBar!;

    [Fact]
    public void AFreshMainLevelShowsAnEmptyBarThatMovesAfterTheFirstRowWithADelay()
    {
        var stage = Stage(6);
        stage.Level.StartTheGame();
        var bar = Bar(stage);
        stage.RunUntilRow();
        Assert.Equal(0, bar.filler!.FillAmount);

        stage.FillRow();
        double shown = Runtime.Clock.Time;
        Assert.True(stage.Windows.progressBar!.ActiveSelf);
        // Half a frame short of a second, so that rounding of the step times cannot carry the
        // check past the start of the movement.
        Runtime.RunFor(1f - Frame / 2);
        Assert.Equal(0, bar.Percent);

        Runtime.RunFor(1f + Frame);
        // Progress is the share of objects no longer on the plate: with 30 of 150 sorted it would
        // be 0.2.
        float sorted = 1f - (float)stage.Level.allObjects.Count / GameMaster.levelMaxObjCount;
        Assert.InRange(sorted, 0.01f, 0.99f);
        Assert.Equal(sorted, bar.Percent, 1e-5f);
        Assert.Equal(sorted, bar.filler.FillAmount, 1e-5f);
        Assert.True(Runtime.Clock.Time - shown >= 2);
    }

    /// <summary>
    /// The share is what is gone from the full size: 37 left of 150 gives 113/150. A size of 0 must
    /// not be divided by, and 200 left of 150 would be negative; both show an empty bar.
    /// </summary>
    [Theory]
    [InlineData(37, 150, 113f / 150)]
    [InlineData(150, 150, 0f)]
    [InlineData(37, 0, 0f)]
    [InlineData(200, 150, 0f)]
    public void AMainLevelStartsWithTheBarAtTheSavedProgress(int left, int size, float shown)
    {
        var stage = Stage(6);
        (GameMaster.levelObjCount, GameMaster.levelMaxObjCount) = (left, size);

        stage.Level.StartTheGame();

        Assert.Equal(shown, Bar(stage).filler!.FillAmount, 1e-6f);
    }

    /// <summary>
    /// A bonus count above 0 shows the bonus sticker. The fruit sticker needs the count at 0 and
    /// the fruit flag on, so with both set, as in the last case, the bonus wins.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 0, true, false)]
    [InlineData(3, 0, 0, false, false)]
    [InlineData(5, 0, 1, false, true)]
    [InlineData(5, 0, 0, false, false)]
    [InlineData(5, 1, 1, true, false)]
    public void TheStickersForecastTheLevelAfterThisOne(int level, int bonusLevelCount, int fruitInNext, bool bonus, bool fruit)
    {
        var stage = Stage(level);
        (GameMaster.bonusLevelCount, GameMaster.haveFruitInNext) = (bonusLevelCount, fruitInNext == 1);
        var bar = Bar(stage);

        stage.Windows.progressBar!.SetActive(true);

        Assert.Equal((bonus, fruit), (bar.bonusSticker!.ActiveSelf, bar.fruitSticker!.ActiveSelf));
        Assert.Equal((level.ToString(), (level + 1).ToString()), (bar.currentTxt!.Text, bar.nextTxt!.Text));
    }

    /// <summary>
    /// The bar is still there after 3.4 seconds and gone by 3.7. It has to hide, because it is
    /// being shown that makes it display the progress anew.
    /// </summary>
    [Fact]
    public void TheLevelBarGoesByItselfSoTheNextRowShowsItAfresh()
    {
        var stage = Stage(6);
        var bar = stage.Windows.progressBar!;
        bar.SetActive(true);

        Runtime.RunFor(3.4f);
        Assert.True(bar.ActiveSelf);
        Runtime.RunFor(0.3f);

        Assert.False(bar.ActiveSelf);
    }

    /// <summary>Each kind with the counted objects of its last row: one box a model, or the bonus level's one box of all.</summary>
    public static TheoryData<string, Models[], int> LevelKinds => new()
    {
        { "main", [Models.Mug_01, Models.Pear_01, Models.Hat_01], 3 },
        { "bonus", [LevelStage.Dollar, LevelStage.Dollar, LevelStage.Dollar], 1 },
        { "juice", LevelStage.Fruits[..3], 3 },
        { "findOne", [Models.Mug_01], 1 },
    };

    [Theory]
    [MemberData(nameof(LevelKinds))]
    public void EachBoxThatLeavesMovesTheGiftBarOneStepInEveryLevelKind(string kind, Models[] row, int boxes)
    {
        var stage = Stage(6);
        GameMaster.giftBoxCount = 2;
        var level = stage.Level;
        (level.bonusLevel, level.juiceLevel, level.findOne) = (kind == "bonus", kind == "juice", kind == "findOne");
        level.bonusObjCount = row.Length;
        // The level is put into the running state by hand, without StartTheGame, so that the plate
        // holds just the objects of the row.
        level.isGameStarted = true;
        level.inMenu = false;
        foreach (var model in row) level.InstantiatePrefab(LevelStage.ObjectTemplate(model), true);
        level.CreateBoxes(0);
        stage.RunUntilRow();

        stage.FillRow();
        Assert.True(level.gift!.GameObject.ActiveSelf);
        // Right after the last object the bar appears at the old count, 2 of 10. It moves when the
        // boxes leave, not when they are filled.
        Assert.Equal(0.2f, level.gift.fill!.FillAmount, 1e-6f);
        stage.RunUntil(() => GameMaster.giftBoxCount == 2 + boxes, 10);
        Runtime.RunFor(0.35f);

        // Three boxes take the bar from 0.2 to 0.5, a single one to 0.3. The count is also in the
        // save by then.
        Assert.Equal((2f + boxes) / 10, level.gift.fill.FillAmount, 1e-6f);
        Assert.Equal(2 + boxes, ReadRecord(SavePath).giftBoxCount);
        Assert.True(level.gift.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The target grows with the gifts claimed: 10 at none, 25 at three, 40 at six. The count stops
    /// there, so 24 plus 3 becomes 25 and a full 10 stays 10, while 12 plus 1 shows 13/40.
    /// </summary>
    [Theory]
    [InlineData(0, 9, 1, 10, 1f)]
    [InlineData(0, 10, 1, 10, 1f)]
    [InlineData(3, 24, 3, 25, 1f)]
    [InlineData(6, 12, 1, 13, 13f / 40)]
    public void TheGiftBarNeverPassesTheTarget(int giftsClaimed, int boxes, int added, int counted, float shown)
    {
        var stage = Stage(6);
        (GameMaster.giftCount, GameMaster.giftBoxCount) = (giftsClaimed, boxes);
        var gift = stage.Level.gift!;
        gift.GameObject.SetActive(true);

        gift.AddAmount(added);
        Runtime.RunFor(0.35f);

        Assert.Equal(counted, GameMaster.giftBoxCount);
        Assert.Equal(shown, gift.Amount, 1e-6f);
        Assert.Equal(shown, gift.fill!.FillAmount, 1e-6f);
    }

    [Fact]
    public void APanelsGiftBarStandsAtTheCountWhenShownAndStays()
    {
        // Set before the bar is built, since the bar takes its fill from the count as it appears:
        // 4 of 10 gives 0.4.
        GameMaster.giftBoxCount = 4;
        var hud = RectTransform.Create("Panel");
        hud.GameObject.AddComponent<Canvas>();

        var gift = ProgressDisplays.GiftBar(hud, popsAway: false);

        Assert.True(gift.GameObject.ActiveSelf);
        Assert.Equal(0.4f, gift.fill!.FillAmount, 1e-6f);
        Runtime.RunFor(10);
        Assert.True(gift.GameObject.ActiveSelf);
    }
}
