using Jitter2.Collision;
using Jitter2.LinearMath;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Physics;

/// <summary>
/// Finds trigger overlaps after each step (broad phase boxes, then an exact Jitter overlap test)
/// and reports enter, stay and exit to <see cref="ITriggerHandler"/>s.
/// </summary>
/// <remarks>
/// A pair counts when at least one side has a rigid body, the two are on different bodies and their layers
/// collide. Sleeping bodies keep their overlaps: a resting object inside a trigger stays every step.
/// </remarks>
sealed class TriggerTracker(PhysicsWorld physics)
{
    enum Phase { Enter, Stay, Exit }

    readonly List<IDynamicTreeProxy> candidates = [];
    readonly List<Component> handlers = [];
    readonly List<(Phase Phase, TriggerPair Pair)> events = [];
    List<TriggerPair> current = [];
    List<TriggerPair> previous = [];

    public void Step()
    {
        FindOverlaps();
        CompareWithPrevious();
        (previous, current) = (current, previous);
        Dispatch();
    }

    void FindOverlaps()
    {
        current.Clear();
        var bodies = physics.Bodies;
        for (int i = 0; i < bodies.Count; i++)
            foreach (var trigger in bodies[i].Colliders)
                if (trigger.IsTrigger && trigger.shape is not null) FindOverlaps(trigger);
        current.Sort(TriggerPair.ByKey);
    }

    void FindOverlaps(Collider trigger)
    {
        var shape = trigger.shape!;
        var box = shape.WorldBoundingBox;
        candidates.Clear();
        physics.World.DynamicTree.Query(candidates, box);
        foreach (var proxy in candidates)
        {
            if (!physics.TryGetCollider(proxy, out var other) || !Counts(trigger, other)) continue;
            var otherShape = other.shape!;
            var a = trigger.body!.Jitter;
            var b = other.body!.Jitter;
            JQuaternion ra = a.Orientation, rb = b.Orientation;
            JVector pa = a.Position, pb = b.Position;
            if (NarrowPhase.Overlap(shape, otherShape, ra, rb, pa, pb)) current.Add(new TriggerPair(trigger, other));
        }
    }

    bool Counts(Collider trigger, Collider other) =>
        other.body != trigger.body
        && (trigger.body!.Owner is not null || other.body!.Owner is not null)
        && (!other.IsTrigger || other.id > trigger.id)
        && physics.Layers.Collide(trigger.GameObject.Layer, other.GameObject.Layer);

    /// <summary>Walks both sorted lists once: only now is enter, in both is stay, only before is exit.</summary>
    void CompareWithPrevious()
    {
        events.Clear();
        int i = 0, j = 0;
        while (i < current.Count || j < previous.Count)
        {
            int order = i == current.Count ? 1 : j == previous.Count ? -1 : current[i].Key.CompareTo(previous[j].Key);
            if (order < 0) events.Add((Phase.Enter, current[i++]));
            else if (order > 0) events.Add((Phase.Exit, previous[j++]));
            else
            {
                events.Add((Phase.Stay, current[i++]));
                j++;
            }
        }
    }

    void Dispatch()
    {
        foreach (var (phase, pair) in events)
        {
            if (phase != Phase.Exit && !(pair.Trigger.IsActiveAndEnabled && pair.Other.IsActiveAndEnabled)) continue;
            Notify(pair.Trigger, pair.Other, phase);
            Notify(pair.Other, pair.Trigger, phase);
        }
    }

    /// <summary>Calls the collider's object and, when it differs, its body's object.</summary>
    void Notify(Collider side, Collider other, Phase phase)
    {
        var own = side.GameObject;
        Notify(own, other, phase);
        if (side.AttachedRigidbody?.GameObject is { } bodyObject && bodyObject != own) Notify(bodyObject, other, phase);
    }

    void Notify(GameObject target, Collider other, Phase phase)
    {
        if (target.IsDestroyed) return;
        handlers.Clear();
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ITriggerHandler) handlers.Add(components[i]);
        foreach (var component in handlers)
        {
            if (!component.IsActiveAndEnabled) continue;
            var handler = (ITriggerHandler)component;
            try
            {
                if (phase == Phase.Enter) handler.OnTriggerEnter(other);
                else if (phase == Phase.Stay) handler.OnTriggerStay(other);
                else handler.OnTriggerExit(other);
            }
            catch (Exception e)
            {
                Log.Error($"{component.GetType().Name} on '{target.Name}' failed in a trigger callback: {e}");
            }
        }
    }
}
