/*
 * Builds six snack models, each from simple solids that overlap instead of being cut to fit. A
 * method lists its parts from the main body to the details, and the details are placed by numbers
 * worked out from the body's size, so resizing a body means moving what sits on it. Recipes.Create
 * turns the parts into a centred recipe whose collider is fitted to the bounds of the finished
 * mesh, details included.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>Donut, pizza slice, hamburger, hot dog, juice box and cotton candy.</summary>
static class SnacksMeshes
{
    static readonly Color Dough = Color.FromHex("#E3A256");
    static readonly Color Icing = Color.FromHex("#FF7EB9");
    static readonly Color Cheese = Color.FromHex("#FFC93C");
    static readonly Color Crust = Color.FromHex("#D98C3A");
    static readonly Color Pepperoni = Color.FromHex("#D63A2F");
    static readonly Color Bun = Color.FromHex("#EBA54E");
    static readonly Color Patty = Color.FromHex("#6B3A1F");
    static readonly Color Lettuce = Color.FromHex("#5DC04A");
    static readonly Color Sausage = Color.FromHex("#C8503A");
    static readonly Color Juice = Color.FromHex("#FF9F1C");
    static readonly Color CottonPink = Color.FromHex("#FF9AD5");

    public static IEnumerable<ModelRecipe> All() => [Donut(), Pizza(), Hamburger(), HotDog(), JuiceBox(), CottonCandy()];

    public static ModelRecipe Donut()
    {
        // The icing's tube is wider than the dough's (0.175 against 0.17) but flattened and
        // raised: it spans -0.0725 to 0.1725, so it covers the top and leaves the dough bare
        // below.
        var parts = new MeshComposer()
            .Add(MeshBuilder.Torus(0.3f, 0.17f, 20, 10), Dough, Vector3.Zero)
            .Add(MeshBuilder.Torus(0.3f, 0.175f, 20, 10), Icing, new Vector3(0f, 0.05f, 0f), null, new Vector3(1f, 0.7f, 1f));
        Color[] sprinkles = [Palette.White, Palette.Yellow, Palette.SkyBlue, Palette.Green, Palette.White, Palette.Purple, Palette.Yellow, Palette.SkyBlue, Palette.Green, Palette.White];
        var sprinkle = MeshBuilder.Capsule(0.018f, 0.08f, 6);
        // Sprinkles step 36 degrees round the ring while their distance from the axis cycles
        // through 0.23, 0.3 and 0.37. The right-hand turn acts first: Turn.Z lays the capsule
        // flat, then Turn.Y points it, by a multiple of the angle so that neighbours don't line
        // up.
        for (var i = 0; i < sprinkles.Length; i++)
        {
            var around = 36f * i + 11f;
            var ring = 0.3f + (i % 3 - 1) * 0.07f;
            var at = Vector3.Transform(new Vector3(ring, 0.17f, 0f), Turn.Y(around));
            parts.Add(sprinkle, sprinkles[i], at, Turn.Y(around * 2.3f) * Turn.Z(90f));
        }

        return Recipes.Create("Donut_01", parts, Icing, 2, ColliderKind.Cylinder);
    }

    public static ModelRecipe Pizza()
    {
        // The tip points to +X and the last five points form the rim. The crust chain below
        // repeats those five points, so change both together. The outline is symmetrical about X,
        // so laying it flat can't swap its sides visibly.
        Vector2[] slice = [new(0.55f, 0f), new(-0.4f, -0.42f), new(-0.47f, -0.2f), new(-0.49f, 0f), new(-0.47f, 0.2f), new(-0.4f, 0.42f)];
        var flat = Turn.X(-90f);
        var parts = new MeshComposer()
            .Add(MeshBuilder.Extrude(slice, 0.08f), Cheese, Vector3.Zero, flat)
            .Add(MeshBuilder.Extrude(slice, 0.05f), Crust, new Vector3(0f, -0.05f, 0f), flat)
            .AddChain(Crust, [new(-0.4f, 0.01f, 0.42f), new(-0.47f, 0.01f, 0.2f), new(-0.49f, 0.01f, 0f), new(-0.47f, 0.01f, -0.2f), new(-0.4f, 0.01f, -0.42f)], 0.075f, 10);
        var slicePepperoni = MeshBuilder.Cylinder(0.09f, 0.03f, 12);
        // Near the tip the slice is narrow: at x = 0.3 it reaches only 0.11 to each side, so a
        // full disc of 0.09 set 0.02 off the middle would overhang. Beyond x = 0.2 the disc
        // therefore shrinks to 0.6 of its size, here 0.054.
        foreach (var (x, z) in new[] { (-0.22f, 0.2f), (-0.2f, -0.18f), (0.08f, 0.04f), (0.3f, -0.02f) })
        {
            parts.Add(slicePepperoni, Pepperoni, new Vector3(x, 0.045f, z), null, new Vector3(x > 0.2f ? 0.6f : 1f, 1f, x > 0.2f ? 0.6f : 1f));
        }

        foreach (var (x, z) in new[] { (-0.05f, -0.15f), (-0.08f, 0.17f), (0.18f, 0.08f) })
        {
            parts.Add(MeshBuilder.Box(new Vector3(0.07f, 0.025f, 0.035f)), Palette.Green, new Vector3(x, 0.045f, z), Turn.Y(x * 300f));
        }

        return Recipes.Create("Pizza_01", parts, Cheese, 3, ColliderKind.Hull);
    }

    public static ModelRecipe Hamburger()
    {
        Vector2[] bottomBun = [new(0f, -0.08f), new(0.38f, -0.08f), new(0.44f, -0.04f), new(0.45f, 0.04f), new(0.44f, 0.06f), new(0f, 0.06f)];
        Vector2[] patty = [new(0f, -0.07f), new(0.44f, -0.07f), new(0.47f, 0f), new(0.44f, 0.07f), new(0f, 0.07f)];
        // Stacked from the bottom up. The cheese is square, and its half diagonal of 0.467 brings
        // the corners out past the patty's 0.44 upper edge.
        var parts = new MeshComposer()
            .Add(MeshBuilder.Lathe(bottomBun, 18), Bun, new Vector3(0f, -0.32f, 0f))
            .Add(MeshBuilder.Lathe(patty, 18), Patty, new Vector3(0f, -0.18f, 0f))
            .Add(MeshBuilder.Box(new Vector3(0.66f, 0.03f, 0.66f)), Cheese, new Vector3(0f, -0.1f, 0f), Turn.Y(45f) * Turn.X(3f))
            .Add(MeshBuilder.Cylinder(0.4f, 0.05f, 16), Pepperoni, new Vector3(0f, -0.06f, 0f))
            .Add(MeshBuilder.Torus(0.44f, 0.035f, 16, 5), Lettuce, new Vector3(0f, -0.02f, 0f))
            .Add(MeshBuilder.Cylinder(0.44f, 0.04f, 16), Lettuce, new Vector3(0f, -0.02f, 0f))
            .Add(MeshBuilder.Dome(0.46f, 18, 6), Bun, new Vector3(0f, 0f, 0f), null, new Vector3(1f, 0.7f, 1f));
        var seed = MeshBuilder.Sphere(0.03f, 6, 4);
        foreach (var (up, around) in new[] { (70f, 0f), (55f, 60f), (52f, 150f), (60f, 230f), (50f, 300f), (35f, 20f), (35f, 110f), (35f, 200f), (38f, 280f) })
        {
            // A unit direction at the given height angle, turned round the axis. Multiplying it by
            // the top bun's own radius and squash puts the seed on the bun's surface: 70 degrees
            // gives (0.157, 0.303, 0). Keep both factors equal to the dome's.
            var direction = Vector3.Transform(new Vector3(MathF.Cos(up * MathF.PI / 180f), MathF.Sin(up * MathF.PI / 180f), 0f), Turn.Y(around));
            parts.Add(seed, Palette.White, direction * 0.46f * new Vector3(1f, 0.7f, 1f), Turn.Y(around), new Vector3(1.6f, 0.8f, 0.9f));
        }

        return Recipes.Create("Hamburger_01", parts, Bun, 3, ColliderKind.Cylinder);
    }

    public static ModelRecipe HotDog()
    {
        // Three rods make a bun with a groove for the sausage, whose caps reach 0.6 against the
        // bun's 0.53, so it sticks out at both ends.
        var parts = new MeshComposer()
            .AddRod(Bun, new Vector3(-0.4f, -0.1f, 0f), new Vector3(0.4f, -0.1f, 0f), 0.13f, 12)
            .AddRod(Bun, new Vector3(-0.4f, -0.02f, 0.13f), new Vector3(0.4f, -0.02f, 0.13f), 0.12f, 12)
            .AddRod(Bun, new Vector3(-0.4f, -0.02f, -0.13f), new Vector3(0.4f, -0.02f, -0.13f), 0.12f, 12)
            .AddRod(Sausage, new Vector3(-0.5f, 0.06f, 0f), new Vector3(0.5f, 0.06f, 0f), 0.1f, 12);
        // Nine points give eight strokes from -0.4 to 0.4. The height of 0.16 is the sausage's
        // top: 0.06 plus its radius of 0.1.
        var zigzag = Enumerable.Range(0, 9).Select(i => new Vector3(-0.4f + 0.1f * i, 0.16f, i % 2 == 0 ? -0.05f : 0.05f)).ToArray();
        parts.AddChain(Cheese, zigzag, 0.022f, 6);
        return Recipes.Create("HotDog_01", parts, Sausage, 3, ColliderKind.Hull);
    }

    public static ModelRecipe JuiceBox()
    {
        // The white band is 0.01 wider and deeper than the box, so their faces never coincide. The
        // fruit and its leaf are flattened balls half sunk in the +Z face at 0.18, and the straw
        // starts below the lid to hide its lower end.
        var parts = new MeshComposer()
            .Add(MeshBuilder.RoundedBox(new Vector3(0.52f, 0.78f, 0.36f), 0.06f), Juice, new Vector3(0f, -0.08f, 0f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.53f, 0.14f, 0.37f), 0.05f), Palette.White, new Vector3(0f, 0.24f, 0f))
            .Add(MeshBuilder.Sphere(0.15f, 14, 8), Palette.Orange, new Vector3(0f, -0.12f, 0.17f), null, new Vector3(1f, 1f, 0.35f))
            .Add(MeshBuilder.Sphere(0.06f, 8, 4), Palette.Green, new Vector3(0.07f, 0.04f, 0.18f), Turn.Z(-30f), new Vector3(1.2f, 0.6f, 0.35f))
            .AddChain(Palette.Pink, [new(0.12f, 0.28f, 0f), new(0.12f, 0.48f, 0f), new(0.2f, 0.56f, 0f)], 0.025f, 8);
        return Recipes.Create("Juice_01", parts, Juice, 2, ColliderKind.Box);
    }

    public static ModelRecipe CottonCandy()
    {
        var parts = new MeshComposer()
            .Add(MeshBuilder.Cone(0.07f, 0.5f, 10), Palette.White, new Vector3(0f, -0.3f, 0f), Turn.X(180f));
        // A ball of radius 1, so the scale given to each puff is directly its radius.
        var puff = MeshBuilder.Sphere(1f, 12, 8);
        (Vector3 At, float Size)[] puffs =
            [(new(0f, 0.2f, 0f), 0.26f), (new(0.18f, 0.12f, 0.05f), 0.18f), (new(-0.17f, 0.14f, -0.04f), 0.19f),
             (new(0.03f, 0.14f, 0.18f), 0.17f), (new(-0.04f, 0.16f, -0.19f), 0.17f), (new(0.08f, 0.36f, 0.02f), 0.16f), (new(-0.1f, 0.3f, 0.1f), 0.14f)];
        for (var i = 0; i < puffs.Length; i++)
        {
            var tint = Color.Lerp(CottonPink, Palette.White, (i % 3) * 0.18f);
            parts.Add(puff, tint, puffs[i].At, null, new Vector3(puffs[i].Size));
        }

        return Recipes.Create("Cotton_01", parts, CottonPink, 2, ColliderKind.Hull);
    }
}
