using System.Collections;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Time;
using Zorvik.Engine.Tweens;

namespace Zorvik.Engine.Routines;

/// <summary>A running routine: a stack of step sequences, paused on what its steps yield.</summary>
/// <remarks>
/// A step may yield null (one frame), an <see cref="IWait"/>, another <see cref="IEnumerator"/> (run nested,
/// at once) or a <see cref="Routine"/> (wait for it to end).
/// </remarks>
public sealed class Routine : IWait
{
    readonly Stack<IEnumerator> stack = new();
    IWait? wait;
    long waitFrame;

    /// <summary>The reuse count of the tween waited on: once it changes, that tween is over and serves another.</summary>
    int waitGeneration;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        stack.Push(steps);
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;

    /// <summary>Ends the routine wherever it is.</summary>
    public void Stop()
    {
        IsRunning = false;
        stack.Clear();
        wait = null;
    }

    /// <summary>Runs steps until one yields something that is not over yet.</summary>
    internal void Advance(GameClock clock)
    {
        while (IsRunning)
        {
            var top = stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"Routine of '{Owner.Name}' failed: {e}");
                Stop();
                return;
            }
            if (!IsRunning) return;
            if (!more)
            {
                stack.Pop();
                if (stack.Count == 0) Stop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case IWait next:
                    wait = next;
                    break;
                default:
                    wait = null;
                    break;
            }
            wait?.Begin(clock);
            waitFrame = clock.FrameCount;
            if (wait is Tween tween) waitGeneration = tween.Generation;
            return;
        }
    }

    /// <summary>Resumes when the current wait is over; never in the frame the wait began.</summary>
    internal void Resume(GameClock clock)
    {
        if (!IsRunning || clock.FrameCount == waitFrame) return;
        if (wait is not null && wait.KeepWaiting(clock) && !(wait is Tween tween && tween.Generation != waitGeneration)) return;
        Advance(clock);
    }

    void IWait.Begin(GameClock clock) { }
    bool IWait.KeepWaiting(GameClock clock) => IsRunning;
}
