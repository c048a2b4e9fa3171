namespace Zorvik.Engine.Physics;

/// <summary>A trigger and a collider overlapping it; ordered by registration so callbacks run in a repeatable order.</summary>
readonly record struct TriggerPair(Collider Trigger, Collider Other)
{
    public long Key => ((long)Trigger.id << 32) | (uint)Other.id;

    /// <summary>A comparison, not a comparer: sorting with a comparer makes a new delegate each time.</summary>
    public static readonly Comparison<TriggerPair> ByKey = static (a, b) => a.Key.CompareTo(b.Key);
}
