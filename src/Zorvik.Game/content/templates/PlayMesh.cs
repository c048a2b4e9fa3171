using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game;

/// <summary>
/// A lighter copy of a model's mesh for the plate, where a model is a few dozen pixels tall and two hundred
/// of them are drawn each frame. Triangles are removed by collapsing edges where that changes the surface
/// least (plane quadrics), one end vertex into the other.
/// </summary>
/// <remarks>
/// Copies of a vertex that differ only in texture coordinates (the seam of a turned shape, the copies at
/// its poles) are joined first; objects draw without a texture. After that, vertices on an open edge
/// never move: parts, colour changes and hard edges are made of separate vertices, so those edges stay
/// exactly in place and no crack can open between them. A collapse that would turn a triangle over is
/// skipped.
/// </remarks>
static class PlayMesh
{
    /// <summary>Meshes at or below this many triangles are light enough already.</summary>
    const int LightEnough = 200;

    /// <summary>Share of the triangles a heavier mesh keeps at most.</summary>
    const float Keep = 0.2f;

    /// <summary>Largest surface error accepted, as a share of the mesh's diagonal.</summary>
    const float MaxError = 0.08f;

    public static MeshData Simplify(MeshData mesh)
    {
        if (mesh.TriangleCount <= LightEnough) return mesh;
        var simplifier = new Simplifier(mesh);
        simplifier.Run(Math.Max(LightEnough, (int)(mesh.TriangleCount * Keep)), MathF.Pow(MaxError * mesh.Bounds.Size.Length(), 2f));
        return simplifier.Result();
    }

    sealed class Simplifier
    {
        readonly MeshData mesh;
        readonly Vector3[] positions;
        readonly Quadric[] quadrics;
        readonly bool[] locked;
        readonly int[] version;
        readonly int[] merged;
        readonly List<int>[] trianglesOf;
        readonly int[] corners;
        readonly bool[] removed;
        readonly PriorityQueue<(int From, int To, int VersionFrom, int VersionTo), float> queue;
        int triangles;

        public Simplifier(MeshData mesh)
        {
            this.mesh = mesh;
            positions = mesh.Vertices.ToArray();
            corners = Joined(mesh);
            int n = positions.Length;
            quadrics = new Quadric[n];
            locked = new bool[n];
            version = new int[n];
            merged = [.. Enumerable.Range(0, n)];
            trianglesOf = [.. Enumerable.Range(0, n).Select(_ => new List<int>())];
            removed = new bool[corners.Length / 3];
            triangles = corners.Length / 3;
            // Room for the first edges queued (each triangle's corners queue both ways along two edges),
            // so the queue is not grown, and its old arrays thrown away, a dozen times over.
            queue = new(12 * triangles);
            for (int t = 0; t < triangles; t++)
            {
                var plane = PlaneOf(t);
                for (int k = 0; k < 3; k++)
                {
                    int v = corners[3 * t + k];
                    trianglesOf[v].Add(t);
                    if (plane is { } p) quadrics[v].Add(p);
                }
            }
            LockOpenEdges();
            for (int v = 0; v < n; v++) QueueEdgesOf(v);
        }

        public void Run(int target, float maxCost)
        {
            while (triangles > target && queue.TryDequeue(out var edge, out float cost))
            {
                if (cost > maxCost) break;
                if (version[edge.From] != edge.VersionFrom || version[edge.To] != edge.VersionTo) continue;
                if (merged[edge.From] != edge.From || merged[edge.To] != edge.To) continue;
                if (!Flips(edge.From, edge.To)) Collapse(edge.From, edge.To);
            }
        }

        public MeshData Result()
        {
            var newIndex = new int[positions.Length];
            Array.Fill(newIndex, -1);
            var vertices = new List<int>();
            var indices = new List<int>();
            for (int t = 0; t < removed.Length; t++)
            {
                if (removed[t]) continue;
                for (int k = 0; k < 3; k++)
                {
                    int v = corners[3 * t + k];
                    if (newIndex[v] < 0)
                    {
                        newIndex[v] = vertices.Count;
                        vertices.Add(v);
                    }
                    indices.Add(newIndex[v]);
                }
            }
            return new MeshData(
                [.. vertices.Select(v => positions[v])], [.. vertices.Select(v => mesh.Normals[v])],
                [.. vertices.Select(v => mesh.Uvs[v])], [.. vertices.Select(v => mesh.Colors[v])], [.. indices]);
        }

        /// <summary>The triangles' corners, each copy of a vertex replaced by its first copy.</summary>
        static int[] Joined(MeshData mesh)
        {
            var first = new Dictionary<(Vector3, Vector3, Color), int>();
            var canonical = new int[mesh.VertexCount];
            for (int v = 0; v < canonical.Length; v++)
            {
                var key = (mesh.Vertices[v], mesh.Normals[v], mesh.Colors[v]);
                if (!first.TryGetValue(key, out canonical[v])) first[key] = canonical[v] = v;
            }
            return [.. mesh.Indices.ToArray().Select(v => canonical[v])];
        }

