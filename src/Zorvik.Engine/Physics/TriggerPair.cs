namespace Zorvik.Engine.Physics;

/// <summary>A trigger and a collider overlapping it; ordered by registration so callbacks run in a repeatable order.</summary>
internal readonly record struct TriggerPair(Collider Trigger, Collider Other)
{
    public long Key => ((long)Trigger.id << 32) | (uint)Other.id;

    public static readonly IComparer<TriggerPair> ByKey = Comparer<TriggerPair>.Create(static (a, b) => a.Key.CompareTo(b.Key));
}
