/*
 * Builds the fruit recipes from rods, spheres, lathed outlines and sphere segments gathered in a
 * MeshComposer. A builder places its parts around the origin, then passes them to Recipes.Create
 * with a name, a main colour and a collider kind. The grapes and the peach share one leaf mesh
 * builder, tinted and tilted where it is added. Parts overlap on purpose, so stems start inside
 * the flesh and show no gap.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>Banana, grapes, peach, whole watermelon and half an avocado.</summary>
static class WholeFruitsMeshes
{
    static readonly Color BananaYellow = Color.FromHex("#FFD83A");
    static readonly Color GrapePurple = Color.FromHex("#7B3FBF");
    static readonly Color PeachSkin = Color.FromHex("#FFC278");
    static readonly Color PeachBlush = Color.FromHex("#F4505E");
    static readonly Color MelonDark = Color.FromHex("#2D7A2E");
    static readonly Color MelonLight = Color.FromHex("#7CC85A");
    static readonly Color AvocadoSkin = Color.FromHex("#3B5E1F");
    static readonly Color AvocadoFlesh = Color.FromHex("#D8E67A");
    static readonly Color AvocadoPit = Color.FromHex("#8A5230");

    public static IEnumerable<ModelRecipe> All() => [Banana(), Grape(), Peach(), WaterMelon(), Avocado()];

    public static ModelRecipe Banana()
    {
        var parts = new MeshComposer();
        // Two bananas side by side read as a bunch; each is a bent chain thickest in the middle.
        foreach (var (z, lift) in new[] { (-0.12f, 0f), (0.12f, 0.06f) })
        {
            // The arc's centre lies above the fruit and the angles cover its underside, so the
            // banana sags in the middle and both ends point up.
            var spine = Rods.Arc(new Vector2(0f, 0.6f + lift), 0.65f, 215f, 325f, 6);
            for (var i = 0; i + 1 < spine.Length; i++)
            {
                // The 3 is half the 6 given to Rods.Arc, so change them together. Over six rods
                // the radius runs 0.08, 0.10, 0.12, 0.12, 0.10, 0.08.
                var middle = 1f - MathF.Abs(i + 0.5f - 3f) / 3f;
                var offset = new Vector3(0f, 0f, z);
                parts.AddRod(BananaYellow, spine[i] + offset, spine[i + 1] + offset, 0.07f + 0.06f * middle);
            }

            parts.AddRod(Palette.DarkBrown, spine[0] + new Vector3(0f, 0f, z), spine[0] + new Vector3(-0.04f, 0.02f, z), 0.045f, 8);
            // Taking 0.4 of z draws the stems together: the bananas lie at ±0.12 but their stems
            // end at ±0.048, which makes them look joined as a bunch.
            var stemEnd = spine[^1] + new Vector3(0.1f, 0.1f, z * 0.4f);
            parts.AddRod(Color.FromHex("#9B8B3A"), spine[^1] + new Vector3(0f, 0f, z), stemEnd, 0.05f, 8)
                .Add(MeshBuilder.Sphere(0.055f, 8, 4), Palette.DarkBrown, stemEnd);
        }

        return Recipes.Create("Banana_01", parts, BananaYellow, 2, ColliderKind.Hull);
    }

    public static ModelRecipe Grape()
    {
        var parts = new MeshComposer();
        var berry = MeshBuilder.Sphere(0.145f, 10, 6);
        // Rings of berries that narrow downwards into the bunch's cone.
        (float Y, float Ring, int Count, float Turn)[] layers =
            [(0.26f, 0.2f, 5, 0f), (0.26f, 0f, 1, 0f), (0.04f, 0.17f, 4, 36f), (-0.16f, 0.1f, 3, 0f), (-0.33f, 0f, 1, 0f)];
        // A ring of 0 puts its single berry on the axis, which fills the middle of the top layer
        // and forms the bottom tip.
        foreach (var (y, ring, count, turn) in layers)
        {
            for (var i = 0; i < count; i++)
            {
                // Berries are spread evenly round the circle from the layer's starting turn: the
                // ring of four with turn 36 lands on 36, 126, 216 and 306 degrees.
                var angle = (turn + 360f * i / count) * MathF.PI / 180f;
                // Odd berries are mixed halfway to the lighter purple and even ones stay plain, so
                // neighbours can be told apart.
                var shade = Color.Lerp(GrapePurple, Color.FromHex("#A25FE0"), (i % 2) * 0.5f);
                parts.Add(berry, shade, new Vector3(ring * MathF.Cos(angle), y, ring * MathF.Sin(angle)));
            }
        }

        parts.AddRod(Palette.Brown, new Vector3(0f, 0.36f, 0f), new Vector3(0.03f, 0.52f, 0f), 0.035f, 8)
            .Add(Leaf(), Palette.Green, new Vector3(0.13f, 0.47f, 0f), Turn.Z(-25f));
        return Recipes.Create("Grape_01", parts, GrapePurple, 2, ColliderKind.Hull);
    }

    public static ModelRecipe Peach()
    {
        // The skin's two colours are painted into the sphere beforehand, so it is added with white
        // instead of a tint. The torus is the peach's crease: its outer radius of 0.474 stands
        // 0.014 proud of the skin, and its 0.94 sits on Z because the turn makes that axis
        // vertical, matching the sphere's flattened Y.
        var parts = new MeshComposer()
            .Add(Blush.Paint(MeshBuilder.Sphere(0.46f, 18, 12), new Vector3(1f, 0.3f, 1f), PeachSkin, PeachBlush),
                Color.White, Vector3.Zero, null, new Vector3(1f, 0.94f, 1f))
            .Add(MeshBuilder.Torus(0.452f, 0.022f, 24, 4), Color.FromHex("#E8784F"), Vector3.Zero, Turn.X(90f), new Vector3(1f, 1f, 0.94f))
            .AddRod(Palette.DarkBrown, new Vector3(0f, 0.38f, 0f), new Vector3(0.02f, 0.5f, 0f), 0.03f, 8)
            .Add(Leaf(), Palette.Green, new Vector3(0.12f, 0.47f, 0f), Turn.Z(-20f));
        return Recipes.Create("Peach_01", parts, PeachSkin, 2, ColliderKind.Sphere);
    }

    public static ModelRecipe WaterMelon()
    {
        var parts = new MeshComposer();
        // Stripes run from end to end: narrow light bands between wide dark ones, on a sphere lying along X.
        for (var stripe = 0; stripe < 8; stripe++)
        {
            // Eight steps of 45 degrees close the circle, each split into 30 dark and 15 light.
            // The light band starts exactly where the dark one ends, so no gap or overlap appears.
            var start = stripe * 45f;
            parts.Add(SphereGore.Build(0.5f, start, start + 30f, 3, 12), MelonDark, Vector3.Zero, Turn.Z(90f), new Vector3(0.95f, 1.25f, 0.95f))
                .Add(SphereGore.Build(0.5f, start + 30f, start + 45f, 2, 12), MelonLight, Vector3.Zero, Turn.Z(90f), new Vector3(0.95f, 1.25f, 0.95f));
        }

        parts.AddRod(Palette.Brown, new Vector3(0.6f, 0f, 0f), new Vector3(0.7f, 0.05f, 0f), 0.035f, 8);
        // This red appears nowhere on the mesh; the recipe's colour is given separately from the
        // parts' colours.
        return Recipes.Create("WaterMelon_01", parts, Color.FromHex("#F2454B"), 3, ColliderKind.Hull);
    }

    public static ModelRecipe Avocado()
    {
        // A pear-shaped lathe laid on its side; the flat pale flesh and the pit sit on top, as a cut half.
        Vector2[] pear =
            [new(0f, -0.5f), new(0.22f, -0.45f), new(0.33f, -0.3f), new(0.35f, -0.12f), new(0.3f, 0.08f),
             new(0.22f, 0.25f), new(0.15f, 0.4f), new(0.07f, 0.5f), new(0f, 0.52f)];
        // One lathe serves for skin and flesh. After the turn its X scale is the height: the skin
        // rises to 0.35 × 0.6 = 0.21, while the flesh, squashed to 0.07 and lifted by 0.17,
        // reaches 0.24 and shows on top. Its smaller length and width leave a rim of skin around
        // it.
        var body = MeshBuilder.Lathe(pear, 16);
        var parts = new MeshComposer()
            .Add(body, AvocadoSkin, Vector3.Zero, Turn.Z(-90f), new Vector3(0.6f, 1.15f, 1f))
            .Add(body, AvocadoFlesh, new Vector3(0f, 0.17f, 0f), Turn.Z(-90f), new Vector3(0.2f, 1.08f, 0.92f))
            .Add(MeshBuilder.Sphere(0.16f, 14, 8), AvocadoPit, new Vector3(-0.15f, 0.2f, 0f));
        return Recipes.Create("Avocado_01", parts, Color.FromHex("#7FA83A"), 2, ColliderKind.Hull);
    }

    /// <summary>A small pointed leaf lying along +X.</summary>
    static MeshData Leaf()
    {
        var leaf = MeshBuilder.Sphere(0.1f, 8, 6);
        // The stretch is baked in, so callers give only a place and a tilt; white leaves the
        // colour to them. The leaf is centred on its origin and 0.13 long to either side, so
        // callers shift it by about that much to bring its inner end to the stem.
        return new MeshComposer().Add(leaf, Color.White, Vector3.Zero, null, new Vector3(1.3f, 0.25f, 0.6f)).Build();
    }
}
