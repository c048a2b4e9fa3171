using System.Collections;
using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;

namespace Zorvik.Game;

/// <summary>
/// One sorting target: shows its model's picture and a counter, takes objects of its model in up to its target,
/// wobbles at each, closes its lid when full, and pays its value when it has left the field.
/// </summary>
public class BoxScript : Component
{
    public Models model;
    public int maxCount;
    public int currentCount;
    public List<ObjScript> inBoxList = [];
    public GameObject? body;
    public GameObject? lid;
    public GameObject? info;
    public bool isDone;
    public PictureRenderer? sr;
    public TextMesh? countTxt;
    public GameObject? doneSprite;
    public BoxInputDetector? boxInput;
    public ParticleSystem? inputParticle;
    int boxValue;

    /// <summary>What the box took in, each object once, as it closes.</summary>
    readonly HashSet<GameObject> contents = [];

    /// <summary>
    /// Raised when the box is full and closes: its count reached its target, or a shortcut closed it. The level
    /// controller subscribes where it makes each box, to send a finished row away.
    /// </summary>
    public event Action? BecameFull;

    /// <summary>Local position of the lid when it has flown off the box.</summary>
    static readonly Vector3 lidAway = new(0, 0, 15);

    /// <summary>How long the contents of a closed box stay before they go.</summary>
    const float contentsSeconds = 2;

    const float slideSeconds = 1;
    const float wobbleSeconds = 2;
    static readonly Vector3 takeInWobble = new(1, 0.8f, 1);

    public void FillRequierements(Models _model, int _count)
    {
        maxCount = _count;
        model = _model;
        // Room for everything the box will take, made now rather than delivery by delivery.
        inBoxList.EnsureCapacity(_count);
        boxInput?.objs.EnsureCapacity(_count);
        contents.EnsureCapacity(_count + 1);
        Transform.EnsureChildCapacity(Transform.ChildCount + _count);
        if (sr is not null) sr.Sprite = LevelController._Instance?.GetObjectSprite(_model);
        if (countTxt is not null) countTxt.Text = CountText.Of(0, _count);
    }

    public bool CanAdd(ObjScript obj) => !isDone && obj.objName == model;

    public virtual void AddToBox(ObjScript obj)
    {
        if (isDone) return;
        obj.isDone = true;
        inputParticle?.Play();
        currentCount++;
        inBoxList.Add(obj);
        boxValue += obj.price;
        LevelController._Instance?.allObjects.Remove(obj);
        Wobble(takeInWobble);
        Checking();
        GameController._Instance?.daily?.AddTaskCount(TaskMode.objectCollect, obj.objName);
    }

    /// <summary>Swings the body's scale from its rest towards the given scale and back.</summary>
    public void Wobble(Vector3 towards)
    {
        if (body is null) return;
        body.Transform.KillTweens();
        body.Transform.LocalScale = Vector3.One;
        body.Transform.PunchLocalScale(towards - Vector3.One, wobbleSeconds);
    }

    public void Checking()
    {
        if (countTxt is not null) countTxt.Text = CountText.Of(currentCount, maxCount);
        if (currentCount >= maxCount)
        {
            isDone = true;
            CloseLead();
        }
        else AudioManager._Instance?.correctSFX.PlayWithPitch(0.8f, 1.2f);
    }

    public virtual void CloseLead()
    {
        doneSprite?.SetActive(true);
        lid?.SetActive(true);
        info?.Transform.TweenLocalScale(0, 1).SetEase(Ease.InBack);
        LidIn();
        DestroyContents();
        AudioManager._Instance?.boxCompleteSFX.Play();
        ParticleManager._Instance?.PlayBoxCompleteParticle();
        BecameFull?.Invoke();
    }

    /// <summary>Everything taken in goes two seconds from now, each object once.</summary>
    void DestroyContents()
    {
        contents.Clear();
        foreach (var obj in inBoxList)
            if (obj.IsAlive()) contents.Add(obj.GameObject);
        foreach (var go in boxInput?.objs ?? [])
            if (go.IsAlive()) contents.Add(go);
        foreach (var go in contents) GameObject.Destroy(go, contentsSeconds);
    }

    /// <summary>The lid drops onto the box.</summary>
    public virtual void LidIn()
    {
        if (lid is null) return;
        lid.Transform.LocalPosition = lidAway;
        lid.Transform.LocalScale = Vector3.Zero;
        lid.Transform.TweenLocalPosition(Vector3.Zero, 2).SetDelay(0.4f).SetEase(Ease.OutBounce);
        lid.Transform.TweenLocalScale(1, 2).SetDelay(0.4f).SetEase(Ease.OutBounce);
    }

    /// <summary>The lid flies off and the box stands open.</summary>
    public virtual void LidOut()
    {
        if (lid is null) return;
        var l = lid;
        l.Transform.LocalPosition = Vector3.Zero;
        l.Transform.TweenLocalPosition(lidAway, 1).SetEase(Ease.InSine).OnComplete(() => l.SetActive(false));
    }

    /// <summary>Slides into its slot of the row after the delay; then the label pops up and the lid flies off.</summary>
    public void GetIn(Vector3 endPos, float delay)
    {
        if (info is not null) info.Transform.LocalScale = Vector3.Zero;
        doneSprite?.SetActive(false);
        Transform.TweenLocalPosition(endPos, slideSeconds).SetDelay(delay).SetEase(Ease.OutSine).OnComplete(EntryEnd);
        StartRoutine(Whoosh(delay));
    }

    static IEnumerator Whoosh(float delay)
    {
        yield return Wait.Seconds(delay);
        AudioManager._Instance?.wooshSFX.Play();
    }

    void EntryEnd()
    {
        info?.Transform.TweenLocalScale(1, 1).SetDelay(0.5f).SetEase(Ease.OutElastic);
        LidOut();
    }

    /// <summary>Slides off the field after the delay, then pays and goes.</summary>
    public void GetOut(Vector3 endPos, float delay) =>
        Transform.TweenLocalPosition(endPos, slideSeconds).SetDelay(delay).SetEase(Ease.InSine).OnComplete(ExitEnd);

    void ExitEnd()
    {
        var level = LevelController._Instance;
        level?.gift?.AddAmount(1);
        AudioManager._Instance?.moneySFX.Play();
        ParticleManager._Instance?.TextParticleShow(MoneyText.Gain(Payout(level)));
        ParticleManager._Instance?.PlayMoneyParticle();
        GameObject.Destroy(GameObject);
    }

    /// <summary>Adds the box's money to the level's and returns the amount to show.</summary>
    int Payout(LevelController? level)
    {
        if (level?.FixedPay is int fixedPay) return fixedPay;
        int amount = level is { bonusLevel: true } ? LevelController.BonusObjectPrice * inBoxList.Count : boxValue;
        GameMaster.sessionCoin = Saturating.Add(GameMaster.sessionCoin, amount);
        return amount;
    }
}
