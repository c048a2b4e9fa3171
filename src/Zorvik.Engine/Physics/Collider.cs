using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Physics;

/// <summary>
/// A collision volume on its object, sized along the object's axes and scaled by its lossy scale. It
/// belongs to the nearest enabled <see cref="Rigidbody"/> on its object or above it; without one it is
/// static and follows its object's transform.
/// </summary>
public abstract class Collider : Component
{
    bool isTrigger;
    Vector3 center;
    PhysicsMaterial? material;
    [DoNotCopy] internal PhysicsWorld? physics;
    [DoNotCopy] internal PhysicsBody? body;
    [DoNotCopy] internal RigidBodyShape? shape;

    /// <summary>Registration order, which orders overlaps and query results.</summary>
    internal int id;

    /// <summary>The scale and the pose relative to the body that the current shape was built for.</summary>
    internal ColliderPose builtPose;

    /// <summary>Where the shape sits on its body's object, before the centre of mass is taken off; null: as it is.</summary>
    internal Placement? placement;

    /// <summary>The object's layer when last checked; a change drops the body's contacts so the matrix applies at once.</summary>
    internal int checkedLayer;

    /// <summary>A trigger reports overlaps to <see cref="ITriggerHandler"/>s and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            body?.DropContacts();
            ShapeChanged();
        }
    }

    /// <summary>Offset of the volume from the object's origin, in the object's local (unscaled) units.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    /// <summary>Friction and bounciness; null uses <see cref="PhysicsMaterial.Default"/>.</summary>
    public PhysicsMaterial? Material
    {
        get => material;
        set
        {
            material = value;
            ShapeChanged();
        }
    }

    /// <summary>The body this collider moves with; null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => body?.Owner;

    /// <summary>A new shape of the collider's kind, in its own frame, for <see cref="Fit"/> to size; null gives no volume.</summary>
    internal abstract RigidBodyShape? NewShape();

    /// <summary>
    /// Sizes a shape from <see cref="NewShape"/> for the given world scale, in place; returns the linear map that
    /// goes on top of it (a turn to the collider's axis, a hull's scale), or null when there is none.
    /// </summary>
    internal abstract JMatrix? Fit(RigidBodyShape shape, Vector3 scale);

    protected void ShapeChanged() => body?.MarkShapesChanged();

    protected sealed override void OnEnable()
    {
        physics = Runtime.Physics;
        physics.Register(this);
    }

    protected sealed override void OnDisable() => physics?.Unregister(this);
}
