using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Physics;

/// <summary>
/// One Jitter body and the colliders that make its shape: a <see cref="Rigidbody"/>'s, or a single static
/// collider's. Keeps the body and its object's transform in step.
/// </summary>
/// <remarks>
/// The Jitter body sits at the centre of mass, <see cref="centerOfMass"/> away from the object's origin
/// (in the object's rotated frame), so bodies with off-centre hulls turn about the right point.
/// </remarks>
sealed class PhysicsBody
{
    /// <summary>Longest move of a kinematic object in one step that is swept rather than jumped, in metres.</summary>
    const float MaxSweep = 1f;

    readonly PhysicsWorld physics;
    readonly List<Collider> colliders = [];
    Vector3 centerOfMass;
    Vector3 lastPosition;
    Quaternion lastRotation;
    bool wasActive;
    Vector3? movePosition;
    Quaternion? moveRotation;
    bool remake;

    public PhysicsBody(PhysicsWorld physics, World world, Transform transform, Rigidbody? owner)
    {
        this.physics = physics;
        Transform = transform;
        Owner = owner;
        Jitter = world.CreateRigidBody();
        Jitter.Tag = this;
        Jitter.MotionType = owner is null ? MotionType.Static : owner.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (owner is not null) ApplySettings();
        lastPosition = transform.Position;
        lastRotation = transform.Rotation;
        Jitter.Position = lastPosition;
        Jitter.Orientation = lastRotation;
        ApplyMass();
    }

    public RigidBody Jitter { get; }
    public Transform Transform { get; }

    /// <summary>The component that owns this body; null for a static collider's body.</summary>
    public Rigidbody? Owner { get; }

    public List<Collider> Colliders => colliders;
    public bool IsDynamic => Jitter.MotionType == MotionType.Dynamic;

    /// <summary>Index in the world's body list.</summary>
    public int Index { get; set; }

    public bool ShapesChanged { get; private set; }

    public Vector3 Velocity => Jitter.Velocity;
    public Vector3 AngularVelocity => Jitter.AngularVelocity;

    public void Add(Collider collider)
    {
        collider.body = this;
        colliders.Add(collider);
        MarkShapesChanged();
    }

    public void Remove(Collider collider)
    {
        if (collider.shape is { } shape)
        {
            Jitter.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            physics.ForgetShape(shape);
        }
        collider.shape = null;
        collider.body = null;
        colliders.Remove(collider);
        MarkShapesChanged();
    }

    /// <summary>Drops every collider (they look for a new body) and the Jitter body.</summary>
    public void Release(World world)
    {
        foreach (var collider in colliders)
        {
            if (collider.shape is { } shape) physics.ForgetShape(shape);
            collider.shape = null;
            collider.body = null;
        }
        colliders.Clear();
        world.Remove(Jitter);
    }

    /// <summary>Rebuilds the shapes before the next step; <paramref name="remake"/> when the ones it has cannot serve any more.</summary>
    public void MarkShapesChanged(bool remake = false)
    {
        this.remake |= remake;
        if (ShapesChanged) return;
        ShapesChanged = true;
        physics.ShapesChanged(this);
    }

    /// <summary>
    /// Hands back colliders that now belong elsewhere, notes colliders whose scale or pose changed and drops
    /// contacts when a layer changed.
    /// </summary>
    public void CheckColliders()
    {
        for (int i = colliders.Count - 1; i >= 0; i--)
        {
            var collider = colliders[i];
            if (collider.GameObject.Layer != collider.checkedLayer)
            {
                collider.checkedLayer = collider.GameObject.Layer;
                DropContacts();
            }
            bool own = collider.Transform == Transform;
            if ((!own || Owner is null) && physics.FindOwner(collider) != Owner)
            {
                Remove(collider);
                physics.Reassign(collider);
            }
            else if (own ? collider.Transform.LossyScale != collider.builtPose.Scale : ColliderPose.Of(collider.Transform, Transform) != collider.builtPose)
                MarkShapesChanged();
        }
    }

    /// <summary>
    /// Rebuilds the shapes from the colliders, keeping the object where it is. When only sizes and poses changed
    /// (a scale tween, say), the shapes the body has take them where they stand, which allocates nothing.
    /// </summary>
    public void RebuildShapes()
    {
        ShapesChanged = false;
        var rotation = (Quaternion)Jitter.Orientation;
        var origin = (Vector3)Jitter.Position - Vector3.Transform(centerOfMass, rotation);
        if (!Refit()) Remake();
        // Moving the body also refreshes its bounds in the broad phase and drops the contacts it saved.
        Jitter.Position = origin + Vector3.Transform(centerOfMass, rotation);
        ApplyMass();
        var material = FirstSolid()?.Material ?? PhysicsMaterial.Default;
        Jitter.Friction = material.Friction;
        Jitter.Restitution = material.Bounciness;
    }

