using System.Collections;
using System.Numerics;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;

namespace Zorvik.Game;

/// <summary>Each time its object is shown it pops in from nothing, stays a moment, shrinks away and hides itself.</summary>
public sealed class PopAndGone : Component
{
    public Ease popEase = Ease.OutBack;
    public Ease goneEase = Ease.InBack;
    public float delayTime;
    public float popTime = 0.3f;
    public float stayTime = 1f;
    public float goneTime = 0.3f;

    /// <summary>Hide the object when it has shrunk away; otherwise it stays active at nothing.</summary>
    public bool disableGone = true;

    static readonly Vector3 flat = new(0, 0, 1);

    protected override void OnEnable()
    {
        // A show that cuts an earlier one short starts afresh.
        Transform.KillTweens();
        Transform.LocalScale = flat;
        StartRoutine(Sequence());
    }

    IEnumerator Sequence()
    {
        yield return Wait.Seconds(delayTime);
        Transform.TweenLocalScale(Vector3.One, popTime).SetEase(popEase);
        // The stay counts from the start of the pop, not its end.
        yield return Wait.Seconds(stayTime);
        Transform.TweenLocalScale(flat, goneTime).SetEase(goneEase);
        yield return Wait.Seconds(goneTime);
        GameObject.SetActive(!disableGone);
    }
}
