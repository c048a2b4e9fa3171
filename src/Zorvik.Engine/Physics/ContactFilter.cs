using Jitter2.Collision;

namespace Zorvik.Engine.Physics;

/// <summary>
/// Lets Jitter test a shape pair for contact only when neither is a trigger, their layers collide and at
/// least one of them is dynamic. Layers are read live, so moving an object to another layer takes effect
/// at the next step.
/// </summary>
sealed class ContactFilter(PhysicsWorld physics) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        physics.TryGetCollider(proxyA, out var a) && physics.TryGetCollider(proxyB, out var b)
        && !a.IsTrigger && !b.IsTrigger
        && (a.body!.IsDynamic || b.body!.IsDynamic)
        && physics.Layers.Collide(a.GameObject.Layer, b.GameObject.Layer);
}
