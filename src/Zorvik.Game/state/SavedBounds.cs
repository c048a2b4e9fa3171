namespace Zorvik.Game;

/// <summary>
/// The counters of a record read from a file, held to what the game can make of them: a save edited by hand
/// or damaged in a number reads, and its level 0, its negative money or its plate of 100,000 objects would
/// otherwise wrap, stall the game's frames or never let a level end.
/// </summary>
public static class SavedBounds
{
    public static PlayerData Clamp(PlayerData data)
    {
        data.level = Math.Max(data.level, 1);
        data.bonusLevelCount = Math.Max(data.bonusLevelCount, 0);
        data.coin = Math.Max(data.coin, 0);
        data.sessionCoin = Math.Max(data.sessionCoin, 0);
        data.keyCount = Math.Clamp(data.keyCount, 0, GameController.MaxKeys);
        data.levelObjCount = Math.Clamp(data.levelObjCount, 0, TemplateDraws.MainLevelMostObjects);
        data.levelMaxObjCount = Math.Clamp(data.levelMaxObjCount, data.levelObjCount, TemplateDraws.MainLevelMostObjects);
        data.giftBoxCount = Math.Max(data.giftBoxCount, 0);
        data.giftCount = Math.Max(data.giftCount, 0);
        foreach (var task in data.tasks) Clamp(task);
        return data;
    }

    static void Clamp(TaskObject task)
    {
        task.maxCount = Math.Clamp(task.maxCount, 1, DailyTasks.MostOf(task.mode));
        task.currentCount = Math.Clamp(task.currentCount, 0, task.maxCount);
    }
}
