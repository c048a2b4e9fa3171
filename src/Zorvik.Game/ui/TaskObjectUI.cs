using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>One row of the daily panel: the task's picture, what to do, how far it is and the tick once done.</summary>
public sealed class TaskObjectUI : Component
{
    public GameObject? tick;
    public Image? taskImage;
    public Label? description;
    public Label? count;
    public Sprite? juice;
    public Sprite? bonus;

    public void SetTask(TaskObject _taskObj)
    {
        taskImage?.GameObject.SetActive(true);
        var (key, picture, tint) = _taskObj.mode switch
        {
            TaskMode.mainLevel => ("completeLvl", null, Palette.Card),
            TaskMode.bonusLevel => ("completeBonus", bonus, Palette.Gold),
            TaskMode.juiceLevel => ("completeJuice", juice, Palette.Orange),
            _ => ("collect", LevelController._Instance?.GetObjectSprite(_taskObj.objModel), Palette.Card),
        };
        if (_taskObj.mode == TaskMode.mainLevel) taskImage?.GameObject.SetActive(false);
        if (taskImage is not null) (taskImage.Sprite, taskImage.Color) = (picture, tint);
        description?.Text = key.Localize();
        tick.Show(_taskObj.isDone);
        count?.Text = CountText.Of(_taskObj.currentCount, _taskObj.maxCount);
    }
}
