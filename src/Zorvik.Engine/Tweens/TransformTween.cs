using System.Numerics;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Tweens;

/// <summary>A tween of a transform's position, local position, local scale or local rotation, kept as a spare once it is over.</summary>
/// <remarks>
/// It reads and writes the transform itself instead of going through delegates, so starting one allocates
/// nothing once the manager has spares: objects lifted, dropped and boxed many times a minute reuse the same few.
/// </remarks>
sealed class TransformTween() : Tween(0)
{
    /// <summary>The transform value the tween moves.</summary>
    internal enum Channel { Position, LocalPosition, LocalScale, LocalRotation }

    /// <summary>Whether the tween goes to its amount, or by it from wherever it starts.</summary>
    internal enum Motion { To, By }

    Transform? transform;
    Channel channel;
    Motion motion;
    Vector3 amount;
    Quaternion rotation;
    Vector3 start, end;
    Quaternion startRotation, endRotation;

    /// <summary>
    /// Sets the tween up anew: to or by <paramref name="amount"/>, or for a turn to <paramref name="rotation"/>
    /// (<see cref="Motion.To"/>) or by <paramref name="amount"/> as Euler angles in degrees.
    /// </summary>
    internal TransformTween Set(Transform transform, Channel channel, Motion motion, Vector3 amount, Quaternion rotation, float duration)
    {
        Restart(duration);
        (this.transform, this.channel, this.motion, this.amount, this.rotation) = (transform, channel, motion, amount, rotation);
        SetTarget(transform);
        return this;
    }

    private protected override void Begin()
    {
        var t = transform!;
        if (channel == Channel.LocalRotation)
        {
            startRotation = t.LocalRotation;
            endRotation = motion == Motion.To ? rotation : startRotation * Euler.ToQuaternion(amount);
            return;
        }
        start = channel switch
        {
            Channel.Position => t.Position,
            Channel.LocalPosition => t.LocalPosition,
            _ => t.LocalScale,
        };
        end = motion == Motion.To ? amount : start + amount;
    }

    private protected override void Apply(float k)
    {
        var t = transform!;
        if (channel == Channel.LocalRotation)
        {
            t.LocalRotation = k == 1 ? endRotation : k == 0 ? startRotation : Turned(k);
            return;
        }
        var value = k == 1 ? end : k == 0 ? start : Vector3.Lerp(start, end, k);
        switch (channel)
        {
            case Channel.Position: t.Position = value; break;
            case Channel.LocalPosition: t.LocalPosition = value; break;
            default: t.LocalScale = value; break;
        }
    }

    // A turn by angles passes through every angle on the way, so a full turn is a full spin rather than none.
    Quaternion Turned(float k) => motion == Motion.To
        ? Quaternion.Slerp(startRotation, endRotation, k)
        : startRotation * Euler.ToQuaternion(amount * k);

    internal override void Retire()
    {
        base.Retire();
        transform = null;
    }
}
