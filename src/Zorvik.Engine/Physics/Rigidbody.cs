using System.Numerics;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Physics;

/// <summary>
/// Makes its object a simulated body. Colliders on the object and on descendants without a rigid body of
/// their own make its shape.
/// </summary>
/// <remarks>
/// A dynamic body moves its object after each physics step; game code may still move the object, and the
/// body jumps there at the next step keeping its velocity. A kinematic body follows its object: moved by
/// game code or by <see cref="MovePosition"/>, it travels to the new pose over the next step, pushing
/// dynamic bodies on the way (a transform jump of more than a metre is a jump). The object may be
/// re-parented freely; its world pose stays.
/// </remarks>
public sealed class Rigidbody : Component
{
    float mass = 1f;
    float drag;
    float angularDrag = 0.05f;
    bool useGravity = true;
    bool isKinematic;
    bool continuousCollision;
    [DoNotCopy] PhysicsWorld? physics;
    [DoNotCopy] internal PhysicsBody? body;

    public float Mass
    {
        get => mass;
        set
        {
            mass = value > 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value));
            body?.ApplyMass();
        }
    }

    /// <summary>Slows the body by drag × speed every second.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = value;
            body?.ApplySettings();
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = value;
            body?.ApplySettings();
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            body?.ApplySettings();
        }
    }

    /// <summary>Kinematic bodies ignore forces and follow their object. Switching either way starts the body from rest.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            body?.ApplyMotion();
        }
    }

    /// <summary>Sweeps the body between steps so a fast throw cannot pass through thin walls; costs more.</summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set
        {
            continuousCollision = value;
            body?.ApplySettings();
        }
    }

    /// <summary>World velocity; setting it on a kinematic body does nothing.</summary>
    public Vector3 Velocity
    {
        get => body?.Velocity ?? Vector3.Zero;
        set => body?.SetVelocity(value, AngularVelocity);
    }

    /// <summary>World angular velocity in radians a second.</summary>
    public Vector3 AngularVelocity
    {
        get => body?.AngularVelocity ?? Vector3.Zero;
        set => body?.SetVelocity(Velocity, value);
    }

    public bool IsSleeping => body is { } b && !b.Jitter.IsActive;

    public void WakeUp() => body?.Jitter.SetActivationState(true);

    /// <summary>Pushes a dynamic body; kinematic bodies do not react.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => body?.AddForce(force, mode);

    /// <summary>A kinematic body travels to the position during the next step, however far; others jump there.</summary>
    public void MovePosition(Vector3 position)
    {
        if (body is not null && isKinematic) body.MoveTo(position, null);
        else Transform.Position = position;
    }

    /// <summary>A kinematic body turns to the rotation during the next step; others turn at once.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (body is not null && isKinematic) body.MoveTo(null, Quaternion.Normalize(rotation));
        else Transform.Rotation = rotation;
    }

    protected override void OnEnable()
    {
        physics = Runtime.Physics;
        physics.AddBody(this);
    }

    protected override void OnDisable() => physics?.RemoveBody(this);
}