    /// <summary>Makes every shape afresh and hands them to the Jitter body.</summary>
    void Remake()
    {
        remake = false;
        foreach (var shape in Jitter.Shapes) physics.ForgetShape(shape);
        Jitter.ClearShapes(MassInertiaUpdateMode.Preserve);

        foreach (var collider in colliders)
        {
            var local = collider.NewShape();
            var placement = Measure(collider, local);
            collider.shape = local is null ? null : Wrapped(local, placement);
        }

        centerOfMass = Owner is null ? Vector3.Zero : MassProperties.Center(colliders);
        foreach (var collider in colliders)
        {
            if (collider.shape is null) continue;
            if (centerOfMass != Vector3.Zero) collider.shape = Wrapped(LocalOf(collider.shape), WithoutCenterOfMass(collider));
            Jitter.AddShape(collider.shape, MassInertiaUpdateMode.Preserve);
            physics.RememberShape(collider.shape, collider);
        }
    }

    /// <summary>Sizes and places the shapes the body has for the colliders as they are now; false when one of them cannot take it.</summary>
    bool Refit()
    {
        if (remake) return false;
        foreach (var collider in colliders)
            if (collider.shape?.RigidBody != Jitter) return false;
        foreach (var collider in colliders)
            if (!Refit(collider.shape!, Measure(collider, LocalOf(collider.shape!)))) return false;

        centerOfMass = Owner is null ? Vector3.Zero : MassProperties.Center(colliders);
        if (centerOfMass == Vector3.Zero) return true;
        foreach (var collider in colliders)
            if (!Refit(collider.shape!, WithoutCenterOfMass(collider))) return false;
        return true;
    }

    /// <summary>
    /// Notes the collider's layer and pose and sizes its local shape in place; returns where that shape sits on
    /// the body's object (null: as it is).
    /// </summary>
    Placement? Measure(Collider collider, RigidBodyShape? local)
    {
        collider.checkedLayer = collider.GameObject.Layer;
        collider.builtPose = ColliderPose.Of(collider.Transform, Transform);
        if (local is null) return collider.placement = null;
        var pose = collider.builtPose;
        var linear = collider.Fit(local, pose.Scale) is { } map ? new Placement(JVector.Zero, map) : (Placement?)null;
        return collider.placement = ShapeMath.Place(linear, pose.Position + Vector3.Transform(pose.Scale * collider.Center, pose.Rotation), pose.Rotation);
    }

    Placement? WithoutCenterOfMass(Collider collider) => ShapeMath.Place(collider.placement, -centerOfMass, Quaternion.Identity);

    static RigidBodyShape Wrapped(RigidBodyShape local, Placement? placement) =>
        placement is { } at ? new TransformedShape(local, at.Translation, at.Linear) : local;

    static RigidBodyShape LocalOf(RigidBodyShape shape) => shape is TransformedShape placed ? placed.OriginalShape : shape;

    /// <summary>Moves a shape to a placement in place; false when it is a bare shape and the placement is not nothing.</summary>
    static bool Refit(RigidBodyShape shape, Placement? placement)
    {
        if (shape is not TransformedShape placed) return placement is null;
        var at = placement ?? Placement.Identity;
        placed.Translation = at.Translation;
        placed.Transformation = at.Linear;
        return true;
    }

    /// <summary>
    /// Reads the object's transform before a step. When game code moved the object, a kinematic body travels
    /// there over the step (pushing what is in the way) unless it is a jump of more than
    /// <see cref="MaxSweep"/>; other bodies, and jumps, go there at once (a dynamic body keeps its velocity).
    /// </summary>
    public void FollowTransform(float step)
    {
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        bool kinematic = Jitter.MotionType == MotionType.Kinematic;
        if (position != lastPosition || rotation != lastRotation)
        {
            if (kinematic && Vector3.DistanceSquared(position, lastPosition) <= MaxSweep * MaxSweep) MoveTo(position, rotation);
            else Teleport(position, rotation);
            lastPosition = position;
            lastRotation = rotation;
        }
        if (kinematic) Sweep(step);
    }

