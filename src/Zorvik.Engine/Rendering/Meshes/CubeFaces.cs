using System.Numerics;

namespace Zorvik.Engine.Rendering;

/// <summary>Builds the six faces of an axis-aligned box as grids, then lets a shape move each grid point.</summary>
static class CubeFaces
{
    /// <summary>Maps a point on the box surface and its face normal to the final position and normal.</summary>
    public delegate (Vector3 Position, Vector3 Normal) Shape(Vector3 surfacePoint, Vector3 faceNormal);

    // Normal, then the face's right and up directions seen from outside (right x up = normal).
    static readonly (Vector3 Normal, Vector3 Right, Vector3 Up)[] Faces =
    [
        (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
    ];

    /// <summary>
    /// <paramref name="gridLines"/> holds, for the X, Y and Z axes, the ascending coordinates where grid lines
    /// cross that axis, from minus to plus the half size.
    /// </summary>
    public static MeshData Build(Vector3 halfSize, float[][] gridLines, Shape shape)
    {
        var mesh = new MeshAccumulator();
        foreach (var face in Faces)
        {
            AddFace(mesh, face, halfSize, gridLines, shape);
        }

        return mesh.ToMesh();
    }

    static void AddFace(
        MeshAccumulator mesh, (Vector3 Normal, Vector3 Right, Vector3 Up) face, Vector3 halfSize, float[][] gridLines, Shape shape)
    {
        var across = gridLines[Axis(face.Right)];
        var upward = gridLines[Axis(face.Up)];
        var (halfAcross, halfUp) = (across[^1], upward[^1]);
        var offset = face.Normal * Vector3.Dot(Vector3.Abs(face.Normal), halfSize);
        var first = -1;
        foreach (var up in upward)
        {
            foreach (var right in across)
            {
                var (position, normal) = shape(offset + face.Right * right + face.Up * up, face.Normal);
                var uv = new Vector2((right + halfAcross) / (2f * halfAcross), (up + halfUp) / (2f * halfUp));
                var index = mesh.AddVertex(position, normal, uv);
                first = first < 0 ? index : first;
            }
        }

        var rowLength = across.Length;
        for (var row = 0; row + 1 < upward.Length; row++)
        {
            for (var column = 0; column + 1 < rowLength; column++)
            {
                var a = first + row * rowLength + column;
                mesh.AddQuad(a, a + 1, a + 1 + rowLength, a + rowLength);
            }
        }
    }

    static int Axis(Vector3 direction) => direction.X != 0f ? 0 : direction.Y != 0f ? 1 : 2;
}
