using Zorvik.Engine;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>
/// Deals the four tasks of each period, counts the player's progress on them, shows the badge when one is
/// reached and pays the reward once all are. The tasks themselves live in the game state and the save file.
/// </summary>
/// <remarks>Dealing and counting go on while the daily button is switched off; only the visible side is hidden.</remarks>
public sealed class DailyTasks : Component
{
    public bool isTodayDone;
    bool isChange;

    /// <summary>The badge on the daily button.</summary>
    public GameObject? notif;

    /// <summary>Time left in the current period, as of the last <see cref="GetTSpan"/>.</summary>
    public TimeSpan tSpan;

    /// <summary>A period is a little short of a day, so a player who plays at the same hour each day finds a fresh deal.</summary>
    public static readonly TimeSpan Period = new(23, 50, 0);

    public const int TaskCount = 4;
    public const int Reward = 300;
    public const int VideoReward = 1000;
    const int firstCollectTarget = 5;

    /// <summary>The first templates are made by the level controller, so the first deal waits for the start.</summary>
    protected override void Start()
    {
        if (GameMaster.tasks is not { Count: > 0 }) CreateNewTasks();
        CheckIsDone();
    }

    /// <summary>The seconds component turns negative one second after the period ends; then the next check deals.</summary>
    protected override void Update()
    {
        if (GetTSpan().Seconds >= 0) return;
        isChange = true;
        CheckIsDone();
    }

    /// <summary>Time left in the current period, negative once it has run out; kept in <see cref="tSpan"/>.</summary>
    public TimeSpan GetTSpan() => tSpan = TimeLeft(GameMaster.taskStartDate, Platform.Clock.GetUtcNow().UtcDateTime);

    /// <summary>
    /// The start date holds universal time whatever kind the save file gives it, so only the ticks count. A deal
    /// dated after now was made under a clock ahead: it has run out, or it would stand still until that date.
    /// </summary>
    public static TimeSpan TimeLeft(DateTime start, DateTime utcNow) =>
        start.Ticks > utcNow.Ticks ? runOut : Period - TimeSpan.FromTicks(utcNow.Ticks - start.Ticks);

    static readonly TimeSpan runOut = TimeSpan.FromSeconds(-1);

    /// <summary>Progress made after the deal is complete does not count.</summary>
    public void AddTaskCount(TaskMode _mode, Models _objMode)
    {
        if (isTodayDone) return;
        CheckAvailabality(_mode, _objMode);
    }

    public void CheckAvailabality(TaskMode _mode, Models _objMode)
    {
        foreach (var task in GameMaster.tasks)
        {
            if (task.mode != _mode) continue;
            if (_mode != TaskMode.objectCollect || task.objModel == _objMode) task.currentCount++;
            if (task.currentCount < task.maxCount) continue;
            task.currentCount = task.maxCount;
            if (!task.isDone) notif.Show(true);
        }
        CheckIsDone();
    }

    /// <summary>
    /// Deals when the period has run out; otherwise marks the reached tasks and whether all are. The old deal's
    /// completion is cleared before the new deal is made, since making it refreshes an open panel, which would
    /// otherwise offer the new deal's reward.
    /// </summary>
    public void CheckIsDone()
    {
        if (isChange)
        {
            isChange = false;
            isTodayDone = false;
            CreateNewTasks();
            return;
        }
        isTodayDone = true;
        foreach (var task in GameMaster.tasks)
        {
            if (task.currentCount < task.maxCount) isTodayDone = false;
            else task.isDone = true;
        }
    }

    /// <summary>The largest target a deal gives a task of the kind.</summary>
    public static int MostOf(TaskMode mode) => mode switch
    {
        TaskMode.mainLevel => 4,
        TaskMode.bonusLevel => 2,
        TaskMode.juiceLevel => 1,
        _ => 14,
    };

    /// <summary>
    /// Level 1 always gets one main task, one bonus task and two collect tasks of five; later deals toss a
    /// coin for each kind and fill up with collect tasks of the ordinary templates' models.
    /// </summary>
    public void CreateNewTasks()
    {
        var tasks = GameMaster.tasks ??= [];
        tasks.Clear();
        bool first = GameMaster.level == 1;
        if (Toss() || first) tasks.Add(new TaskObject { mode = TaskMode.mainLevel, maxCount = Random.Range(1, MostOf(TaskMode.mainLevel)) });
        if (Toss() || first) tasks.Add(new TaskObject { mode = TaskMode.bonusLevel, maxCount = Random.Range(1, MostOf(TaskMode.bonusLevel)) });
        if (Toss() && !first && ABTest_Script._Instance?.GetAsBool("juiceLevel") == true)
            tasks.Add(new TaskObject { mode = TaskMode.juiceLevel, maxCount = MostOf(TaskMode.juiceLevel) });
        FillWithCollectTasks(tasks, first);
        GameMaster.taskStartDate = Platform.Clock.GetUtcNow().UtcDateTime;
        GameMaster.taskCollected = false;
        GameMaster._Instance?.Save();
        Panel?.Set();
        NotificationManager._Instance?.SetDailyTask();
    }

    void FillWithCollectTasks(List<TaskObject> tasks, bool first)
    {
        var templates = LevelController._Instance?.objPrefabs ?? [];
        if (templates.Count == 0)
        {
            Log.Warning("No object templates to name in collect tasks; the deal has " + tasks.Count + " tasks.");
            return;
        }
        while (tasks.Count < TaskCount)
        {
            var model = templates[Random.Index(templates.Count)].GetComponent<ObjScript>()!.objName;
            tasks.Add(new TaskObject { mode = TaskMode.objectCollect, maxCount = first ? firstCollectTarget : Random.Range(5, MostOf(TaskMode.objectCollect)), objModel = model });
        }
    }

    /// <summary>Pays a complete deal once: a second request for the same deal (a late video) pays nothing.</summary>
    public void Collect(bool _multi)
    {
        if (!isTodayDone || GameMaster.taskCollected)
        {
            Log.Warning("Daily reward not paid: " + (isTodayDone ? "it was collected already." : "the tasks are not all done."));
            return;
        }
        GameController._Instance?.AddMoney(_multi ? VideoReward : Reward);
        ParticleManager._Instance?.PlayMoneyCamParticle();
        AudioManager._Instance?.moneySFX.Play();
        GameMaster.taskCollected = true;
        GameMaster._Instance?.Save();
        Panel?.Set();
    }

    Rng Random => Runtime.Random;

    bool Toss() => Random.Value() > 0.5f;

    static DailyPanel? Panel => WindowManager._Instance?.dailyPanelScript;
}
