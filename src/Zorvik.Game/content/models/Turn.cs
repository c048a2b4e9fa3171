using System.Numerics;

namespace Zorvik.Game.Content.Models;

/// <summary>Rotations in degrees, the way recipes think about placing parts.</summary>
static class Turn
{
    public static Quaternion X(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, Radians(degrees));

    public static Quaternion Y(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, Radians(degrees));

    public static Quaternion Z(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Radians(degrees));

    /// <summary>The shortest rotation that points a part's +Y axis along <paramref name="direction"/>.</summary>
    public static Quaternion UpTo(Vector3 direction)
    {
        var to = Vector3.Normalize(direction);
        var axis = Vector3.Cross(Vector3.UnitY, to);
        var cos = Vector3.Dot(Vector3.UnitY, to);
        if (axis.LengthSquared() < 1e-8f)
        {
            return cos > 0f ? Quaternion.Identity : X(180f);
        }

        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(cos, -1f, 1f)));
    }

    static float Radians(float degrees) => degrees * MathF.PI / 180f;
}