        void LockOpenEdges()
        {
            var uses = new Dictionary<(int, int), int>();
            for (int t = 0; t < triangles; t++)
                for (int k = 0; k < 3; k++)
                {
                    var key = EdgeKey(corners[3 * t + k], corners[3 * t + (k + 1) % 3]);
                    uses[key] = uses.GetValueOrDefault(key) + 1;
                }
            foreach (var ((a, b), count) in uses)
                if (count != 2) locked[a] = locked[b] = true;
        }

        void QueueEdgesOf(int v)
        {
            foreach (int t in trianglesOf[v])
                for (int k = 0; k < 3; k++)
                {
                    int other = corners[3 * t + k];
                    if (other != v) Queue(v, other);
                }
        }

        /// <summary>Queues the cheaper way of collapsing the edge: moving an unlocked end onto the other end.</summary>
        void Queue(int a, int b)
        {
            var q = quadrics[a] + quadrics[b];
            if (!locked[a]) queue.Enqueue((a, b, version[a], version[b]), q.Error(positions[b]));
            if (!locked[b]) queue.Enqueue((b, a, version[b], version[a]), q.Error(positions[a]));
        }

        /// <summary>
        /// Whether moving <paramref name="from"/> onto <paramref name="to"/> would turn a surviving triangle over,
        /// or away from the way its corners are shaded.
        /// </summary>
        bool Flips(int from, int to)
        {
            foreach (int t in trianglesOf[from])
            {
                if (removed[t] || Has(t, to)) continue;
                var before = NormalOf(t, from, positions[from]);
                var after = NormalOf(t, from, positions[to]);
                if (after.LengthSquared() < 1e-14f) return true;
                after = Vector3.Normalize(after);
                if (Vector3.Dot(Vector3.Normalize(before), after) < 0.3f || Vector3.Dot(ShadingOf(t, from, to), after) < 0.3f) return true;
            }
            return false;
        }

        /// <summary>The mean vertex normal of a triangle once <paramref name="from"/> is replaced by <paramref name="to"/>.</summary>
        Vector3 ShadingOf(int t, int from, int to)
        {
            var sum = Vector3.Zero;
            for (int k = 0; k < 3; k++)
            {
                int v = corners[3 * t + k];
                sum += mesh.Normals[v == from ? to : v];
            }
            return sum.LengthSquared() > 1e-12f ? Vector3.Normalize(sum) : sum;
        }

        void Collapse(int from, int to)
        {
            merged[from] = to;
            foreach (int t in trianglesOf[from])
            {
                if (removed[t]) continue;
                if (Has(t, to))
                {
                    removed[t] = true;
                    triangles--;
                    continue;
                }
                for (int k = 0; k < 3; k++)
                    if (corners[3 * t + k] == from) corners[3 * t + k] = to;
                trianglesOf[to].Add(t);
            }
            trianglesOf[from].Clear();
            quadrics[to] += quadrics[from];
            version[to]++;
            QueueEdgesOf(to);
        }

        bool Has(int t, int v) => corners[3 * t] == v || corners[3 * t + 1] == v || corners[3 * t + 2] == v;

        Vector3 NormalOf(int t, int moving, Vector3 at)
        {
            Span<Vector3> p = stackalloc Vector3[3];
            for (int k = 0; k < 3; k++)
            {
                int v = corners[3 * t + k];
                p[k] = v == moving ? at : positions[v];
            }
            return Vector3.Cross(p[1] - p[0], p[2] - p[0]);
        }

        Vector4? PlaneOf(int t)
        {
            var normal = NormalOf(t, -1, default);
            if (normal.LengthSquared() < 1e-14f) return null;
            normal = Vector3.Normalize(normal);
            return new Vector4(normal, -Vector3.Dot(normal, positions[corners[3 * t]]));
        }

        static (int, int) EdgeKey(int a, int b) => a < b ? (a, b) : (b, a);
    }

    /// <summary>The sum of squared distances to a set of planes, as a symmetric 4×4 matrix.</summary>
    struct Quadric
    {
        float xx, xy, xz, xw, yy, yz, yw, zz, zw, ww;

        public void Add(Vector4 p)
        {
            xx += p.X * p.X; xy += p.X * p.Y; xz += p.X * p.Z; xw += p.X * p.W;
            yy += p.Y * p.Y; yz += p.Y * p.Z; yw += p.Y * p.W;
            zz += p.Z * p.Z; zw += p.Z * p.W; ww += p.W * p.W;
        }

        public static Quadric operator +(Quadric a, Quadric b) => new()
        {
            xx = a.xx + b.xx, xy = a.xy + b.xy, xz = a.xz + b.xz, xw = a.xw + b.xw,
            yy = a.yy + b.yy, yz = a.yz + b.yz, yw = a.yw + b.yw,
            zz = a.zz + b.zz, zw = a.zw + b.zw, ww = a.ww + b.ww,
        };

        public readonly float Error(Vector3 v) =>
            xx * v.X * v.X + 2 * xy * v.X * v.Y + 2 * xz * v.X * v.Z + 2 * xw * v.X
            + yy * v.Y * v.Y + 2 * yz * v.Y * v.Z + 2 * yw * v.Y
            + zz * v.Z * v.Z + 2 * zw * v.Z + ww;
    }
}
