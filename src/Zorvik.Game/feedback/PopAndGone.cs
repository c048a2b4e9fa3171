using System.Numerics;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;

namespace Zorvik.Game;

/// <summary>Each time its object is shown it pops in from nothing, stays a moment, shrinks away and hides itself.</summary>
/// <remarks>Timed by a countdown in its update rather than a routine: praise and counters show it all through play.</remarks>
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

    enum Phase { Delay, Stay, Gone }

    Phase phase;
    Countdown countdown;

    protected override void OnEnable()
    {
        // A show that cuts an earlier one short starts afresh.
        Transform.KillTweens();
        Transform.LocalScale = flat;
        Begin(Phase.Delay, delayTime);
    }

    protected override void Update()
    {
        if (!countdown.Ends(Time)) return;
        switch (phase)
        {
            case Phase.Delay:
                Transform.TweenLocalScale(Vector3.One, popTime).SetEase(popEase);
                // The stay counts from the start of the pop, not its end.
                Begin(Phase.Stay, stayTime);
                break;
            case Phase.Stay:
                Transform.TweenLocalScale(flat, goneTime).SetEase(goneEase);
                Begin(Phase.Gone, goneTime);
                break;
            case Phase.Gone:
                GameObject.SetActive(!disableGone);
                break;
        }
    }

    void Begin(Phase next, float seconds)
    {
        phase = next;
        countdown.Start(Time, seconds);
    }
}
