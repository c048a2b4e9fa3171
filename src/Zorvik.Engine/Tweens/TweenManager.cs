namespace Zorvik.Engine.Tweens;

/// <summary>Every running tween of a runtime, advanced on scaled time.</summary>
public sealed class TweenManager
{
    internal void Update(float scaledDelta) { _ = scaledDelta; }
}
