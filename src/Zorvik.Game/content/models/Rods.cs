using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>Round rods between points, for handles, stems, frames and anything bent.</summary>
static class Rods
{
    /// <summary>Adds a capsule whose two cap centres sit on <paramref name="from"/> and <paramref name="to"/>.</summary>
    public static MeshComposer AddRod(this MeshComposer parts, Color tint, Vector3 from, Vector3 to, float radius, int segments = 10)
    {
        var along = to - from;
        var capsule = MeshBuilder.Capsule(radius, along.Length() + 2f * radius, segments);
        return parts.Add(capsule, tint, (from + to) / 2f, Turn.UpTo(along));
    }

    /// <summary>Adds rods from each point to the next; the round caps make the joints smooth.</summary>
    public static MeshComposer AddChain(this MeshComposer parts, Color tint, IReadOnlyList<Vector3> points, float radius, int segments = 10)
    {
        for (var i = 0; i + 1 < points.Count; i++)
        {
            parts.AddRod(tint, points[i], points[i + 1], radius, segments);
        }

        return parts;
    }

    /// <summary>Points on a circular arc in the XY plane, angles in degrees from +X towards +Y.</summary>
    public static Vector3[] Arc(Vector2 center, float radius, float fromDegrees, float toDegrees, int steps) =>
        [.. Enumerable.Range(0, steps + 1).Select(step =>
        {
            var angle = (fromDegrees + (toDegrees - fromDegrees) * step / steps) * MathF.PI / 180f;
            return new Vector3(center + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), 0f);
        })];
}
