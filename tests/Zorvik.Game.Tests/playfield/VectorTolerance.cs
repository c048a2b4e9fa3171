using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Zorvik.Game.Tests;

/// <summary>Vectors count as equal when no component differs by more than the tolerance.</summary>
sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Abs(a - b) is var d && d.X <= tolerance && d.Y <= tolerance && d.Z <= tolerance;

    public int GetHashCode([DisallowNull] Vector3 v) => 0;
}
