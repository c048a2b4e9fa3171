/*
 * Checks when the daily reminder is scheduled, moved, kept or cancelled, on panels built over a
 * prepared save. Each test calls Start, which writes the saved player, leaves an earlier reminder
 * pending and runs one frame. The test then moves the clock, deals new tasks, clicks or resets,
 * and compares the device's pending list. Whatever start-up has to find, such as the analytics
 * object or a registered scene, is set up before Start.
 */
using System.Text.Json;
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

/// <summary>The daily reminder on the real panels: a device's notification list, a wall clock the test moves.</summary>
public sealed class NotificationManagerTests : GameTest
{
    /// <summary>Something the game scheduled in an earlier run, still pending on the device.</summary>
    static readonly LocalNotification earlier = new("earlier", "from an earlier run", "daily");

    /// <summary>A game started with a saved deal that has this much left, the player's choice and an earlier reminder pending.</summary>
    PanelStage Start(TimeSpan left, bool allowed)
    {
        // Exactly left remains of the deal when it is placed Period - left before the clock's
        // start. A negative left makes it overdue: -2:30 puts it Period + 2:30 in the past.
        var dealt = TestClock.Start.UtcDateTime - (DailyTasks.Period - left);
        WriteRecord(SavePath, new PlayerData
        {
            level = 6,
            tasks = [new TaskObject { mode = TaskMode.mainLevel, maxCount = 2 }],
            taskStartDate = DateTime.SpecifyKind(dealt, DateTimeKind.Local),
            notifAsked = allowed,
            notifAllowed = allowed,
            lastSaveDate = DateTime.Now,
        });
        WriteRecord(BackupPath, new PlayerData());
        // Scheduled before the panels exist, so that start-up finds it pending. Its fire time is
        // already three hours past, yet it stays in the list until something cancels it.
        Notifications.Schedule(earlier, TestClock.Start.AddHours(-3));
        var stage = new PanelStage(Runtime);
        // Tests read the pending list straight after Start, so what start-up schedules must be
        // there by the end of this frame.
        stage.Frame();
        return stage;
    }

    /// <summary>
    /// Evaluated at each use, so an expectation written after Clock.Advance counts from the moved
    /// clock.
    /// </summary>
    DateTimeOffset LocalNow => Clock.GetLocalNow();

    [Fact]
    public void APlayerWhoNeverAcceptedGetsNoReminderAndNothingIsCancelled()
    {
        var stage = Start(new TimeSpan(5, 20, 10), allowed: false);
        // A new deal schedules a reminder for a player who accepted, so forcing one shows that the
        // missing consent holds here too, not only at start-up.
        stage.Game.daily!.CreateNewTasks();

        Assert.Equal([new ScheduledNotification(earlier, TestClock.Start.AddHours(-3))], Notifications.Pending);
        Assert.Empty(Notifications.Channels);
    }

    [Fact]
    public void AStartWithTimeLeftSchedulesOneReminderThatFarAheadInLocalTimeAndRemovesTheEarlierOnes()
    {
        Start(new TimeSpan(5, 20, 10), allowed: true);

        // Single covers both halves of the claim: the earlier reminder is gone and just one new
        // one took its place.
        var only = Assert.Single(Notifications.Pending);
        Assert.Equal(new LocalNotification("Hey Sorter,", "New missions are ready! Need you to be done.", "daily"), only.Notification);
        Assert.Equal(LocalNow + new TimeSpan(5, 20, 10), only.FireTime);
        // DateTimeOffset equality compares instants and ignores the offset, so the check above
        // would also pass for the same moment in UTC.
        Assert.Equal(LocalNow.Offset, only.FireTime.Offset);
    }

    [Fact]
    public void AStartAfterThePeriodSchedulesInThePastUntilTheNewDealMovesItAFullPeriodAhead()
    {
        // Both parts carry the minus sign because TimeSpan adds them up: (-2, -30, 0) is -2:30,
        // while (-2, 30, 0) would be -1:30.
        Start(new TimeSpan(-2, -30, 0), allowed: true);

        Assert.Equal(LocalNow - new TimeSpan(2, 30, 0), Assert.Single(Notifications.Pending).FireTime);

        // The overdue deal is replaced in the next frame, and the new reminder counts from the
        // clock as moved here.
        Clock.Advance(TimeSpan.FromSeconds(1));
        Runtime.Step(1f / 60f);

        Assert.Equal(LocalNow + DailyTasks.Period, Assert.Single(Notifications.Pending).FireTime);
    }

    [Fact]
    public void ANewDealSchedulesTheReminderAFullPeriodAhead()
    {
        var stage = Start(new TimeSpan(1, 0, 0), allowed: true);
        Clock.Advance(TimeSpan.FromMinutes(10));

        stage.Game.daily!.CreateNewTasks();

        // The old deal had 50 minutes left by now (1:00 less the 0:10 that passed), so a reminder
        // still based on it would fail here.
        Assert.Equal(LocalNow + new TimeSpan(23, 50, 0), Assert.Single(Notifications.Pending).FireTime);
    }

    [Fact]
    public void AcceptingLogsRegistersTheChannelAndSavesButSchedulesNothingUntilTheNextStart()
    {
        var analytics = new JsonLinesFile(DataFolder + "/analytics.jsonl");
        new GameObject("AnalyticsManager").AddComponent(new AnalyticsManager
        {
            appEventClient = new JsonLinesAppEventClient(analytics),
            usageStatisticsClient = new JsonLinesUsageStatisticsClient(analytics),
            installAttributionClient = new JsonLinesAttributionClient(analytics),
        });
        var stage = Start(new TimeSpan(5, 0, 0), allowed: false);
        stage.Windows.ShowNotifPanel();

        stage.Click(PanelStage.Find(stage.Windows.notifPanel!, "allow"));

        // All three clients write to one file, so a single click can leave its event there more
        // than once. Lines without an event property are skipped.
        Assert.Equal(["Notif_Accept", "Notif_Accept"], File.ReadLines(analytics.Path)
            .Select(static line => JsonDocument.Parse(line).RootElement)
            .Where(static e => e.TryGetProperty("event", out _))
            .Select(static e => e.GetProperty("event").GetString()));
        Assert.Equal(NotificationManager.DailyChannel, Notifications.Channels["daily"]);
        // The check above compares with the game's own constant; the literal values here also
        // catch a change to that constant.
        Assert.Equal(new NotificationChannel("daily", "Daily Events", "Daily notifications", 3, false, false, false, false, NotificationVisibility.Private),
            Notifications.Channels["daily"]);
        // Read back from disk, so the click itself must have saved the choice.
        var saved = ReadRecord(SavePath);
        Assert.Equal((true, true), (saved.notifAsked, saved.notifAllowed));
        Assert.False(stage.Windows.notifPanel!.ActiveSelf);
        Assert.Equal(earlier, Assert.Single(Notifications.Pending).Notification);
    }

    /// <summary>The reset forgets the player, so a reminder scheduled for them must not outlive it.</summary>
    [Fact]
    public void TheGameResetRemovesTheScheduledReminder()
    {
        Runtime.Scenes.AddToBuild("Loading", _ => { });
        var stage = Start(new TimeSpan(5, 20, 10), allowed: true);
        // Without this check the empty list at the end could pass with nothing ever scheduled.
        Assert.Single(Notifications.Pending);

        stage.Game.ResetTheGame();

        Assert.Empty(Notifications.Pending);
    }
}
