/*
 * Runs the daily tasks on a fully built stage and checks them from outside. A typical test builds
 * a PanelStage and lets one frame pass, after which a first deal already exists; many then put
 * their own deal in its place, count units, collect the reward or move the clock, and run a frame
 * so the game can react. Results are read from the static GameMaster, the panel's objects and the
 * save file. As the game writes the same static state, a test's own deal goes in after that first
 * frame, or through the save file before the stage is built.
 */
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Tests;

/// <summary>Dealing, counting and collecting the daily tasks on the real panels, with a wall clock the test moves.</summary>
public sealed class DailyTasksTests : GameTest
{
    /// <summary>
    /// The level is set before the stage exists, so construction and the first frame already see
    /// it. On return the game has run that frame and GameMaster.tasks holds a deal.
    /// </summary>
    PanelStage Stage(int level = 6, bool testBuild = false, params (string, string)[] settings)
    {
        GameMaster.level = level;
        var stage = new PanelStage(Runtime, testBuild, settings);
        stage.Frame();
        return stage;
    }

    static DailyTasks Daily(PanelStage stage) => stage.Game.daily!;

    static DailyPanel Panel(PanelStage stage) => stage.Windows.dailyPanelScript!;

    /// <summary>
    /// Takes the model from the level's own prefabs, so tests name a model by its index and don't
    /// depend on which objects the level holds.
    /// </summary>
    static Models TemplateModel(PanelStage stage, int index) => stage.Level.objPrefabs[index].GetComponent<ObjScript>()!.objName;

    /// <summary>Replaces the deal with these tasks, as a save file would hold them, counted from now.</summary>
    static void Deal(PanelStage stage, params TaskObject[] tasks)
    {
        // The list and the flag have to be in place before CheckIsDone, which judges the deal from
        // its counts: a task handed over at 1/1 is done before the test goes on. The start date
        // isn't written here, so the period goes on from the stage's own deal.
        GameMaster.tasks = [.. tasks];
        GameMaster.taskCollected = false;
        Daily(stage).CheckIsDone();
    }

    /// <summary>
    /// Leaves isDone unset even when current equals max; Deal's CheckIsDone settles that. The model
    /// matters to collect tasks, so the other kinds can leave it at its default.
    /// </summary>
    static TaskObject Task(TaskMode mode, int max, int current = 0, Models model = default) =>
        new() { mode = mode, maxCount = max, currentCount = current, objModel = model };

    /// <summary>
    /// Gives, for example, "mainLevel 2/2 done, bonusLevel 0/1", so a whole deal compares as one
    /// string and a failure shows it in full. The model isn't part of the text.
    /// </summary>
    static string Shape(IEnumerable<TaskObject> tasks) => string.Join(", ", tasks.Select(t => $"{t.mode} {t.currentCount}/{t.maxCount}{(t.isDone ? " done" : "")}"));

