using System.Numerics;
using System.Runtime.Intrinsics;
using Jitter2.LinearMath;

namespace Zorvik.Engine.Physics;

/// <summary>A hull's points as three coordinate arrays, padded to whole vectors with copies of the last point.</summary>
sealed class HullVertices
{
    internal HullVertices(ReadOnlySpan<JVector> points)
    {
        Count = points.Length;
        int padded = (Count + Vector256<float>.Count - 1) / Vector256<float>.Count * Vector256<float>.Count;
        X = new float[padded];
        Y = new float[padded];
        Z = new float[padded];
        for (int i = 0; i < padded; i++)
        {
            // A copy of the last point ties with it and lies after it, so it never changes which point wins.
            var point = points[Math.Min(i, Count - 1)];
            (X[i], Y[i], Z[i]) = (point.X, point.Y, point.Z);
        }
    }

    internal int Count { get; }
    internal float[] X { get; }
    internal float[] Y { get; }
    internal float[] Z { get; }

    /// <summary>The index of the point farthest along the direction; of tied points, the last.</summary>
    internal int Farthest(in JVector direction)
    {
        if (!Vector256.IsHardwareAccelerated) return FarthestInOrder(direction);
        var (dx, dy, dz) = (Vector256.Create(direction.X), Vector256.Create(direction.Y), Vector256.Create(direction.Z));
        var max = Vector256.Create(float.MinValue);
        for (int i = 0; i < X.Length; i += Vector256<float>.Count)
            max = Vector256.Max(max, Dot(i, dx, dy, dz));
        float best = MaxOf(max);
        // NaN or infinite products: the in-order scan's comparisons decide those, so let it.
        if (!float.IsFinite(best)) return FarthestInOrder(direction);
        var bests = Vector256.Create(best);
        for (int i = X.Length - Vector256<float>.Count; i >= 0; i -= Vector256<float>.Count)
        {
            uint ties = Vector256.Equals(Dot(i, dx, dy, dz), bests).ExtractMostSignificantBits();
            if (ties != 0) return Math.Min(i + 31 - BitOperations.LeadingZeroCount(ties), Count - 1);
        }

        return FarthestInOrder(direction);
    }

    Vector256<float> Dot(int i, Vector256<float> dx, Vector256<float> dy, Vector256<float> dz) =>
        Vector256.LoadUnsafe(ref X[i]) * dx + (Vector256.LoadUnsafe(ref Y[i]) * dy + Vector256.LoadUnsafe(ref Z[i]) * dz);

    static float MaxOf(Vector256<float> values)
    {
        var half = Vector128.Max(values.GetLower(), values.GetUpper());
        return MathF.Max(MathF.Max(half[0], half[1]), MathF.Max(half[2], half[3]));
    }

    /// <summary>Jitter's own scan: fours compared in turn with <c>&gt;=</c>, the rest with <c>!&lt;</c>.</summary>
    int FarthestInOrder(in JVector d)
    {
        float best = float.MinValue;
        int index = 0, i = 0;
        for (int fours = Count - Count % 4; i < fours; i++)
        {
            float dot = X[i] * d.X + (Y[i] * d.Y + Z[i] * d.Z);
            if (dot >= best) (best, index) = (dot, i);
        }

        for (; i < Count; i++)
        {
            float dot = X[i] * d.X + (Y[i] * d.Y + Z[i] * d.Z);
            if (!(dot < best)) (best, index) = (dot, i);
        }

        return index;
    }
}
