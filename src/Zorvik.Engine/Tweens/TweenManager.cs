using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Tweens;

/// <summary>Every running tween of a runtime, advanced on scaled time.</summary>
/// <remarks>
/// Tweens created before the tween step of a frame advance in that frame; those created during it (from a
/// completion callback) start with the next frame.
/// </remarks>
public sealed class TweenManager
{
    readonly List<Tween> tweens = [];

    /// <summary>Transform tweens that are over, to be set up again instead of made anew.</summary>
    readonly Stack<TransformTween> spares = [];

    /// <summary>Tweens that are waiting out their delay or running.</summary>
    public int Count
    {
        get
        {
            int count = 0;
            foreach (var t in tweens)
                if (t.IsActive) count++;
            return count;
        }
    }

    /// <summary>Stops every tween of the target (a game object, or a transform or component standing for its object).</summary>
    public void Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var key = KeyOf(target);
        // Tweens started by completion callbacks during this call are new and stay.
        for (int i = 0, count = tweens.Count; i < count; i++)
            if (tweens[i].IsActive && Equals(tweens[i].Target, key)) tweens[i].Kill(complete);
    }

    internal Tween Add(Tween tween)
    {
        tweens.Add(tween);
        return tween;
    }

    internal void Update(float scaledDelta)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            try { tween.Advance(scaledDelta); }
            catch (Exception e)
            {
                Log.Error($"Tween of '{tween.Target}' failed: {e}");
                tween.Kill();
            }
        }
        RemoveFinished();
    }

    internal TransformTween SpareTransformTween() => spares.TryPop(out var spare) ? spare : new TransformTween();

    /// <summary>Drops the tweens that are over, keeping the order of the others; transform tweens become spares.</summary>
    void RemoveFinished()
    {
        int kept = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive) tweens[kept++] = tween;
            else if (tween is TransformTween spare)
            {
                spare.Retire();
                spares.Push(spare);
            }
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
    }

    /// <summary>Transforms and components stand for their game object, so any of them names the same tweens.</summary>
    internal static object KeyOf(object target) => target switch
    {
        Transform t => t.GameObject,
        Component c => c.GameObject,
        _ => target,
    };
}
