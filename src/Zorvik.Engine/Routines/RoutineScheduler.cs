/*
 * Start runs a routine's first steps at once and ResumeAll continues it on later frames; stopping
 * only marks it, and ResumeAll drops it afterwards.
 */
using System.Collections;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Time;

namespace Zorvik.Engine.Routines;

/// <summary>Every running routine of a runtime, resumed once per frame in start order.</summary>
public sealed class RoutineScheduler
{
    readonly List<Routine> routines = [];
    readonly List<Routine> snapshot = [];
    readonly GameClock clock;

    internal RoutineScheduler(GameClock clock) => this.clock = clock;

    /// <summary>
    /// Includes stopped routines until ResumeAll removes them.
    /// </summary>
    public int Count => routines.Count;

    internal Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.GameObject.ActiveInHierarchy || !owner.GameObject.IsLive)
        {
            Log.Warning($"Routine not started: '{owner.GameObject.Name}' is inactive.");
            routine.Stop();
            return routine;
        }
        // Listed before its first steps run, so a StopAll called from inside them reaches it.
        routines.Add(routine);
        routine.Advance(clock);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner) r.Stop();
    }

    internal void ResumeAll()
    {
        // Resumed steps may call Start, and adding to routines during a foreach over it would
        // throw.
        snapshot.Clear();
        snapshot.AddRange(routines);
        foreach (var r in snapshot) r.Resume(clock);
        routines.RemoveAll(r => !r.IsRunning);
    }
}
