/*
 * Builds a police car and a hydrant from simple solids, coloured and placed one after another in a
 * MeshComposer. A builder chains its fixed parts first, then adds repeated ones in loops that drop
 * the result of Add and so rely on the composer changing in place. The finished composer goes to
 * Recipes.Create with a name, a main colour and a collider kind. All runs both builders as soon as
 * it is called, so a second call builds the meshes again.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>Police car and fire hydrant.</summary>
static class StreetMeshes
{
    static readonly Color PoliceBlue = Color.FromHex("#1F4FBF");
    static readonly Color Glass = Color.FromHex("#8FD3F5");
    static readonly Color HydrantRed = Color.FromHex("#E02F2F");

    public static IEnumerable<ModelRecipe> All() => [PoliceCar(), Hydrant()];

    public static ModelRecipe PoliceCar()
    {
        var wheel = MeshBuilder.Cylinder(0.15f, 0.12f, 12);
        var hub = MeshBuilder.Cylinder(0.07f, 0.13f, 8);
        // The two glass boxes run right through the white cabin and show only where they are
        // longer than it: 0.58 against 0.56 across gives side windows 0.01 proud, 0.74 against
        // 0.72 along gives windscreen and rear window. Resizing the cabin means resizing both.
        var parts = new MeshComposer()
            .Add(MeshBuilder.RoundedBox(new Vector3(1.3f, 0.3f, 0.62f), 0.1f), PoliceBlue, new Vector3(0f, -0.06f, 0f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.66f, 0.22f, 0.64f), 0.08f, 2), Palette.White, new Vector3(-0.04f, -0.04f, 0f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.72f, 0.3f, 0.56f), 0.09f, 2), Palette.White, new Vector3(-0.05f, 0.24f, 0f))
            .Add(MeshBuilder.Box(new Vector3(0.54f, 0.15f, 0.58f)), Glass, new Vector3(-0.05f, 0.25f, 0f))
            .Add(MeshBuilder.Box(new Vector3(0.74f, 0.14f, 0.44f)), Glass, new Vector3(-0.05f, 0.25f, 0f))
            .Add(MeshBuilder.Box(new Vector3(0.14f, 0.04f, 0.4f)), Palette.Black, new Vector3(-0.05f, 0.405f, 0f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.14f, 0.08f, 0.18f), 0.03f, 2), Palette.Red, new Vector3(-0.05f, 0.45f, -0.1f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.14f, 0.08f, 0.18f), 0.03f, 2), Palette.Blue, new Vector3(-0.05f, 0.45f, 0.1f))
            .Add(MeshBuilder.Cylinder(0.06f, 0.02f, 10), Palette.Gold, new Vector3(-0.04f, -0.02f, 0.32f), Turn.X(90f));
        foreach (var z in new[] { -0.2f, 0.2f })
        {
            parts.Add(MeshBuilder.Box(new Vector3(0.04f, 0.07f, 0.12f)), Palette.Yellow, new Vector3(0.64f, -0.02f, z))
                .Add(MeshBuilder.Box(new Vector3(0.04f, 0.06f, 0.12f)), Palette.Red, new Vector3(-0.64f, -0.02f, z));
        }

        // Turn.X(90f) lays the cylinder's axis along Z. A tyre 0.12 wide at z 0.27 ends at 0.33,
        // just outside the body's 0.31, and the longer hub shows 0.005 beyond it.
        foreach (var (x, z) in new[] { (0.4f, 0.27f), (0.4f, -0.27f), (-0.4f, 0.27f), (-0.4f, -0.27f) })
        {
            parts.Add(wheel, Palette.Black, new Vector3(x, -0.2f, z), Turn.X(90f))
                .Add(hub, Palette.Silver, new Vector3(x, -0.2f, z), Turn.X(90f));
        }

        return Recipes.Create("PoliceCar_01", parts, PoliceBlue, 5, ColliderKind.Box);
    }

    public static ModelRecipe Hydrant()
    {
        Vector2[] dome = [new(0f, 0f), new(0.23f, 0f), new(0.23f, 0.03f), new(0.2f, 0.1f), new(0.12f, 0.17f), new(0f, 0.19f)];
        // Nozzle and cap are shared by three outlets. The front one is scaled 1.3 across but 1
        // along its own Y axis, so it grows wider (0.08 to 0.104) and no longer.
        var nozzle = MeshBuilder.Cylinder(0.08f, 0.16f, 12);
        var cap = MeshBuilder.Cylinder(0.1f, 0.05f, 6);
        var parts = new MeshComposer()
            .Add(MeshBuilder.Cylinder(0.3f, 0.08f, 16), HydrantRed, new Vector3(0f, -0.46f, 0f))
            .Add(MeshBuilder.Cylinder(0.2f, 0.62f, 16), HydrantRed, new Vector3(0f, -0.12f, 0f))
            .Add(MeshBuilder.Torus(0.21f, 0.035f, 16, 5), Palette.Yellow, new Vector3(0f, 0.17f, 0f))
            .Add(MeshBuilder.Lathe(dome, 16), HydrantRed, new Vector3(0f, 0.19f, 0f))
            .Add(MeshBuilder.Cylinder(0.06f, 0.1f, 6), Palette.Yellow, new Vector3(0f, 0.42f, 0f))
            .Add(nozzle, HydrantRed, new Vector3(0f, -0.05f, 0.24f), Turn.X(90f), new Vector3(1.3f, 1f, 1.3f))
            .Add(cap, Palette.Yellow, new Vector3(0f, -0.05f, 0.33f), Turn.X(90f), new Vector3(1.3f, 1f, 1.3f));
        // A cylinder looks the same from either end, so one quarter turn serves both sides and
        // only the position is mirrored.
        foreach (var side in new[] { -1f, 1f })
        {
            parts.Add(nozzle, HydrantRed, new Vector3(0.24f * side, -0.02f, 0f), Turn.Z(90f))
                .Add(cap, Palette.Yellow, new Vector3(0.33f * side, -0.02f, 0f), Turn.Z(90f));
        }

        return Recipes.Create("Hydrant_01", parts, HydrantRed, 3, ColliderKind.Hull);
    }
}
