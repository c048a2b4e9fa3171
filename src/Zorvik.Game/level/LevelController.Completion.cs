using System.Collections;
using Zorvik.Engine;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;

namespace Zorvik.Game;

// Rows leaving, the level's completion and bookkeeping, and leaving or clearing the field.
public sealed partial class LevelController
{
    /// <summary>Once every box of the row is done: the row leaves, then a new row in 5 s or the level completes.</summary>
    public void CheckBoxes()
    {
        if (boxes.Exists(static b => b.IsAlive() && !b.isDone)) return;
        Log.Info("Boxes Complete");
        for (int k = 0; k < boxes.Count; k++)
        {
            var box = boxes[boxes.Count - 1 - k];
            if (box.IsAlive()) box.GetOut(boxExit, 2.5f + 0.5f * k);
        }
        boxes.Clear();
        if (GameMaster.giftBoxCount < GameController.MaxGiftBoxCount()) ShowGiftBaloon();
        if (IsTheMainGame()) Windows?.progressBar.Show(true);
        if (allObjects.Count == 0 || bonusComplete)
        {
            isGameStarted = false;
            LevelComplete();
        }
        else
        {
            ParticleManager._Instance?.TextParticleShow();
            CreateBoxes(5);
        }
    }

    public void ShowGiftBaloon()
    {
        if (GameController.IsSpecialRemains() && gift is not null) gift.GameObject.SetActive(true);
    }

    public void LevelComplete()
    {
        ParticleManager._Instance?.PlaySparkParticle(false);
        Windows?.ClosePausePanel();
        Windows?.CloseDailyPanel();
        timerGO.Show(false);
        Log.Info("Level Complete");
        isGameStarted = false;
        PowerUpManager._Instance?.ClearAll();
        StartRoutine(LevelCompleteEnum());
        Bookkeeping();
        if (IsTheMainGame()) GameMaster.bonusLevelCount = Saturating.Add(GameMaster.bonusLevelCount, 1);
        GameMaster._Instance?.Save();
    }

    void Bookkeeping()
    {
        var daily = GameController._Instance?.daily;
        if (findOne) AnalyticsManager._Instance?.LogFindOneComplete(timerGO?.GetComponent<TimerScript>()?.timeConsumed ?? 0);
        else if (juiceLevel)
        {
            GameMaster.fruitIsDone = true;
            daily?.AddTaskCount(TaskMode.juiceLevel, Models.Avocado_01);
        }
        else if (bonusLevel) daily?.AddTaskCount(TaskMode.bonusLevel, Models.Avocado_01);
        else
        {
            AnalyticsManager._Instance?.LogLevelComplete();
            GameMaster.levelObjCount = 0;
            GameMaster.level = Saturating.Add(GameMaster.level, 1);
            daily?.AddTaskCount(TaskMode.mainLevel, Models.Avocado_01);
        }
    }

    /// <summary>The last row leaves and pays meanwhile; then the field clears and the complete panel shows.</summary>
    IEnumerator LevelCompleteEnum()
    {
        yield return Wait.Seconds(7);
        AudioManager._Instance?.completeSFX.Play();
        // Stops this routine too, but only from its next wait on: the rest of this step still runs.
        ClearAll();
        Vibrate(TapticModel.success);
        Windows?.ShowCompletePanel();
    }

    // ---- Leaving ----

    public void GoToMenu(bool ShowStartPanel)
    {
        bonusLevel = false;
        findOne = false;
        isFindSet = false;
        juiceLevel = false;
        timerGO.Show(false);
        isGameStarted = false;
        ClearAll();
        PowerUpManager._Instance?.ClearAll();
        Windows?.keyRow?.SetKeys();
        if (!ShowStartPanel) return;
        inMenu = true;
        Windows?.ShowStartPanel();
    }

    public void ClearAll()
    {
        StopAllRoutines();
        if (pipe is { ActiveSelf: true })
        {
            pipe.Transform.KillTweens();
            pipe.SetActive(false);
        }
        DestroyAll(boxes);
        DestroyAll(allObjects);
        DestroyAll(addedObjects);
        DestroyAll(bombs);
        objCounts.Clear();
    }

    /// <summary>Entries already destroyed elsewhere are skipped.</summary>
    static void DestroyAll<T>(List<T> components) where T : Component
    {
        foreach (var c in components)
            if (c.IsAlive()) GameObject.Destroy(c.GameObject);
        components.Clear();
    }

    /// <summary>Every <see cref="saveInterval"/>, while a main level has boxes on the field, the objects left on the plate are saved.</summary>
    void PeriodicSave()
    {
        saveTimer += Time.DeltaTime;
        if (saveTimer <= saveInterval) return;
        saveTimer = 0;
        if (boxes.Count == 0 || !IsTheMainGame()) return;
        GameMaster.levelObjCount = allObjects.Count;
        GameMaster._Instance?.Save();
    }

    public void Rate()
    {
        if (storeUrl.Length > 0) Platform.Application.OpenUrl(storeUrl);
        GameMaster.rate = true;
        Windows?.CloseRatePanel();
        GameMaster._Instance?.Save();
    }
}
