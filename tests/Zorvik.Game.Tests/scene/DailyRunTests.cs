using Zorvik.DevTools;

namespace Zorvik.Game.Tests;

/// <summary>
/// The scripted player works through the first deal of a new game in the real scene, the reward is collected
/// when the panel opens at a main level's start, and the next deal arrives once the wall clock passes the period.
/// </summary>
public sealed class DailyRunTests : GameSceneTest
{
    readonly AutoPlayer player;

    public DailyRunTests() => player = new AutoPlayer(Runtime);

    WindowManager Windows => WindowManager._Instance!;
    DailyTasks Daily => GameController._Instance!.daily!;
    DailyPanel Panel => Windows.dailyPanelScript!;
    bool RewardOffered => Windows.dailyPanel!.ActiveSelf && Panel.buttons.TrueForAll(static b => b.ActiveInHierarchy);

    [Fact]
    public void TheFirstDealIsPlayedCollectedWithTheButtonAndFollowedByTheNextWhenThePeriodEnds()
    {
        LoadGameScene();
        var first = GameMaster.tasks.Select(static t => (t.mode, t.maxCount, t.objModel)).ToList();

        RunUntil(() => RewardOffered, 2400);
        Assert.All(GameMaster.tasks, static t => Assert.True(t.isDone && t.currentCount == t.maxCount));
        Assert.Equal(first, GameMaster.tasks.Select(static t => (t.mode, t.maxCount, t.objModel)));
        Assert.False(GameController._Instance!.daily!.notif!.ActiveSelf);
        int before = GameMaster.coin;
        RunUntil(() => GameMaster.taskCollected, 10);

        Assert.Equal(before + DailyTasks.Reward, GameMaster.coin);
        Assert.True(ReadRecord(SavePath).taskCollected);
        RunUntil(() => !Windows.isWindowOpen, 60);
        Console.WriteLine($"Deal of {string.Join(", ", first)} done and collected by level {GameMaster.level}.");

        Clock.Advance(DailyTasks.Period + TimeSpan.FromSeconds(1));
        RunUntil(() => !GameMaster.taskCollected, 2);

        Assert.Equal(DailyTasks.TaskCount, GameMaster.tasks.Count);
        Assert.All(GameMaster.tasks, static t => Assert.Equal(0, t.currentCount));
        Assert.False(Daily.isTodayDone);
        Assert.Equal(Clock.GetUtcNow().UtcDateTime.Ticks, ReadRecord(SavePath).taskStartDate.Ticks);
    }

    /// <summary>Frames with the scripted player at the pointer until the condition holds, within the game seconds given.</summary>
    void RunUntil(Func<bool> condition, float seconds)
    {
        double end = Runtime.Clock.UnscaledTime + seconds;
        while (!condition())
        {
            Assert.True(Runtime.Clock.UnscaledTime < end, $"level {GameMaster.level}: tasks {string.Join(", ", GameMaster.tasks.Select(t => $"{t.mode} {t.currentCount}/{t.maxCount}"))}");
            player.Report(Runtime.Input);
            Runtime.Step(Frame);
        }
    }
}
