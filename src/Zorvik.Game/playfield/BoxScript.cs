using System.Numerics;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;

namespace Zorvik.Game;

/// <summary>
/// One sorting target: takes objects of its model up to its target, closes when full, and pays its value when
/// it has left the field. So far the counting, the moves in and out and the payout, without the box's looks.
/// </summary>
public class BoxScript : Component
{
    public Models model;
    public int maxCount;
    public int currentCount;
    public List<ObjScript> inBoxList = [];
    public bool isDone;
    int boxValue;

    const float slideSeconds = 1f;
    const float contentsLifeSeconds = 2f;

    public void FillRequierements(Models _model, int _count)
    {
        maxCount = _count;
        model = _model;
    }

    public bool CanAdd(ObjScript obj) => !isDone && obj.objName == model;

    public virtual void AddToBox(ObjScript obj)
    {
        if (isDone) return;
        obj.isDone = true;
        currentCount++;
        inBoxList.Add(obj);
        boxValue += obj.price;
        LevelController._Instance?.allObjects.Remove(obj);
        Checking();
        GameController._Instance?.daily?.AddTaskCount(TaskMode.objectCollect, obj.objName);
    }

    public void Checking()
    {
        if (currentCount >= maxCount)
        {
            isDone = true;
            CloseLead();
        }
        else AudioManager._Instance?.correctSFX.PlayWithPitch(0.8f, 1.2f);
    }

    public virtual void CloseLead()
    {
        foreach (var obj in inBoxList)
            if (obj.IsAlive()) GameObject.Destroy(obj.GameObject, contentsLifeSeconds);
        AudioManager._Instance?.boxCompleteSFX.Play();
        LevelController._Instance?.CheckBoxes();
    }

    /// <summary>Slides into its slot of the row after the delay.</summary>
    public void GetIn(Vector3 endPos, float delay)
    {
        Transform.TweenLocalPosition(endPos, slideSeconds).SetDelay(delay).SetEase(Ease.OutSine);
        AudioManager._Instance?.wooshSFX.Play(delay);
    }

    /// <summary>Slides off the field after the delay, then pays and goes.</summary>
    public void GetOut(Vector3 endPos, float delay) =>
        Transform.TweenLocalPosition(endPos, slideSeconds).SetDelay(delay).SetEase(Ease.InSine).OnComplete(ExitEnd);

    void ExitEnd()
    {
        var level = LevelController._Instance;
        level?.gift?.AddAmount(1);
        AudioManager._Instance?.moneySFX.Play();
        int shown = Payout(level);
        ParticleManager._Instance?.TextParticleShow("+" + GameMaster.GetDollarSign() + shown);
        GameObject.Destroy(GameObject);
    }

    /// <summary>Adds the box's money to the level's and returns the amount to show.</summary>
    int Payout(LevelController? level)
    {
        if (level is { findOne: true }) return level.findOneMoney;
        int amount = level is { bonusLevel: true } ? LevelController.BonusObjectPrice * inBoxList.Count : boxValue;
        GameMaster.sessionCoin += amount;
        return amount;
    }
}
