using System.Numerics;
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

    /// <summary>The turn that makes a shape built along local y run along the given axis; null for y itself.</summary>
    public static JMatrix? AlongAxis(Axis axis) => axis switch
    {
        Axis.X => JMatrix.CreateRotationZ(-MathF.PI / 2f),
        Axis.Z => JMatrix.CreateRotationX(MathF.PI / 2f),
        _ => null,
    };

    /// <summary>
    /// A placement followed by a rotation then a translation, folded into one; null (the shape as it is) stays
    /// null when there is nothing to add.
    /// </summary>
    public static Placement? Place(Placement? inner, Vector3 translation, Quaternion rotation)
    {
        if (translation == Vector3.Zero && rotation.IsIdentity) return inner;
        var r = JMatrix.CreateFromQuaternion(rotation);
        if (inner is not { } placed) return new Placement(translation, r);
        return new Placement(JVector.Transform(placed.Translation, r) + (JVector)translation, r * placed.Linear);
    }
}
