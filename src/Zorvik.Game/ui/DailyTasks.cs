using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>The day's four tasks; so far only what the level loop reads and reports.</summary>
public sealed class DailyTasks : Component
{
    /// <summary>The badge on the daily button.</summary>
    public GameObject? notif;

    /// <summary>Every task of the current period is done.</summary>
    public bool isTodayDone;

    /// <summary>Counts one step of the tasks of the given kind; the model matters only for collecting objects.</summary>
    public void AddTaskCount(TaskMode _mode, Models _model) { }
}