    [Fact]
    public void TheFirstDealIsAMainTaskABonusTaskAndTwoCollectTasksOfFiveSavedAndTimedFromNow()
    {
        var stage = Stage(level: 1);

        var tasks = GameMaster.tasks;
        Assert.Equal([TaskMode.mainLevel, TaskMode.bonusLevel, TaskMode.objectCollect, TaskMode.objectCollect], tasks.Select(t => t.mode));
        Assert.InRange(tasks[0].maxCount, 1, 4);
        Assert.InRange(tasks[1].maxCount, 1, 2);
        Assert.All(tasks.Skip(2), t => Assert.Equal(5, t.maxCount));
        Assert.All(tasks.Skip(2), t => Assert.Contains(t.objModel, stage.Level.objPrefabs.Select(p => p.GetComponent<ObjScript>()!.objName)));
        // The clock hasn't moved since the start, so the deal must carry exactly the start time.
        Assert.Equal(TestClock.Start.UtcDateTime, GameMaster.taskStartDate);
        var saved = ReadRecord(SavePath);
        // The saved tasks are objects read back from the file, so the two deals are compared by
        // their text and not by reference.
        Assert.Equal(Shape(tasks), Shape(saved.tasks));
        Assert.Equal((TestClock.Start.UtcDateTime.Ticks, false), (saved.taskStartDate.Ticks, saved.taskCollected));
        Assert.False(Daily(stage).isTodayDone);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LaterDealsTossForEachKindAndFillUpWithCollectTasks(bool juiceLevels)
    {
        var stage = Stage(settings: ("juiceLevel", juiceLevels ? "true" : "false"));
        // Sixty deals give each random outcome asked for below room to turn up. The inner ToList
        // keeps a deal's tasks apart from what the next CreateNewTasks does to the list; the outer
        // one runs the lazy query once, as otherwise each later pass over it would deal afresh.
        var deals = Enumerable.Range(0, 60).Select(_ =>
        {
            Daily(stage).CreateNewTasks();
            return GameMaster.tasks.ToList();
        }).ToList();

        foreach (var deal in deals)
        {
            Assert.Equal(DailyTasks.TaskCount, deal.Count);
            // Sorting by enum value must change nothing, so a deal lists its kinds in the enum's
            // order, with repeated collect tasks side by side.
            Assert.Equal(deal.Select(t => t.mode).Order(), deal.Select(t => t.mode));
            // Collect tasks fall to the default arm with its upper limit of 14; their lower limit
            // of 5 is checked separately after this.
            Assert.All(deal, t => Assert.InRange(t.maxCount, 1, t.mode switch
            {
                TaskMode.mainLevel => 4,
                TaskMode.bonusLevel => 2,
                TaskMode.juiceLevel => 1,
                _ => 14,
            }));
            Assert.All(deal.Where(t => t.mode == TaskMode.objectCollect), t => Assert.InRange(t.maxCount, 5, 14));
        }
        bool juiceDealt = deals.Any(d => d.Any(t => t.mode == TaskMode.juiceLevel));
        // With the setting on, at least one of the sixty deals must hold a juice task; with it
        // off, none may.
        Assert.Equal(juiceLevels, juiceDealt);
        Assert.Contains(deals, d => d.All(t => t.mode == TaskMode.objectCollect));
        Assert.Contains(deals, d => d.Any(t => t.mode == TaskMode.mainLevel) && d.Any(t => t.mode == TaskMode.bonusLevel));
    }

    /// <summary>What is counted, then the tasks as they stand: collect tasks only by their model, each naming it by one.</summary>
    public static TheoryData<TaskMode, int, string> Counting => new()
    {
        { TaskMode.objectCollect, 0, "mainLevel 0/2, bonusLevel 0/1, objectCollect 1/5, objectCollect 0/5, objectCollect 1/6" },
        { TaskMode.objectCollect, 1, "mainLevel 0/2, bonusLevel 0/1, objectCollect 0/5, objectCollect 1/5, objectCollect 0/6" },
        { TaskMode.objectCollect, 2, "mainLevel 0/2, bonusLevel 0/1, objectCollect 0/5, objectCollect 0/5, objectCollect 0/6" },
        { TaskMode.mainLevel, 0, "mainLevel 1/2, bonusLevel 0/1, objectCollect 0/5, objectCollect 0/5, objectCollect 0/6" },
        { TaskMode.bonusLevel, 1, "mainLevel 0/2, bonusLevel 1/1 done, objectCollect 0/5, objectCollect 0/5, objectCollect 0/6" },
        { TaskMode.juiceLevel, 0, "mainLevel 0/2, bonusLevel 0/1, objectCollect 0/5, objectCollect 0/5, objectCollect 0/6" },
    };

    /// <summary>
    /// The template is an index into the level's prefabs. The deal uses models 0 and 1, so a unit
    /// of model 0 raises both the 5 and the 6 task of that model and leaves the other at 0/5, while
    /// model 2 moves nothing. A juice unit finds no task of its kind and changes nothing either.
    /// </summary>
    [Theory]
    [MemberData(nameof(Counting))]
    public void EachUnitCountsForTheTasksOfItsKindAndCollectTasksOnlyForTheirModel(TaskMode mode, int template, string after)
    {
        var stage = Stage();
        Models first = TemplateModel(stage, 0), second = TemplateModel(stage, 1);
        Deal(stage, Task(TaskMode.mainLevel, 2), Task(TaskMode.bonusLevel, 1),
            Task(TaskMode.objectCollect, 5, model: first), Task(TaskMode.objectCollect, 5, model: second), Task(TaskMode.objectCollect, 6, model: first));

        // A model goes along even with a main or bonus unit, and the expected texts show that it
        // doesn't move the collect tasks then.
        Daily(stage).AddTaskCount(mode, TemplateModel(stage, template));

        Assert.Equal(after, Shape(GameMaster.tasks));
    }

    [Fact]
    public void TheBadgeShowsEachTimeATaskReachesItsTargetAndTheLastOneCompletesTheDeal()
    {
        var stage = Stage();
        var model = TemplateModel(stage, 0);
        Deal(stage, Task(TaskMode.mainLevel, 2), Task(TaskMode.bonusLevel, 1), Task(TaskMode.objectCollect, 2, 1, model));
        var daily = Daily(stage);
        var badge = daily.notif!;
        var steps = new List<string>();
        void Count(TaskMode mode)
        {
            // Switched off before each unit, so a badge seen afterwards was switched on by that
            // unit and isn't left over from an earlier one.
            badge.SetActive(false);
            daily.AddTaskCount(mode, model);
            steps.Add($"{mode} {(badge.ActiveSelf ? "badge" : "-")} {(daily.isTodayDone ? "done" : "-")}");
        }

        // The main task goes to 1/2 with no badge, then the collect task goes from 1/2 to 2/2 and
        // shows it. The third unit is surplus and shows nothing. After the bonus task the second
        // main unit completes the deal, and the last one is surplus again but leaves it done.
        Count(TaskMode.mainLevel);
        Count(TaskMode.objectCollect);
        Count(TaskMode.objectCollect);
        Count(TaskMode.bonusLevel);
        Count(TaskMode.mainLevel);
        Count(TaskMode.mainLevel);

        Assert.Equal(["mainLevel - -", "objectCollect badge -", "objectCollect - -", "bonusLevel badge -", "mainLevel badge done", "mainLevel - done"], steps);
        // Surplus units don't push a count past its target: three main units and a collect task
        // begun at 1 with two more both end at 2/2.
        Assert.Equal("mainLevel 2/2 done, bonusLevel 1/1 done, objectCollect 2/2 done", Shape(GameMaster.tasks));
    }

    /// <summary>The panel's look in each state of the deal: rows, buttons, countdown.</summary>
    [Theory]
    [InlineData(false, false, true, false, false)]
    [InlineData(true, false, true, true, false)]
    [InlineData(true, true, false, false, true)]
    public void ThePanelShowsRowsWhileTheDealRunsButtonsOnceItIsDoneAndTheCountdownOnceCollected(
        bool done, bool collected, bool rows, bool buttons, bool countdown)
    {
        var stage = Stage();
        // The collect task is full in each case, so the main task at 1/2 or 2/2 alone decides
        // whether the deal is done.
        Deal(stage, Task(TaskMode.mainLevel, 2, done ? 2 : 1), Task(TaskMode.objectCollect, 5, 5, TemplateModel(stage, 0)));
        // Set after Deal, which clears this flag.
        GameMaster.taskCollected = collected;
        stage.Level.isGameStarted = true;

        stage.Windows.ShowDailyPanel();

        var panel = Panel(stage);
        // Both rows exist in all three states; the states differ in whether they're active in the
        // hierarchy.
        Assert.Equal(2, panel.tasks.Count);
        Assert.All(panel.tasks, row => Assert.Equal(rows, row.GameObject.ActiveInHierarchy));
        Assert.All(panel.buttons, button => Assert.Equal(buttons, button.ActiveInHierarchy));
        Assert.Equal(countdown, panel.timerHolder!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(Languages.English, "Complete levels", "Complete bonus levels", "Complete a juice level", "Collect")]
    [InlineData(Languages.SimplifiedChinese, "完成关卡", "完成奖励关卡", "完成果汁关卡", "收集")]
    public void EachRowShowsItsPictureTheTextInTheLanguageTheCountAndTheTickOnceDone(string language, string main, string bonus, string juice, string collect)
    {
        var stage = Stage();
        // The language has to be loaded before Set, which fills in the rows' texts.
        LocalizationTable.Instance.LoadLanguage(language);
        var model = TemplateModel(stage, 3);
        // A sprite made here and planted on the prefab, so the collect row can be shown to take
        // its picture from the ObjScript of its own model.
        var picture = new Sprite("picture of " + model, "mesh:" + model, 64, 64);
        stage.Level.objPrefabs[3].GetComponent<ObjScript>()!.picture = picture;
        Deal(stage, Task(TaskMode.mainLevel, 4, 3), Task(TaskMode.bonusLevel, 2, 2), Task(TaskMode.juiceLevel, 1), Task(TaskMode.objectCollect, 7, 3, model));

        // Fills the rows without opening the panel, which is why the checks below read ActiveSelf
        // and not ActiveInHierarchy.
        Panel(stage).Set();

        var rows = Panel(stage).tasks;
        Assert.Equal([main, bonus, juice, collect], rows.Select(r => r.description!.Text));
        Assert.Equal(["3/4", "2/2", "0/1", "3/7"], rows.Select(r => r.count!.Text));
        Assert.Equal([false, true, false, false], rows.Select(r => r.tick!.ActiveSelf));
        // A main level task has no picture, so its image object is off; the other three rows show
        // theirs.
        Assert.False(rows[0].taskImage!.GameObject.ActiveSelf);
        Assert.Equal([rows[1].bonus, rows[2].juice, picture], rows.Skip(1).Select(r => r.taskImage!.Sprite));
        Assert.All(rows.Skip(1), r => Assert.True(r.taskImage!.GameObject.ActiveSelf));
        // Guards the sprite comparison above: if both fields held the same sprite, swapping them
        // would go unnoticed.
        Assert.NotSame(rows[1].bonus, rows[2].juice);
    }

    /// <summary>The two collect buttons pressed with the pointer: the plain one pays 300, the video 1000; each saves.</summary>
    [Theory]
    [InlineData("Collect Button", DailyTasks.Reward)]
    [InlineData("Video Collect Button", DailyTasks.VideoReward)]
    public void CollectingPaysOnceSavesAndTurnsThePanelToTheCountdown(string button, int reward)
    {
        // In a test build the video button pays on the click, with no ad loaded or watched here.
        // The way through an ad is tested on a plain build below.
        var stage = Stage(testBuild: true);
        Deal(stage, Task(TaskMode.mainLevel, 1, 1), Task(TaskMode.bonusLevel, 1, 1));
        stage.Level.isGameStarted = true;
        stage.Windows.ShowDailyPanel();
        stage.Frames(30);
        int before = GameMaster.coin;

        stage.Click(PanelStage.Find(stage.Windows.dailyPanel!, button));
        // The button has already collected, so neither form of Collect may pay again: with 300
        // from the plain button the balance is before + 300 and stays there.
        Daily(stage).Collect(false);
        Daily(stage).Collect(true);

        Assert.Equal(before + reward, GameMaster.coin);
        var saved = ReadRecord(SavePath);
        Assert.Equal((before + reward, true), (saved.coin, saved.taskCollected));
        Assert.Contains("coins", stage.Played);
        Assert.True(Panel(stage).timerHolder!.ActiveInHierarchy);
        Assert.All(Panel(stage).buttons, b => Assert.False(b.ActiveInHierarchy));
    }

    /// <summary>A real video through the video button: watched to its reward it pays 1000, closed early nothing.</summary>
    [Theory]
    [InlineData(true, DailyTasks.VideoReward)]
    [InlineData(false, 0)]
    public void TheVideoPaysOnlyWhenWatchedToItsReward(bool watched, int paid)
    {
        var stage = Stage();
        Deal(stage, Task(TaskMode.mainLevel, 1, 1));
        stage.Level.isGameStarted = true;
        stage.Windows.ShowDailyPanel();
        // The ad must have loaded before the button is pressed, as there'd be no video to show
        // otherwise.
        stage.Ads.Latest.FinishLoading();
        stage.Frames(200);
        int before = GameMaster.coin;

        stage.Click(PanelStage.Find(stage.Windows.dailyPanel!, "Video Collect Button"));
        // Picks the video that was really shown, since others may exist that were created but not
        // shown.
        var video = stage.Ads.Videos.Last(v => v.Shows > 0);
        // The reward is reported before the close, and it alone decides the payment: closing
        // without it pays nothing.
        if (watched) video.Reward(1, "coins");
        video.Close();
        stage.Frame();

        // After an early close the deal also stays uncollected, in memory and in the save file, so
        // the reward isn't used up.
        Assert.Equal((before + paid, watched), (GameMaster.coin, GameMaster.taskCollected));
        Assert.Equal(watched, ReadRecord(SavePath).taskCollected);
    }

    [Fact]
    public void OneSecondAfterADealTheCountdownReads23h49m59s()
    {
        var stage = Stage();
        Daily(stage).CreateNewTasks();
        // Counts are filled directly, so CheckIsDone has to run before Collect can find a finished
        // deal; the countdown shows after collecting.
        foreach (var task in GameMaster.tasks) task.currentCount = task.maxCount;
        Daily(stage).CheckIsDone();
        Daily(stage).Collect(false);
        stage.Level.isGameStarted = true;
        stage.Windows.ShowDailyPanel();

        // CreateNewTasks started the period of 23:50:00 at the current time, so one second later
        // 23:49:59 is left. The frame lets the open panel rewrite its text.
        Clock.Advance(TimeSpan.FromSeconds(1));
        stage.Frame();

        Assert.Equal("23:49:59", Panel(stage).timerTxt!.Text);
    }

    /// <summary>
    /// Days are folded into the hours, so 1 day and 2 hours read 26 where a plain "hh" format would
    /// give 02. A negative rest reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0, 23, 50, 0, "23:50:00")]
    [InlineData(0, 0, 0, 1, "00:00:01")]
    [InlineData(1, 2, 3, 4, "26:03:04")]
    [InlineData(0, 0, 0, -1, "00:00:00")]
    public void TheCountdownWritesHoursMinutesAndSecondsWithTwoDigitsEach(int days, int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, DailyPanel.Countdown(new TimeSpan(days, hours, minutes, seconds)));

    /// <summary>
    /// A saved deal made this long before a start and the second after it: a new one comes a second after the
    /// period's end at the latest. A deal made under a clock ahead (dated after now) has run out.
    /// </summary>
    [Theory]
    [InlineData(-60.0, true)]
    [InlineData(-315_360_000.0, true)]
    [InlineData(0.0, false)]
    [InlineData(85798.0, false)]
    [InlineData(85799.5, false)]
    [InlineData(85800.0, true)]
    [InlineData(259200.0, true)]
    public void AStartLongAfterThePeriodDealsWithinASecond(double secondsAgo, bool dealt)
    {
        // A task begun at 1/3 makes a kept deal easy to tell from a new one. The period is 85,800
        // seconds: a deal 85,798 old at the start is 85,799 old after the step and kept, one
        // already 85,800 old is replaced. The 85,799.5 case is still kept at 85,800.5, within the
        // second of delay allowed.
        var saved = Task(TaskMode.mainLevel, 3, 1);
        var start = TestClock.Start.UtcDateTime - TimeSpan.FromSeconds(secondsAgo);
        // The record has to be written before the stage is built, which loads it. SpecifyKind
        // relabels the date as local without shifting its ticks, so the saved value is still the
        // number the age is counted from.
        WriteRecord(SavePath, new PlayerData { level = 6, tasks = [saved], taskStartDate = DateTime.SpecifyKind(start, DateTimeKind.Local), lastSaveDate = DateTime.Now });
        WriteRecord(BackupPath, new PlayerData());

        var stage = new PanelStage(Runtime);
        stage.Frame();
        Clock.Advance(TimeSpan.FromSeconds(1));
        stage.Frame();

        Assert.Equal(dealt ? DailyTasks.TaskCount : 1, GameMaster.tasks.Count);
        // A deal dated ahead has run out at once, on the first frame.
        var dealtAt = secondsAgo < 0 ? TestClock.Start.UtcDateTime : Clock.GetUtcNow().UtcDateTime;
        // An overdue deal is replaced on the second frame and dated one second after the start,
        // even when it's three days old. A kept deal must come through loading with its ticks
        // unchanged.
        Assert.Equal(dealt ? dealtAt.Ticks : start.Ticks, GameMaster.taskStartDate.Ticks);
        Assert.Equal(Shape(GameMaster.tasks), Shape(ReadRecord(SavePath).tasks));
    }

    [Fact]
    public void TheNextDealArrivesWhenTheClockPassesThePeriodEvenAfterTheRewardWasCollected()
    {
        var stage = Stage();
        Deal(stage, Task(TaskMode.mainLevel, 1, 1));
        Daily(stage).Collect(false);

        // The extra second covers the delay with which a new deal may arrive after the period's
        // end.
        Clock.Advance(DailyTasks.Period + TimeSpan.FromSeconds(1));
        stage.Frame();

        Assert.Equal(DailyTasks.TaskCount, GameMaster.tasks.Count);
        Assert.Equal((false, false), (Daily(stage).isTodayDone, GameMaster.taskCollected));
        // The new period counts from the moment of dealing, one second past the old end, and not
        // from the old end itself.
        Assert.Equal(Clock.GetUtcNow().UtcDateTime, GameMaster.taskStartDate);
    }

    /// <summary>A deal done and not collected, its panel open as the period runs out: the new deal shows as not done, with no collect button.</summary>
    [Fact]
    public void ThePanelOpenAsThePeriodRollsOverShowsTheNewDealWithoutItsCollectButtons()
    {
        var stage = Stage();
        Deal(stage, Task(TaskMode.mainLevel, 1, 1));
        stage.Level.isGameStarted = true;
        stage.Windows.ShowDailyPanel();
        var panel = Panel(stage);
        // Needed for the last checks to mean anything: the buttons must be showing before the
        // period runs out.
        Assert.All(panel.buttons, static button => Assert.True(button.ActiveInHierarchy));

        Clock.Advance(DailyTasks.Period + TimeSpan.FromSeconds(1));
        stage.Frame();

        // The panel isn't reopened, so the one frame must take it from a single row to a full
        // deal.
        Assert.Equal(DailyTasks.TaskCount, panel.tasks.Count);
        Assert.All(panel.tasks, static row => Assert.True(row.GameObject.ActiveInHierarchy && !row.tick!.ActiveSelf));
        Assert.All(panel.buttons, static button => Assert.False(button.ActiveInHierarchy));
        Assert.False(panel.timerHolder!.ActiveInHierarchy);
    }

    [Fact]
    public void WithDailyTasksSwitchedOffTheButtonAndPanelStayHiddenWhileCountingGoesOn()
    {
        var stage = Stage(settings: ("dailyTask", "false"));
        Deal(stage, Task(TaskMode.mainLevel, 1));

        // The game is started both before and after the deal is done, so neither state may bring
        // up the button. The one main unit between them fills the 1/1 task, which shows that
        // counting doesn't depend on the setting.
        stage.Level.StartTheGame();
        Daily(stage).AddTaskCount(TaskMode.mainLevel, default);
        stage.Windows.ShowDailyPanel();
        stage.Level.StartTheGame();

        Assert.False(stage.Windows.dailyBtn!.ActiveInHierarchy);
        Assert.False(stage.Windows.dailyPanel!.ActiveSelf);
        Assert.True(Daily(stage).isTodayDone);
    }
}
