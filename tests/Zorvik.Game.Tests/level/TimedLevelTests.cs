/*
 * Tests the levels that run against a clock, the bonus level and the find-one level, together with
 * the text of their timer. BonusLevel and FindOneLevel start such a level and return once its
 * timer is visible, and the tests then let time pass and look at the text, the windows and the
 * pay. The timer moves at half the speed of the scaled clock, so at a time scale of 1 a setting of
 * 30 lasts 60 seconds; many of the durations below follow from that.
 */
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

public sealed class TimedLevelTests : GameTest
{
    [Theory]
    [InlineData(75f, "01:15")]
    [InlineData(60f, "01:00")]
    [InlineData(59.6f, "01:00")]
    [InlineData(59.4f, "00:59")]
    [InlineData(0.5f, "00:01")]
    [InlineData(0.2f, "00:00")]
    [InlineData(-0.7f, "00:00")]
    [InlineData(3599.5f, "60:00")]
    public void TheTimerShowsTheTimeRoundedToWholeSecondsThenSplit(float seconds, string shown)
    {
        // Rounding comes before the split, so 59.6 becomes 60 and then 01:00, not 00:60. A half
        // goes up, as 0.5 gives 00:01, negative time shows as zero, and minutes run past 59
        // without turning into hours.
        Assert.Equal(shown, TimerScript.Display(seconds));
    }

    LevelStage BonusLevel(params (string, string)[] settings)
    {
        // Level 6 keeps the first frame from starting level 1, so the bonus start below is the
        // only one.
        GameMaster.level = 6;
        var stage = new LevelStage(Runtime, settings);
        stage.Level.StartBonusTime();
        stage.RunUntil(() => stage.Level.timerGO!.ActiveSelf);
        return stage;
    }

    [Fact]
    public void ABonusTimerOfThirtyRunsOutAfterSixtySecondsOfPlayAndCompletesWithObjectsLeft()
    {
        var stage = BonusLevel(("bonusTime", "30"));
        var box = Assert.Single(stage.Level.boxes);
        // Six of the objects go in, too few to fill the box, so only the timer can end this level.
        foreach (var obj in stage.Level.allObjects.Take(6).ToList()) box.AddToBox(obj);
        Runtime.Step(1f / 60);
        Assert.Equal("00:30", stage.TimerText.Text);

        // After 59.9 seconds the timer has used just under 30 and is still visible; 0.2 seconds
        // more carries it past the end.
        Runtime.RunFor(59.9f);
        Assert.True(stage.Level.timerGO!.ActiveSelf);
        Runtime.RunFor(0.2f);

        Assert.False(stage.Level.timerGO!.ActiveSelf);
        Assert.False(stage.Level.isGameStarted);
        Assert.NotEmpty(stage.Level.allObjects);
        Assert.Equal(6, GameMaster.level);
        // The pay is checked once the box is gone. A box that is not full still pays for the six
        // objects it holds.
        stage.RunUntil(() => !box.IsAlive());
        Assert.Equal(6 * LevelController.BonusObjectPrice, GameMaster.sessionCoin);
    }

    [Fact]
    public void AnOpenWindowHoldsTheTimer()
    {
        var stage = BonusLevel(("bonusTime", "30"));
        Runtime.RunFor(10);
        // Ten seconds of play take 5 off the timer, so 30 becomes 25. The same text after 30 more
        // seconds shows that the open window stops it.
        Assert.Equal("00:25", stage.TimerText.Text);

        stage.Windows.isWindowOpen = true;
        Runtime.RunFor(30);

        Assert.Equal("00:25", stage.TimerText.Text);
        Assert.True(stage.Level.isGameStarted);
    }

    [Fact]
    public void ABonusBoxFilledInTimeCompletesTheLevelAndHidesTheTimer()
    {
        var stage = BonusLevel();

        stage.FillRow();

        Assert.False(stage.Level.timerGO!.ActiveSelf);
        Assert.Empty(stage.Level.allObjects);
        stage.RunUntil(() => stage.Windows.levelCompletePanel!.ActiveSelf);
        // The one bonus box takes all 60 objects, so a single FillRow empties the level.
        Assert.Equal(60 * LevelController.BonusObjectPrice, GameMaster.sessionCoin);
    }

    [Fact]
    public void ABonusStartBeginsANewCycleAndSaves()
    {
        GameMaster.level = 6;
        var stage = new LevelStage(Runtime);
        // Both values are set away from their reset state first, so the check afterwards proves
        // that the bonus start cleared them.
        GameMaster.bonusLevelCount = 2;
        GameMaster.fruitIsDone = true;

        stage.Level.StartBonusTime();

        Assert.Equal((0, false), (GameMaster.bonusLevelCount, GameMaster.fruitIsDone));
        Assert.Equal(0, ReadRecord(SavePath).bonusLevelCount);
        Assert.True(stage.Particles.sparkParticle!.IsEmitting);
        Assert.False(GameController.IsNextLevelBonusTime(0));
    }

