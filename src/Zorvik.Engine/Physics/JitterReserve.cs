using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Zorvik.Engine.Physics;

/// <summary>Room made up front in Jitter's contact bookkeeping, so that piles forming, merging and splitting in play allocate nothing.</summary>
/// <remarks>
/// Jitter keeps, and grows when a contact needs more: a pool of contacts and the tables that find them,
/// each body's set of contacts and list of touching bodies, a pool of islands each with a set of its
/// bodies, and the lists its island search walks with.
/// Those grow to the largest pile the game makes one step at a time, in the middle of play. They are
/// sized here as bodies come in instead. Jitter exposes none of them, so they are reached by name; a
/// Jitter update that renames one fails as a world is made or gets its first body, in every physics test.
/// </remarks>
sealed class JitterReserve(World world)
{
    /// <summary>Headroom over the body count, so that bodies pouring in one by one resize everything only now and then.</summary>
    const float Headroom = 1.25f;

    /// <summary>Contacts a moving body can have at once: a convex object in a pile touches a dozen or so.</summary>
    const int MovingBodyContacts = 32;

    const BindingFlags Hidden = BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
    static readonly Type IslandHelper = typeof(World).Assembly.GetType("Jitter2.Collision.IslandHelper", throwOnError: true)!;
    static readonly FieldInfo[] SearchQueues = [Field(IslandHelper, "leftSearchQueue"), Field(IslandHelper, "rightSearchQueue")];
    static readonly FieldInfo[] SearchVisits = [Field(IslandHelper, "visitedBodiesLeft"), Field(IslandHelper, "visitedBodiesRight")];
    static readonly FieldInfo ArbiterTable = Field(typeof(World), "arbiters");
    static readonly FieldInfo ArbiterShards = Field(ArbiterTable.FieldType, "dictionaries");

    int capacity;

    /// <summary>Call once a new body has its motion type.</summary>
    public void BodyAdded(RigidBody body)
    {
        int count = world.RigidBodies.Count;
        if (count > capacity) Grow((int)(count * Headroom));
        if (body.MotionType == MotionType.Static)
        {
            // A static plate touches every object resting on it.
            Contacts(body).EnsureCapacity(capacity);
            return;
        }
        Contacts(body).EnsureCapacity(MovingBodyContacts);
        Connections(body).EnsureCapacity(MovingBodyContacts);
    }

    void Grow(int bodies)
    {
        capacity = bodies;
        var pool = IslandPool(world);
        foreach (var island in world.Islands) IslandBodies(island).EnsureCapacity(capacity);
        foreach (var island in pool) IslandBodies(island).EnsureCapacity(capacity);
        // Each body has one island at most.
        for (int n = world.Islands.Count + pool.Count; n < capacity; n++)
        {
            var island = new Island();
            IslandBodies(island).EnsureCapacity(capacity);
            pool.Push(island);
        }
        foreach (var body in world.RigidBodies)
            if (body.MotionType == MotionType.Static) Contacts(body).EnsureCapacity(capacity);
        ReserveArbiters(capacity * MovingBodyContacts / 2);
        // The search lists are the stepping thread's own; bodies are added on that thread.
        foreach (var field in SearchQueues) Ensure<Queue<RigidBody>>(field).EnsureCapacity(capacity);
        foreach (var field in SearchVisits) Ensure<List<RigidBody>>(field).EnsureCapacity(capacity);
    }

    /// <summary>Fills the contact pool and sizes the tables for that many contacts; tables are shards keyed by a hash of the pair.</summary>
    void ReserveArbiters(int arbiters)
    {
        var shards = (Dictionary<ArbiterKey, Arbiter>[])ArbiterShards.GetValue(ArbiterTable.GetValue(world))!;
        int made = 0;
        foreach (var shard in shards)
        {
            shard.EnsureCapacity(arbiters / shards.Length);
            made += shard.Count;
        }
        var pool = ArbiterPool(world);
        for (made += pool.Count; made < arbiters; made++) pool.Push(new Arbiter());
    }

    static T Ensure<T>(FieldInfo field) where T : class, new()
    {
        if (field.GetValue(null) is T value) return value;
        var made = new T();
        field.SetValue(null, made);
        return made;
    }

    static FieldInfo Field(Type type, string name) =>
        type.GetField(name, Hidden) ?? throw new MissingFieldException(type.FullName, name);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "islandPool")]
    static extern ref Stack<Island> IslandPool(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "arbiterPool")]
    static extern ref Stack<Arbiter> ArbiterPool(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    static extern ref HashSet<RigidBody> IslandBodies(Island island);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    static extern ref HashSet<Arbiter> Contacts(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    static extern ref List<RigidBody> Connections(RigidBody body);
}
