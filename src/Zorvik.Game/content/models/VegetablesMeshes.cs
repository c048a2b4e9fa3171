/*
 * Builds four vegetables from lathed profiles, stretched spheres and cones, gathered in a
 * MeshComposer and passed to Recipes.Create. Repeated parts are placed by turning a direction
 * about the vertical axis, and the matching rotation from Turn makes the part face the way it was
 * moved. The eggplant alone takes two composers: the first builds it upright, and the second holds
 * the bent result. All runs the four builders at once when it is called.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>Pumpkin, toadstool mushroom, carrot and eggplant.</summary>
static class VegetablesMeshes
{
    static readonly Color PumpkinOrange = Color.FromHex("#F57C1F");
    static readonly Color CapRed = Color.FromHex("#E53935");
    static readonly Color Cream = Color.FromHex("#FFF3DC");
    static readonly Color CarrotOrange = Color.FromHex("#FF8A1E");
    static readonly Color EggplantPurple = Color.FromHex("#6A2CA0");
    static readonly Color StemGreen = Color.FromHex("#5A8F2E");

    public static IEnumerable<ModelRecipe> All() => [Pumpkin(), Mushroom(), Carrot(), EggPlant()];

    public static ModelRecipe Pumpkin()
    {
        var parts = new MeshComposer()
            .Add(MeshBuilder.Sphere(1f, 14, 8), PumpkinOrange, Vector3.Zero, null, new Vector3(0.4f, 0.34f, 0.4f));
        var lobe = MeshBuilder.Sphere(1f, 10, 8);
        for (var i = 0; i < 8; i++)
        {
            var angle = 45f * i;
            var shade = i % 2 == 0 ? PumpkinOrange : Color.FromHex("#F26C12");
            // The same turn moves the lobe out and rotates it, so its long X radius of 0.3 points
            // away from the middle. Neighbouring centres are about 0.19 apart and the lobes 0.44
            // wide, so they merge with only creases between them. An even number of lobes keeps
            // the two shades alternating all the way round.
            parts.Add(lobe, shade, Vector3.Transform(new Vector3(0.25f, 0f, 0f), Turn.Y(angle)), Turn.Y(angle), new Vector3(0.3f, 0.38f, 0.22f));
        }

        parts.AddRod(Color.FromHex("#6B7A2A"), new Vector3(0f, 0.3f, 0f), new Vector3(0.05f, 0.5f, 0f), 0.06f, 8)
            .Add(MeshBuilder.Sphere(0.1f, 8, 6), StemGreen, new Vector3(-0.14f, 0.35f, 0.05f), Turn.Z(15f), new Vector3(1.4f, 0.3f, 1f));
        return Recipes.Create("Pumpkin_01", parts, PumpkinOrange, 3, ColliderKind.Hull);
    }

    public static ModelRecipe Mushroom()
    {
        Vector2[] stem = [new(0f, -0.45f), new(0.2f, -0.45f), new(0.22f, -0.38f), new(0.16f, -0.15f), new(0.14f, 0.1f), new(0f, 0.1f)];
        var parts = new MeshComposer()
            .Add(MeshBuilder.Lathe(stem, 14), Cream, Vector3.Zero)
            .Add(MeshBuilder.Dome(0.48f, 18, 6), CapRed, new Vector3(0f, 0.02f, 0f), null, new Vector3(1f, 0.78f, 1f))
            .Add(MeshBuilder.Cylinder(0.44f, 0.04f, 18), Cream, new Vector3(0f, 0.02f, 0f));
        var spot = MeshBuilder.Sphere(0.07f, 8, 4);
        (float Up, float Around)[] spots = [(90f, 0f), (45f, 20f), (40f, 140f), (45f, 260f), (20f, 80f), (18f, 200f), (20f, 320f)];
        foreach (var (up, around) in spots)
        {
            // Spots sit on the dome's skin, flattened against it.
            var direction = Vector3.Transform(new Vector3(MathF.Cos(up * MathF.PI / 180f), MathF.Sin(up * MathF.PI / 180f), 0f), Turn.Y(around));
            // Repeats the cap's radius, squash and offset, so a change to the dome must be made
            // here as well. The top spot lands at y 0.48 * 0.78 + 0.02 = 0.394.
            var onCap = direction * 0.48f * new Vector3(1f, 0.78f, 1f) + new Vector3(0f, 0.02f, 0f);
            // On a squashed dome the surface does not face along the radius, so the sideways parts
            // shrink by 0.78 to give the true facing. A spot at 45 degrees tips about 38 degrees
            // from upright.
            parts.Add(spot, Palette.White, onCap, Turn.UpTo(direction * new Vector3(0.78f, 1f, 0.78f)), new Vector3(1f, 0.35f, 1f));
        }

        return Recipes.Create("Mushroom_01", parts, CapRed, 2, ColliderKind.Hull);
    }

    public static ModelRecipe Carrot()
    {
        Vector2[] root = [new(0f, -0.55f), new(0.04f, -0.5f), new(0.12f, -0.2f), new(0.19f, 0.1f), new(0.21f, 0.25f), new(0.17f, 0.33f), new(0f, 0.35f)];
        var parts = new MeshComposer().Add(MeshBuilder.Lathe(root, 14), CarrotOrange, Vector3.Zero);
        foreach (var (tilt, around) in new[] { (0f, 0f), (28f, 0f), (28f, 120f), (28f, 240f) })
        {
            // Tilts the leaf away from upright first, then swings it round; one leaf stays upright
            // in the middle of three.
            var direction = Vector3.Transform(Vector3.Transform(Vector3.UnitY, Turn.Z(tilt)), Turn.Y(around));
            // The leaf is 0.2 long each way from its centre but moved only 0.17, so its lower end
            // stays rooted in the carrot's top.
            parts.Add(MeshBuilder.Sphere(0.05f, 8, 6), Palette.Green, new Vector3(0f, 0.34f, 0f) + direction * 0.17f,
                Turn.UpTo(direction), new Vector3(1f, 4f, 0.6f));
        }

        return Recipes.Create("Carrot_01", parts, CarrotOrange, 2, ColliderKind.Hull);
    }

    public static ModelRecipe EggPlant()
    {
        // Long, with a fat rounded bottom and a narrow neck, curled like the real thing, under a spiky green cap.
        Vector2[] body =
            [new(0f, -0.56f), new(0.16f, -0.52f), new(0.25f, -0.38f), new(0.26f, -0.2f), new(0.21f, 0f), new(0.15f, 0.18f), new(0.12f, 0.32f), new(0.11f, 0.38f), new(0f, 0.4f)];
        var upright = new MeshComposer()
            .Add(MeshBuilder.Lathe(body, 16), EggplantPurple, Vector3.Zero)
            .Add(MeshBuilder.Sphere(0.06f, 8, 4), Color.FromHex("#B99AE0"), new Vector3(-0.2f, -0.3f, 0.14f), Turn.Y(-35f), new Vector3(0.5f, 1.6f, 0.35f));
        var sepal = MeshBuilder.Cone(0.09f, 0.3f, 6);
        for (var i = 0; i < 5; i++)
        {
            var around = Turn.Y(72f * i + 20f);
            // Turning by -115 degrees points the sepal's tip outwards and 25 degrees below level,
            // so it droops over the shoulder; the swing round the stem comes after.
            upright.Add(sepal, StemGreen, new Vector3(0f, 0.3f, 0f) + Vector3.Transform(new Vector3(0.17f, 0f, 0f), around), around * Turn.Z(-115f), new Vector3(1f, 1f, 0.45f));
        }

        upright.Add(MeshBuilder.Dome(0.14f, 12, 3), StemGreen, new Vector3(0f, 0.33f, 0f), null, new Vector3(1f, 0.7f, 1f))
            .AddRod(StemGreen, new Vector3(0f, 0.36f, 0f), new Vector3(0.03f, 0.55f, 0f), 0.045f, 8);
        // The bend acts on the whole built mesh, so cap, stem and highlight follow the curve of
        // the body. Parts added after this would stay straight. White is passed because the mesh
        // already has its colours.
        var parts = new MeshComposer().Add(Bend.AlongArc(upright.Build(), 1.3f), Color.White, Vector3.Zero, Turn.Z(-12f));
        return Recipes.Create("EggPlant_01", parts, EggplantPurple, 2, ColliderKind.Hull);
    }
}
