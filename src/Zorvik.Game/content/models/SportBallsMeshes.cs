/*
 * Builds three balls by laying details over a round body: seams sunk into a sphere, patches on a
 * sphere, or coloured SphereGore panels that form the sphere themselves. Recipes.Create fits each
 * a sphere collider from the mean size of the finished mesh, so raised details enlarge it
 * slightly.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>Basketball, soccer ball and beach ball.</summary>
static class SportBallsMeshes
{
    const float Radius = 0.5f;

    public static IEnumerable<ModelRecipe> All() => [Basketball(), Soccer(), BeachBall()];

    public static ModelRecipe Basketball()
    {
        var seam = Palette.Black;
        // A ring of radius 0.4 at x = 0.3 lies on a sphere of radius 0.5, since 0.3² + 0.4² =
        // 0.5²; the factors 0.8 and 0.6 must keep that relation. The small inset sinks part of the
        // tube.
        var sideRing = MeshBuilder.Torus(Radius * 0.8f - 0.006f, 0.022f, 24, 4);
        var parts = new MeshComposer()
            .Add(MeshBuilder.Sphere(Radius, 20, 12), Palette.Orange, Vector3.Zero)
            .Add(MeshBuilder.Torus(Radius - 0.008f, 0.022f, 28, 4), seam, Vector3.Zero)
            .Add(MeshBuilder.Torus(Radius - 0.008f, 0.022f, 28, 4), seam, Vector3.Zero, Turn.X(90f))
            .Add(sideRing, seam, new Vector3(Radius * 0.6f, 0f, 0f), Turn.Z(90f))
            .Add(sideRing, seam, new Vector3(-Radius * 0.6f, 0f, 0f), Turn.Z(90f));
        return Recipes.Create("Ball_Basketball_01", parts, Palette.Orange, 2, ColliderKind.Sphere);
    }

    public static ModelRecipe Soccer()
    {
        var parts = new MeshComposer().Add(MeshBuilder.Sphere(Radius, 20, 12), Palette.White, Vector3.Zero);
        var patch = MeshBuilder.Dome(0.15f, 5, 1);
        foreach (var corner in IcosahedronCorners())
        {
            // Flat pentagons sitting on the skin, one over each corner of an icosahedron, as on a real ball.
            parts.Add(patch, Palette.Black, corner * (Radius - 0.01f), Turn.UpTo(corner), new Vector3(1f, 0.25f, 1f));
        }

        return Recipes.Create("Ball_Soccer_01", parts, Palette.White, 2, ColliderKind.Sphere);
    }

    public static ModelRecipe BeachBall()
    {
        const float radius = 0.6f;
        Color[] panels = [Palette.Red, Palette.White, Palette.Blue, Palette.White, Palette.Yellow, Palette.White];
        var parts = new MeshComposer();
        // Six panels of 60 degrees close the circle, so another number of colours needs another
        // angle.
        for (var i = 0; i < panels.Length; i++)
        {
            parts.Add(SphereGore.Build(radius, i * 60f, (i + 1) * 60f, 4, 12), panels[i], Vector3.Zero);
        }

        // Covers the point where the panels meet; its rim lies 0.592 from the centre, just under
        // the skin.
        var cap = MeshBuilder.Dome(0.14f, 12, 2);
        parts.Add(cap, Palette.White, new Vector3(0f, radius - 0.025f, 0f), null, new Vector3(1f, 0.35f, 1f))
            .Add(cap, Palette.White, new Vector3(0f, -radius + 0.025f, 0f), Turn.X(180f), new Vector3(1f, 0.35f, 1f));
        return Recipes.Create("Beach_Ball_01", parts, Palette.Red, 2, ColliderKind.Sphere);
    }

    /// <summary>
    /// Yields twelve corners: four sign pairs, each in three cyclic orders of (0, ±1, ±phi). Unit
    /// length lets a corner serve as both direction and position.
    /// </summary>
    static IEnumerable<Vector3> IcosahedronCorners()
    {
        var phi = (1f + MathF.Sqrt(5f)) / 2f;
        foreach (var a in new[] { -1f, 1f })
        {
            foreach (var b in new[] { -phi, phi })
            {
                yield return Vector3.Normalize(new Vector3(0f, a, b));
                yield return Vector3.Normalize(new Vector3(a, b, 0f));
                yield return Vector3.Normalize(new Vector3(b, 0f, a));
            }
        }
    }
}
