using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Time;

namespace Zorvik.Engine.Tweens;

/// <summary>A running value animation: configure it fluently right after creating it, yield it to wait for it.</summary>
/// <remarks>
/// The start value is read when the tween starts, that is after its delay, not when it is created, so a
/// tween queued behind another one's delay continues from wherever the value is by then.
/// A tween runs on scaled time; a time scale of 0 holds it where it is.
/// </remarks>
public abstract class Tween : IWait
{
    object? target;
    Ease ease = Ease.Linear;
    bool punch;
    int punchVibrato;
    float punchElasticity;
    double delayLeft;
    int loops = 1;
    LoopType loopType;
    bool started;
    long leg;
    double legTime;
    Action? onComplete;
    Action? onUpdate;

    private protected Tween(float duration) => Duration = Checked(duration);

    public float Duration { get; private set; }

    /// <summary>Counts the tween's reuses, so that a routine waiting on it can tell that the one it waited for is over.</summary>
    internal int Generation { get; private set; }

    /// <summary>The game object (for a transform or component target) or other object whose tweens can be stopped together.</summary>
    public object? Target => target;

    /// <summary>Waiting out its delay or running.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Reached its end, or was killed with completion.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Groups this tween with the others of the target for <see cref="TweenManager.Kill"/>.</summary>
    public Tween SetTarget(object target)
    {
        this.target = TweenManager.KeyOf(target);
        return this;
    }

    /// <summary>Scaled seconds to wait before starting.</summary>
    public Tween SetDelay(float seconds)
    {
        if (!(seconds >= 0) || !float.IsFinite(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds));
        delayLeft = seconds;
        return this;
    }

    /// <summary>The curve of each pass; replaces a punch set before.</summary>
    public Tween SetEase(Ease ease)
    {
        this.ease = ease;
        punch = false;
        return this;
    }

    /// <summary>
    /// A decaying swing from the start value towards the end value and back, ending at the start value:
    /// vibrato swings, the swings back scaled by elasticity (0 to 1). Replaces an ease set before.
    /// </summary>
    public Tween SetPunch(int vibrato = 10, float elasticity = 1f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(vibrato, 1);
        punch = true;
        punchVibrato = vibrato;
        punchElasticity = elasticity;
        return this;
    }

    /// <summary>Plays the tween count times (-1: forever); a ping-pong pass runs back over the previous one.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (count is 0 or < -1) throw new ArgumentOutOfRangeException(nameof(count));
        loops = count;
        loopType = type;
        return this;
    }

    /// <summary>Called once when the tween reaches its end (not when it is killed without completion).</summary>
    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    /// <summary>Called each frame after the value has been set.</summary>
    public Tween OnUpdate(Action action)
    {
        onUpdate += action;
        return this;
    }

    /// <summary>Stops the tween where it is, or with complete, puts it at its end and calls its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && !TargetDestroyed) Finish();
        else IsActive = false;
    }

    /// <summary>Makes a spare tween new: running from now, with the defaults of a new one.</summary>
    private protected void Restart(float duration)
    {
        Duration = Checked(duration);
        (ease, punch, delayLeft, loops, loopType, started, leg, legTime) = (Ease.Linear, false, 0, 1, LoopType.Restart, false, 0, 0);
        IsActive = true;
        IsComplete = false;
    }

    /// <summary>Over and kept as a spare: it lets go of its target and callbacks, and a routine waiting on it moves on.</summary>
    internal virtual void Retire()
    {
        (target, onComplete, onUpdate) = (null, null, null);
        Generation++;
    }

    static float Checked(float duration) =>
        duration >= 0 && float.IsFinite(duration) ? duration : throw new ArgumentOutOfRangeException(nameof(duration));

    /// <summary>Reads the start value and works out the end value.</summary>
    private protected abstract void Begin();

    /// <summary>Sets the value at eased progress k: 0 is the start value, 1 the end value.</summary>
    private protected abstract void Apply(float k);

    internal void Advance(float delta)
    {
        if (!IsActive) return;
        if (TargetDestroyed)
        {
            IsActive = false;
            return;
        }
        if (!started)
        {
            delayLeft -= delta;
            if (delayLeft > 0) return;
            delta = (float)-delayLeft;
            StartNow();
        }
        if (AdvanceLegs(delta)) Finish();
        else
        {
            Apply(Eased(LegProgress(legTime / Duration)));
            onUpdate?.Invoke();
        }
    }

    /// <summary>Moves time on through the passes; true when the last pass is over.</summary>
    bool AdvanceLegs(float delta)
    {
        if (Duration == 0) return true;
        legTime += delta;
        while (legTime >= Duration)
        {
            if (loops > 0 && leg + 1 >= loops) return true;
            legTime -= Duration;
            leg++;
        }
        return false;
    }

    void StartNow()
    {
        started = true;
        Begin();
    }

    void Finish()
    {
        if (!started) StartNow();
        bool endsAtStart = loopType == LoopType.PingPong && loops > 0 && loops % 2 == 0;
        Apply(Eased(endsAtStart ? 0 : 1));
        IsActive = false;
        IsComplete = true;
        onUpdate?.Invoke();
        onComplete?.Invoke();
    }

    float LegProgress(double p) => (float)(loopType == LoopType.PingPong && leg % 2 == 1 ? 1 - p : p);

    /// <summary>Both curves end exactly on 0 or 1, so every tween lands exactly on its end (or, punched, start) value.</summary>
    float Eased(float p) => punch ? Easing.Punch(p, punchVibrato, punchElasticity) : Easing.Evaluate(ease, p);

    bool TargetDestroyed => target is SceneObject { IsDestroyed: true };

    void IWait.Begin(GameClock clock) { }
    bool IWait.KeepWaiting(GameClock clock) => IsActive;

    /// <summary>Tweens a float reached through a getter and a setter.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Start(getter, setter, _ => end, static (a, b, k) => a + (b - a) * k, duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Start(getter, setter, _ => end, Vector2.Lerp, duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Start(getter, setter, _ => end, Vector3.Lerp, duration);

    /// <summary>Colours stay within the end colours: overshooting eases are held at the ends.</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Start(getter, setter, _ => end, Color.Lerp, duration);

    internal static Tween Start<T>(Func<T> getter, Action<T> setter, Func<T, T> endFrom, Func<T, T, float, T> blend, float duration) =>
        Runtime.Current.Tweens.Add(new ValueTween<T>(getter, setter, endFrom, blend, duration));
}
