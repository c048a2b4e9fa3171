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

    /// <summary>How far left the texts move into the picture's place when the row has none, so no empty slot shows.</summary>
    public float noPictureShift;
    float? textX;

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
        AlignTexts(_taskObj.mode != TaskMode.mainLevel);
        if (taskImage is not null) (taskImage.Sprite, taskImage.Color) = (picture, tint);
        description?.Text = key.Localize();
        tick.Show(_taskObj.isDone);
        count?.Text = CountText.Of(_taskObj.currentCount, _taskObj.maxCount);
    }

    void AlignTexts(bool pictured)
    {
        if (description is null || count is null) return;
        textX ??= ((RectTransform)description.Transform).AnchoredPosition.X;
        float x = pictured ? textX.Value : textX.Value - noPictureShift;
        foreach (var text in (ReadOnlySpan<Label>)[description, count])
        {
            var rect = (RectTransform)text.Transform;
            rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
        }
    }
}