    LevelStage FindOneLevel()
    {
        GameMaster.level = 6;
        var stage = new LevelStage(Runtime, ("findOneTime", "45"));
        stage.Level.StartFindOne();
        stage.RunUntil(() => stage.Level.timerGO!.ActiveSelf);
        return stage;
    }

    [Fact]
    public void AFindOneTimeOutShowsTheFailedPanelAndTheResumeRewardGivesTheFullTimeAgain()
    {
        var stage = FindOneLevel();
        // A setting of 45 lasts 90 seconds at half speed, and the extra 0.1 puts the timer just
        // past its end. The level counts as started even then, so that it can be resumed.
        Runtime.RunFor(90.1f);

        Assert.True(stage.Windows.levelFailedPanel!.ActiveSelf);
        Assert.Equal(string.Format("moreSec".Localize(), "45"), stage.Windows.failedButtonTxt!.Text);
        Assert.False(stage.Level.timerGO!.ActiveSelf);
        Assert.True(stage.Level.isGameStarted);

        stage.Level.ResumeTime();
        Runtime.Step(1f / 60);

        Assert.False(stage.Windows.levelFailedPanel!.ActiveSelf);
        Assert.Equal("00:45", stage.TimerText.Text);
        // One frame after the resume the timer has used half a frame, 0.5 / 60, so it began again
        // from zero.
        Assert.Equal(0.5f / 60, stage.Timer.timeConsumed, 1e-5f);
    }

    /// <summary>Half a minute before a watched video and half a minute after it; the video itself stops the clock.</summary>
    [Fact]
    public void AtTheLaunchPaceTheFindOneTimerCountsRealSecondsBeforeAndAfterAVideo()
    {
        // The shipped time scale makes up for the timer's half speed, so here 30 seconds of
        // running take 30 off the timer.
        Runtime.Clock.TimeScale = GameSettings.Shipped.TimeScale;
        GameMaster.level = 6;
        var stage = new PowerUpStage(Runtime, settings: ("findOneTime", "60"));
        var level = stage.Level;
        level.Level.StartFindOne();
        level.RunUntil(() => level.Level.timerGO!.ActiveSelf);
        Runtime.Step(PowerUpStage.Frame);
        Assert.Equal("01:00", level.TimerText.Text);

        Runtime.RunFor(30);
        Assert.Equal("00:30", level.TimerText.Text);
        // The video is fetched before it is shown, so the test holds the one that ShowReward is
        // about to play.
        var video = stage.Ads.Latest;
        stage.Videos.ShowReward("fly_coin");
        Runtime.Step(PowerUpStage.Frame);
        Runtime.RunFor(10);
        Assert.Equal("00:30", level.TimerText.Text);
        video.Reward(1, "reward");
        video.Close();
        Runtime.Step(PowerUpStage.Frame);
        // The video has stopped the clock; closing it must bring back the shipped scale and not
        // the plain 1.
        Assert.Equal(GameSettings.Shipped.TimeScale, Runtime.Clock.TimeScale);

        // 30 and 29.8 seconds come to just under the 60 allowed, and 0.3 more goes over. The 10
        // seconds of the video are not part of the sum.
        Runtime.RunFor(29.8f);
        Assert.True(level.Level.timerGO!.ActiveSelf);
        Runtime.RunFor(0.3f);
        Assert.False(level.Level.timerGO!.ActiveSelf);
        Assert.True(level.Windows.levelFailedPanel!.ActiveSelf);
    }

    [Fact]
    public void AFindOneLevelCompletesWhenItsTargetIsBoxedAndLeadsBackToTheStartPanel()
    {
        var stage = FindOneLevel();
        Runtime.RunFor(20);

        stage.FillRow();
        stage.RunUntil(() => stage.Windows.levelCompletePanel!.ActiveSelf);
        stage.Game.ShowStand();

        // A find-one level adds nothing to the session's coins and does not raise the level
        // number.
        Assert.Equal(0, GameMaster.sessionCoin);
        Assert.Equal(6, GameMaster.level);
        Assert.True(stage.Windows.startPanel!.ActiveSelf);
        Assert.False(stage.Level.isGameStarted);
        // Twenty seconds of play use 10 on the timer. It stays there while the completion plays
        // out, so boxing the target stops it.
        Assert.Equal(10, stage.Timer.timeConsumed, 0.02f);
    }
}
