using System.Numerics;

namespace Zorvik.Game.Tests;

/// <summary>Vectors equal within a tolerance on every axis.</summary>
sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Abs(a - b) is var d && d.X <= tolerance && d.Y <= tolerance && d.Z <= tolerance;
    public int GetHashCode(Vector3 v) => 0;
}
