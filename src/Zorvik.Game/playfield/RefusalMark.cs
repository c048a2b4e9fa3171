using System.Numerics;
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

    public void Show()
    {
        if (IsShowing) return;
        IsShowing = true;
        GameObject.SetActive(true);
        Transform.KillTweens();
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenLocalScale(1, popSeconds).SetEase(Ease.OutBack)
            .OnComplete(() => Transform.TweenLocalScale(0, shrinkSeconds).SetDelay(holdSeconds).SetEase(Ease.InBack).OnComplete(Hide));
        // Grouped under this mark, so the body's own scale wobble, restarted at each refusal, leaves it running.
        shaken?.PunchLocalPosition(shake, shakeSeconds).SetTarget(Transform);
    }

    void Hide()
    {
        IsShowing = false;
        GameObject.SetActive(false);
    }
}
