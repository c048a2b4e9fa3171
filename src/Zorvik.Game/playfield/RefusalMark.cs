using System.Numerics;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;

namespace Zorvik.Game;

/// <summary>
/// The red cross that pops over a box refusing an object, while the box shakes from side to side: a wrong
/// drop shows itself without sound. A wrong object resting in the opening is refused on every physics step,
/// so a refusal while the cross still shows does not start it again.
/// </summary>
public sealed class RefusalMark : Component
{
    /// <summary>The box's body, shaken with each shown refusal.</summary>
    public Transform? shaken;

    public bool IsShowing { get; private set; }

    const float popSeconds = 0.25f;
    const float holdSeconds = 0.45f;
    const float shrinkSeconds = 0.2f;
    const float shakeSeconds = 0.5f;
    static readonly Vector3 shake = new(0.18f, 0f, 0f);

    /// <summary>Counts the pop and hold, then the shrink; timed in the update, so a refusal allocates nothing.</summary>
    Countdown countdown;
    bool shrinking;

    public void Show()
    {
        if (IsShowing) return;
        IsShowing = true;
        GameObject.SetActive(true);
        Transform.KillTweens();
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenLocalScale(1, popSeconds).SetEase(Ease.OutBack);
        shrinking = false;
        countdown.Start(Time, popSeconds + holdSeconds);
        // Grouped under this mark, so the body's own scale wobble, restarted at each refusal, leaves it running.
        shaken?.PunchLocalPosition(shake, shakeSeconds).SetTarget(Transform);
    }

    /// <summary>Hidden, by its own countdown or with the box, it shows again at the next refusal.</summary>
    protected override void OnDisable() => IsShowing = false;

    protected override void Update()
    {
        if (!countdown.Ends(Time)) return;
        if (shrinking)
        {
            GameObject.SetActive(false);
            return;
        }
        shrinking = true;
        Transform.TweenLocalScale(0, shrinkSeconds).SetEase(Ease.InBack);
        countdown.Start(Time, shrinkSeconds);
    }
}
