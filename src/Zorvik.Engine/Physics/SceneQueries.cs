/*
 * Finds colliders in two stages: Jitter's dynamic tree offers candidates by their boxes, then the
 * layer and trigger filter and an exact shape test decide. Both ray methods go through
 * CollectHits, which leaves its hits unsorted for them to order or scan. The working lists are
 * reused between calls, so queries must not overlap, on one thread or several. PhysicsWorld
 * assigns waiting colliders before each call, so they can be found too.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Zorvik.Engine.Physics;

/// <summary>Ray casts and sphere overlaps against the colliders of the world.</summary>
/// <remarks>A ray that starts inside a collider does not hit it.</remarks>
sealed class SceneQueries(PhysicsWorld physics)
{
    /// <summary>
    /// Equal distances fall back to the collider id, which keeps the order repeatable.
    /// </summary>
    static readonly Comparison<RaycastHit> NearestFirst = static (a, b) =>
        a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider.id.CompareTo(b.Collider.id);

    static readonly Comparison<Collider> ById = static (a, b) => a.id.CompareTo(b.id);

    readonly List<IDynamicTreeProxy> candidates = [];
    readonly List<RaycastHit> hits = [];

    public void RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance, int layerMask, bool includeTriggers)
    {
        CollectHits(ray, maxDistance, layerMask, includeTriggers);
        hits.Sort(NearestFirst);
        results.Clear();
        results.AddRange(hits);
    }

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, int layerMask, bool includeTriggers)
    {
        CollectHits(ray, maxDistance, layerMask, includeTriggers);
        hit = default;
        // One pass finds the nearest hit without sorting; a null collider marks that none is held
        // yet.
        foreach (var h in hits)
            if (hit.Collider is null || NearestFirst(h, hit) < 0) hit = h;
        return hit.Collider is not null;
    }

    public void OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask, bool includeTriggers)
    {
        results.Clear();
        // The negated test also turns away a NaN radius; results is already cleared, so the caller
        // gets an empty list.
        if (!(radius >= 0) || !ShapeMath.IsFinite(center)) return;
        var sphere = SupportPrimitives.CreateSphere(radius);
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        candidates.Clear();
        physics.World.DynamicTree.Query(candidates, box);
        foreach (var proxy in candidates)
        {
            if (!physics.TryGetCollider(proxy, out var collider) || !Passes(collider, layerMask, includeTriggers)) continue;
            var body = collider.body!.Jitter;
            JQuaternion identity = JQuaternion.Identity, orientation = body.Orientation;
            JVector at = center, position = body.Position;
            // The sphere sits unrotated at the centre, while the collider's shape is placed by its
            // body's pose.
            if (NarrowPhase.Overlap(sphere, collider.shape!, identity, orientation, at, position)) results.Add(collider);
        }
        results.Sort(ById);
    }

    void CollectHits(Ray ray, float maxDistance, int layerMask, bool includeTriggers)
    {
        hits.Clear();
        if (!ShapeMath.IsFinite(ray.Origin) || !ShapeMath.IsFinite(ray.Direction) || ray.Direction == Vector3.Zero) return;
        JVector origin = ray.Origin;
        // Unit length makes the cast's distance world units, comparable with maxDistance: (0, 0,
        // 5) becomes (0, 0, 1).
        JVector direction = Vector3.Normalize(ray.Direction);
        candidates.Clear();
        physics.World.DynamicTree.Query(candidates, origin, direction);
        foreach (var proxy in candidates)
        {
            if (!physics.TryGetCollider(proxy, out var collider) || !Passes(collider, layerMask, includeTriggers)) continue;
            if (!collider.shape!.RayCast(origin, direction, out var normal, out float distance)) continue;
            if (distance <= 0f || distance > maxDistance) continue;
            hits.Add(new RaycastHit(collider, ray.Origin + (Vector3)direction * distance, normal, distance));
        }
    }

    /// <summary>
    /// Layer 3 tests bit 8, so a mask of 8 or 12 lets it through.
    /// </summary>
    static bool Passes(Collider collider, int layerMask, bool includeTriggers) =>
        (layerMask & (1 << collider.GameObject.Layer)) != 0 && (includeTriggers || !collider.IsTrigger);
}
