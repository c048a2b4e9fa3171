using System.Numerics;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Tweens;

/// <summary>Tweens of a transform's position, rotation and scale; the transform's game object is their target.</summary>
public static class TweenExtensions
{
    public static Tween TweenPosition(this Transform transform, Vector3 end, float duration) =>
        Vector(transform, () => transform.Position, v => transform.Position = v, _ => end, duration);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        Vector(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, _ => end, duration);

    public static Tween TweenLocalScale(this Transform transform, Vector3 end, float duration) =>
        Vector(transform, () => transform.LocalScale, v => transform.LocalScale = v, _ => end, duration);

    /// <summary>A uniform scale.</summary>
    public static Tween TweenLocalScale(this Transform transform, float end, float duration) =>
        transform.TweenLocalScale(new Vector3(end), duration);

    /// <summary>Turns to the Euler angles (degrees) the shortest way.</summary>
    public static Tween TweenLocalRotation(this Transform transform, Vector3 eulerDegrees, float duration)
    {
        var end = Euler.ToQuaternion(eulerDegrees);
        return Rotation(transform, _ => end, Quaternion.Slerp, duration);
    }

    /// <summary>Turns by the Euler angles (degrees) about the transform's own axes; a full turn is a full spin.</summary>
    public static Tween TweenLocalRotationBy(this Transform transform, Vector3 degrees, float duration) =>
        Rotation(transform, start => start * Euler.ToQuaternion(degrees), (start, _, k) => start * Euler.ToQuaternion(degrees * k), duration);

    /// <summary>Swings the local position towards start + amount and back, coming to rest at the start.</summary>
    public static Tween PunchLocalPosition(this Transform transform, Vector3 amount, float duration) =>
        Vector(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, start => start + amount, duration).SetPunch();

    /// <summary>Swings the local scale towards start + amount and back, coming to rest at the start.</summary>
    public static Tween PunchLocalScale(this Transform transform, Vector3 amount, float duration) =>
        Vector(transform, () => transform.LocalScale, v => transform.LocalScale = v, start => start + amount, duration).SetPunch();

    /// <summary>Swings the local rotation by the Euler angles (degrees) and back, coming to rest at the start.</summary>
    public static Tween PunchLocalRotation(this Transform transform, Vector3 degrees, float duration) =>
        transform.TweenLocalRotationBy(degrees, duration).SetPunch();

    /// <summary>Stops every tween of the transform's game object.</summary>
    public static void KillTweens(this Transform transform, bool complete = false) =>
        Runtime.Current.Tweens.Kill(transform, complete);

    static Tween Vector(Transform transform, Func<Vector3> getter, Action<Vector3> setter, Func<Vector3, Vector3> endFrom, float duration) =>
        Tween.Start(getter, setter, endFrom, Vector3.Lerp, duration).SetTarget(transform);

    static Tween Rotation(Transform transform, Func<Quaternion, Quaternion> endFrom, Func<Quaternion, Quaternion, float, Quaternion> blend, float duration) =>
        Tween.Start(() => transform.LocalRotation, q => transform.LocalRotation = q, endFrom, blend, duration).SetTarget(transform);
}
