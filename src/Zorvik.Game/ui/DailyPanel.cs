using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>
/// The daily tasks screen: a row for each task while the deal runs, the two collect buttons once it is
/// complete, and the countdown to the next deal once its reward is collected.
/// </summary>
public sealed class DailyPanel : Component
{
    public Transform? holder;
    public GameObject? timerHolder;
    public Label? timerTxt;
    public TaskObjectUI? taskPrefab;
    public List<TaskObjectUI> tasks = [];
    public List<GameObject> buttons = [];

    /// <summary>Reference units from the top of one row to the top of the next.</summary>
    public float rowPitch = 230;

    long shownSeconds = long.MinValue;

    protected override void OnEnable() => Set();

    protected override void Update() => RefreshCountdown();

    /// <summary>The label changes once a second, so it is written only then.</summary>
    void RefreshCountdown()
    {
        if (timerHolder is not { ActiveInHierarchy: true } || timerTxt is null) return;
        var left = DailyTasks.TimeLeft(GameMaster.taskStartDate, Platform.Clock.GetUtcNow().UtcDateTime);
        long seconds = (long)Math.Floor(left.TotalSeconds);
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        timerTxt.Text = Countdown(left);
    }

    /// <summary>Hours run past 24 when the clock went back; a period just ended reads zero until the next deal, a moment later.</summary>
    public static string Countdown(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return $"{left.Days * 24 + left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}";
    }

    public void Set()
    {
        for (int i = tasks.Count - 1; i >= 0; i--) GameObject.Destroy(tasks[i].GameObject);
        tasks.Clear();
        if (taskPrefab is not null)
            foreach (var task in GameMaster.tasks) AddRow(task);
        bool done = GameController._Instance?.daily?.isTodayDone == true;
        bool collected = done && GameMaster.taskCollected;
        foreach (var row in tasks) row.GameObject.SetActive(!collected);
        timerHolder.Show(collected);
        foreach (var button in buttons) button.SetActive(done && !collected);
        RefreshCountdown();
    }

    void AddRow(TaskObject task)
    {
        // The template waits hidden beside the rows; each copy shows with its row unless the deal is collected.
        var row = GameObject.Instantiate(taskPrefab!, holder);
        ((RectTransform)row.Transform).AnchoredPosition = new(0, -rowPitch * tasks.Count);
        tasks.Add(row);
        row.SetTask(task);
    }

    /// <summary>The video pays the larger reward when it has been watched; the plain button pays at once.</summary>
    public void Collect(bool _multi)
    {
        if (_multi) CollectAd();
        else GameController._Instance?.daily?.Collect(false);
    }

    public void CollectAd() => AdvertisementManager._Instance?.ShowReward("dailyTask");
}
