using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>
/// The pipe that pours the objects: it comes down from above the screen, bends and hangs its mouth over the
/// middle of the plate. Its working position is its local origin; parked, it waits 20 units higher, hidden.
/// </summary>
static class Pipe
{
    const float Radius = 0.8f;
    const float BendRadius = 2.6f;
    static readonly Color Body = Color.FromHex("#CFD8E3");
    static readonly Color Band = Color.FromHex("#FF8A3D");
    static readonly Color Inside = Color.FromHex("#39404D");

    /// <summary>The pipe, parked and inactive, with the spawn point just inside its mouth.</summary>
    public static (GameObject Pipe, Transform SpawnPoint) Build(GameObject field)
    {
        var mount = field.Child("Pipe Mount", FieldLayout.PipeMouth with { Y = 0f });
        var pipe = mount.Child("Pipe", new Vector3(0f, 20f, 0f));
        pipe.Show(Mesh(FieldLayout.PipeMouth.Y), new Material(Color.White) { Name = "pipe" });
        var spawn = pipe.Child("Spawn Point", new Vector3(0f, FieldLayout.PipeMouth.Y - 0.4f, 0f));
        pipe.SetActive(false);
        return (pipe, spawn.Transform);
    }

    /// <summary>Straight down to the mouth, then a quarter bend that leads away behind the field.</summary>
    static MeshData Mesh(float mouthHeight)
    {
        float bendStart = mouthHeight + 4f;
        var path = new List<Vector3> { new(0f, mouthHeight, 0f) };
        for (int i = 0; i <= 12; i++)
        {
            float angle = MathF.PI / 2f * i / 12f;
            path.Add(new Vector3(0f, bendStart + BendRadius * MathF.Sin(angle), BendRadius * (1f - MathF.Cos(angle))));
        }
        path.Add(new Vector3(0f, bendStart + BendRadius, 40f));
        var bandRing = MeshBuilder.Torus(Radius + 0.02f, 0.12f, 28, 8);
        return new MeshComposer()
            .Add(TubeSweep.Along(path, Radius, 28), Body, Vector3.Zero)
            .Add(MeshBuilder.Torus(Radius, 0.2f, 28, 10), Body, new Vector3(0f, mouthHeight, 0f))
            .Add(MeshBuilder.Cylinder(Radius - 0.05f, 0.05f, 24), Inside, new Vector3(0f, mouthHeight + 0.35f, 0f))
            .Add(bandRing, Band, new Vector3(0f, mouthHeight + 0.7f, 0f))
            .Add(bandRing, Band, new Vector3(0f, mouthHeight + 2.6f, 0f))
            .Build();
    }
}
