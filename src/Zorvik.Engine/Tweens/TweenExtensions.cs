using System.Numerics;
using Zorvik.Engine.Scene;
using static Zorvik.Engine.Tweens.TransformTween;

namespace Zorvik.Engine.Tweens;

/// <summary>Tweens of a transform's position, rotation and scale; the transform's game object is their target.</summary>
public static class TweenExtensions
{
    public static Tween TweenPosition(this Transform transform, Vector3 end, float duration) =>
        Start(transform, Channel.Position, Motion.To, end, duration);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        Start(transform, Channel.LocalPosition, Motion.To, end, duration);

    public static Tween TweenLocalScale(this Transform transform, Vector3 end, float duration) =>
        Start(transform, Channel.LocalScale, Motion.To, end, duration);

    /// <summary>A uniform scale.</summary>
    public static Tween TweenLocalScale(this Transform transform, float end, float duration) =>
        transform.TweenLocalScale(new Vector3(end), duration);

    /// <summary>Turns to the Euler angles (degrees) the shortest way.</summary>
    public static Tween TweenLocalRotation(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Start(transform, Channel.LocalRotation, Motion.To, default, duration, Euler.ToQuaternion(eulerDegrees));

    /// <summary>Turns by the Euler angles (degrees) about the transform's own axes; a full turn is a full spin.</summary>
    public static Tween TweenLocalRotationBy(this Transform transform, Vector3 degrees, float duration) =>
        Start(transform, Channel.LocalRotation, Motion.By, degrees, duration);

    /// <summary>Swings the local position towards start + amount and back, coming to rest at the start.</summary>
    public static Tween PunchLocalPosition(this Transform transform, Vector3 amount, float duration) =>
        Start(transform, Channel.LocalPosition, Motion.By, amount, duration).SetPunch();

    /// <summary>Swings the local scale towards start + amount and back, coming to rest at the start.</summary>
    public static Tween PunchLocalScale(this Transform transform, Vector3 amount, float duration) =>
        Start(transform, Channel.LocalScale, Motion.By, amount, duration).SetPunch();

    /// <summary>Swings the local rotation by the Euler angles (degrees) and back, coming to rest at the start.</summary>
    public static Tween PunchLocalRotation(this Transform transform, Vector3 degrees, float duration) =>
        transform.TweenLocalRotationBy(degrees, duration).SetPunch();

    /// <summary>Stops every tween of the transform's game object.</summary>
    public static void KillTweens(this Transform transform, bool complete = false) =>
        Runtime.Current.Tweens.Kill(transform, complete);

    static Tween Start(Transform transform, Channel channel, Motion motion, Vector3 amount, float duration, Quaternion rotation = default)
    {
        var tweens = Runtime.Current.Tweens;
        return tweens.Add(tweens.SpareTransformTween().Set(transform, channel, motion, amount, rotation, duration));
    }
}
