using System.Numerics;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;

namespace Zorvik.Game;

/// <summary>Each time its object is shown it scales from one size to another, once.</summary>
public sealed class PopObject : Component
{
    public Vector3 startScale = Vector3.Zero;
    public Vector3 endScale = Vector3.One;
    public Ease ease = Ease.OutBack;
    public float delay;
    public float time = 0.4f;

    protected override void OnEnable()
    {
        Transform.KillTweens();
        Transform.LocalScale = startScale;
        Transform.TweenLocalScale(endScale, time).SetDelay(delay).SetEase(ease);
    }
}
