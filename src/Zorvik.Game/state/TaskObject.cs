namespace Zorvik.Game;

/// <summary>One daily task, stored inside the save record; the field order is the file's layout.</summary>
public sealed class TaskObject
{
    public TaskMode mode;
    public int maxCount;
    public int currentCount;
    public bool isDone;

    /// <summary>The model to collect; meaningful only for <see cref="TaskMode.objectCollect"/>.</summary>
    public Models objModel;
}
