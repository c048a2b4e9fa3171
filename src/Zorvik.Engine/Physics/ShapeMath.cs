using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Zorvik.Engine.Physics;

/// <summary>Sizes and placements of collider shapes.</summary>
static class ShapeMath
{
    /// <summary>Smallest extent a shape gets, so a zero scale never makes a massless, degenerate shape.</summary>
    const float MinExtent = 1e-4f;

    public static float Extent(float value) => MathF.Max(MathF.Abs(value), MinExtent);

    public static Vector3 Extent(Vector3 value) => new(Extent(value.X), Extent(value.Y), Extent(value.Z));

    public static float Largest(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>The scale across an axis (largest of the other two) and along it.</summary>
    public static (float Across, float Along) AcrossAndAlong(Vector3 scale, Axis axis)
    {
        var s = Vector3.Abs(scale);
        return axis switch
        {
            Axis.X => (MathF.Max(s.Y, s.Z), s.X),
            Axis.Z => (MathF.Max(s.X, s.Y), s.Z),
            _ => (MathF.Max(s.X, s.Z), s.Y),
        };
    }

    /// <summary>Turns a shape built along local y to run along the given axis.</summary>
    public static RigidBodyShape AlongAxis(RigidBodyShape shape, Axis axis) => axis switch
    {
        Axis.X => new TransformedShape(shape, JMatrix.CreateRotationZ(-MathF.PI / 2f)),
        Axis.Z => new TransformedShape(shape, JMatrix.CreateRotationX(MathF.PI / 2f)),
        _ => shape,
    };

    /// <summary>
    /// The shape moved by a rotation then a translation; a transformed shape is folded into one transform
    /// rather than nested.
    /// </summary>
    public static RigidBodyShape Place(RigidBodyShape shape, Vector3 translation, Quaternion rotation)
    {
        if (translation == Vector3.Zero && rotation.IsIdentity) return shape;
        var r = JMatrix.CreateFromQuaternion(rotation);
        if (shape is not TransformedShape placed) return new TransformedShape(shape, translation, r);
        var inner = placed.Translation;
        var transform = placed.Transformation;
        return new TransformedShape(placed.OriginalShape, JVector.Transform(inner, r) + (JVector)translation, r * transform);
    }
}
