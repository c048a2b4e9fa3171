using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Input;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;

namespace Zorvik.Game;

// What timed levels, videos and the developer keys do to a level in play.
public sealed partial class LevelController
{
    /// <summary>The reward of the "resume" video: the full time again.</summary>
    public void ResumeTime()
    {
        timerGO.Show(true);
        Windows?.CloseFailedPanel();
    }

    /// <summary>Closes every open box at once; the last to close sends the row away.</summary>
    public void CompleteAllBoxes()
    {
        Log.Info("From");
        for (int i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            if (!box.IsAlive() || box.isDone) continue;
            box.isDone = true;
            box.CloseLead();
        }
    }

    /// <summary>Fills a random open box as the magnet does; tries up to 101 picks.</summary>
    public void CompleteRandomBox()
    {
        if (boxes.Count == 0) return;
        for (int pick = 0; pick < DrawLimit; pick++)
        {
            var box = boxes[Runtime.Random.Range(0, boxes.Count - 1)];
            if (!box.IsAlive() || box.isDone) continue;
            CompleteBox(box);
            return;
        }
    }

    /// <summary>Sends the objects of the box's model that it still needs, 0.3 s apart, over the box's opening.</summary>
    public void CompleteBox(BoxScript box)
    {
        if (box.isDone) return;
        int need = box.maxCount - box.currentCount;
        var pulled = new List<ObjScript>();
        foreach (var obj in allObjects)
        {
            if (!obj.IsAlive() || obj.objName != box.model) continue;
            obj.Transform.SetParent(box.Transform, true);
            if (obj.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
            obj.Transform.TweenLocalPosition(new Vector3(0, 3.6f, 0), Runtime.Random.Range(1f, 2f)).SetEase(Ease.OutQuart).SetDelay(pulled.Count * 0.3f);
            pulled.Add(obj);
            if (pulled.Count >= need) break;
        }
        box.BecameFull += () => ReturnToPlate(box, pulled);
    }

    /// <summary>
    /// Filled by the player before its pulled objects arrived, the box would carry them off in mid-flight, and
    /// the rows that still count on them could never be filled: they fall back onto the plate instead.
    /// </summary>
    void ReturnToPlate(BoxScript box, List<ObjScript> pulled)
    {
        foreach (var obj in pulled)
        {
            if (!obj.IsAlive() || obj.isDone || obj.Transform.Parent != box.Transform) continue;
            obj.Transform.KillTweens();
            obj.Transform.SetParent(objHolder, true);
            if (obj.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
        }
    }

    /// <summary>A: a juice level, D: a random box filled; only in a test build.</summary>
    void DeveloperKeys()
    {
        if (ABTest_Script._Instance is not { isInTest: true }) return;
        if (Runtime.Input.KeyDown(Key.A)) StartJuice();
        if (Runtime.Input.KeyDown(Key.D)) CompleteRandomBox();
    }

    static WindowManager? Windows => WindowManager._Instance;

    static LevelProgressBar? ProgressBar => Windows?.levelProgressBar;

    static void Vibrate(TapticModel model) => VibrationManager._instance?.Vibrate(model);
}