    /// <summary>Writes the pose to the object after a step, for dynamic bodies and kinematic ones that moved.</summary>
    public void WriteTransform()
    {
        bool active = Jitter.IsActive;
        bool swept = movePosition is not null || moveRotation is not null;
        if ((IsDynamic && (active || wasActive)) || swept)
        {
            var rotation = (Quaternion)Jitter.Orientation;
            Transform.SetPositionAndRotation((Vector3)Jitter.Position - Vector3.Transform(centerOfMass, rotation), rotation);
            lastPosition = Transform.Position;
            lastRotation = Transform.Rotation;
        }
        wasActive = active;
        movePosition = null;
        moveRotation = null;
    }

    /// <summary>Sets where a kinematic body travels during the next step.</summary>
    public void MoveTo(Vector3? position, Quaternion? rotation)
    {
        movePosition = position ?? movePosition;
        moveRotation = rotation ?? moveRotation;
    }

    /// <summary>Wakes every body touching this one and forgets the contacts, so the next step filters them afresh.</summary>
    public void DropContacts()
    {
        foreach (var arbiter in Jitter.Contacts)
        {
            Wake(arbiter.Body1);
            Wake(arbiter.Body2);
        }
        Jitter.ClearContactCache();
        Wake(Jitter);
    }

    public void ApplySettings()
    {
        var rb = Owner!;
        Jitter.AffectedByGravity = rb.UseGravity;
        Jitter.EnableCcd = rb.ContinuousCollision;
        Jitter.Damping = (DampingPerStep(rb.Drag), DampingPerStep(rb.AngularDrag));
    }

    /// <summary>Switches between kinematic and dynamic; the body starts from rest either way.</summary>
    public void ApplyMotion()
    {
        Jitter.MotionType = Owner!.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        movePosition = null;
        moveRotation = null;
        Jitter.Velocity = JVector.Zero;
        Jitter.AngularVelocity = JVector.Zero;
        Jitter.SetActivationState(true);
    }

    /// <summary>Mass from the component, spread like the solid shapes' volume.</summary>
    public void ApplyMass()
    {
        if (Owner is null) return;
        Jitter.SetMassInertia(MassProperties.Inertia(colliders, Owner.Mass), Owner.Mass, false);
    }

    public void SetVelocity(Vector3 velocity, Vector3 angularVelocity)
    {
        if (!IsDynamic) return;
        Jitter.Velocity = velocity;
        Jitter.AngularVelocity = angularVelocity;
        if (velocity != Vector3.Zero || angularVelocity != Vector3.Zero) Jitter.SetActivationState(true);
    }

    public void AddForce(Vector3 force, ForceMode mode)
    {
        if (!IsDynamic) return;
        JVector f = force;
        switch (mode)
        {
            case ForceMode.Force: Jitter.AddForce(f, true); break;
            case ForceMode.Acceleration: Jitter.AddForce(f * Owner!.Mass, true); break;
            case ForceMode.Impulse: Jitter.ApplyImpulse(f, true); break;
            case ForceMode.VelocityChange: SetVelocity((Vector3)Jitter.Velocity + force, Jitter.AngularVelocity); break;
        }
    }

    static void Wake(RigidBody body)
    {
        if (body.MotionType != MotionType.Static) body.SetActivationState(true);
    }

    Collider? FirstSolid() => colliders.Find(static c => c.shape is not null && !c.IsTrigger);

    void Teleport(Vector3 position, Quaternion rotation)
    {
        Jitter.Position = position + Vector3.Transform(centerOfMass, rotation);
        Jitter.Orientation = rotation;
    }

    /// <summary>Gives a kinematic body the velocities that carry it to its move target in one step, or stops it.</summary>
    void Sweep(float step)
    {
        if (movePosition is null && moveRotation is null)
        {
            if (Jitter.Velocity != JVector.Zero || Jitter.AngularVelocity != JVector.Zero) Jitter.Velocity = Jitter.AngularVelocity = JVector.Zero;
            return;
        }
        var current = (Quaternion)Jitter.Orientation;
        var origin = (Vector3)Jitter.Position - Vector3.Transform(centerOfMass, current);
        var rotation = moveRotation ?? current;
        var move = (movePosition ?? origin) + Vector3.Transform(centerOfMass, rotation) - (Vector3)Jitter.Position;
        Jitter.Velocity = move / step;

        var turn = rotation * Quaternion.Conjugate(current);
        if (turn.W < 0) turn = -turn;
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        float sin = axis.Length();
        Jitter.AngularVelocity = sin < 1e-7f ? Vector3.Zero : axis / sin * (2f * MathF.Atan2(sin, turn.W) / step);
    }

    /// <summary>Jitter damps by a fraction a step; this matches a drag that slows by drag × speed a second over the step's length.</summary>
    float DampingPerStep(float drag)
    {
        float d = MathF.Max(0f, drag) * physics.StepLength;
        return d / (1f + d);
    }
}
