/*
 * Builds seven sweets and desserts as recipes, each from primitive meshes gathered in a
 * MeshComposer and passed to Recipes.Create with its name, main colour and collider kind. Parts
 * are sunk slightly into their neighbours, so sizes and positions depend on each other and a
 * change to one usually needs a change to the other. The cupcake and the ice lolly also pass their
 * composer through AddSprinkles, which adds to it and returns it. All calls the seven builders at
 * once and keeps no result between calls.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>Wrapped sweet, lollipop, candy cane, cupcake, ice cream cone, ice lolly and waffle.</summary>
static class SweetsMeshes
{
    static readonly Color WrapperPurple = Color.FromHex("#9B4DE0");
    static readonly Color WrapperLight = Color.FromHex("#D6A8FF");
    static readonly Color Stick = Color.FromHex("#FFF4E0");
    static readonly Color CaneRed = Color.FromHex("#E8283A");
    static readonly Color Paper = Color.FromHex("#5CC8F5");
    static readonly Color Frosting = Color.FromHex("#FF9ACB");
    static readonly Color WaffleCone = Color.FromHex("#E0A050");
    static readonly Color ConeGroove = Color.FromHex("#B87A32");
    static readonly Color Mint = Color.FromHex("#8BE8C8");
    static readonly Color Chocolate = Color.FromHex("#6B3A1F");
    static readonly Color Vanilla = Color.FromHex("#FFF0C2");
    static readonly Color LollyWood = Color.FromHex("#E8C58A");
    static readonly Color WaffleGold = Color.FromHex("#F0A83C");
    static readonly Color Butter = Color.FromHex("#FFF07A");
    static readonly Color[] Sprinkles = [Palette.Yellow, Palette.SkyBlue, Palette.White, Palette.Green, Palette.Red];

    public static IEnumerable<ModelRecipe> All() =>
        [WrappedSweet(), Lollipop(), CandyCane(), CupCake(), IceCreamCone(), IceLolly(), Waffle()];

    public static ModelRecipe WrappedSweet()
    {
        // A cone's tip is at +Y, so the left twist turns by -90 degrees and the right by 90 to
        // point both tips at the middle. With length 0.3 and centre 0.46 the tip lies at 0.31,
        // inside the body, whose half length is 0.28 * 1.25 = 0.35.
        var twist = MeshBuilder.Cone(0.2f, 0.3f, 12);
        var parts = new MeshComposer()
            .Add(MeshBuilder.Sphere(0.28f, 16, 10), WrapperPurple, Vector3.Zero, null, new Vector3(1.25f, 1f, 1f))
            .Add(MeshBuilder.Torus(0.285f, 0.03f, 18, 4), WrapperLight, Vector3.Zero, Turn.Z(90f), new Vector3(1f, 1f, 1f))
            .Add(twist, WrapperPurple, new Vector3(-0.46f, 0f, 0f), Turn.Z(-90f), new Vector3(1f, 1f, 0.55f))
            .Add(twist, WrapperPurple, new Vector3(0.46f, 0f, 0f), Turn.Z(90f), new Vector3(1f, 1f, 0.55f));
        // Small knots at 0.33 cover the places where the twists enter the body.
        foreach (var side in new[] { -1f, 1f })
        {
            parts.Add(MeshBuilder.Sphere(0.05f, 8, 4), WrapperPurple, new Vector3(0.33f * side, 0f, 0f), null, new Vector3(0.8f, 1f, 1f));
        }

        return Recipes.Create("Candy_01", parts, WrapperPurple, 1, ColliderKind.Hull);
    }

    public static ModelRecipe Lollipop()
    {
        // A flat disc of coloured rings, face to the front, on a white stick.
        Color[] rings = [Palette.Pink, Palette.Yellow, Palette.SkyBlue, Palette.Pink];
        var facing = Turn.X(90f);
        var parts = new MeshComposer()
            .Add(MeshBuilder.Cylinder(0.36f, 0.1f, 24), Palette.Red, new Vector3(0f, 0.18f, 0f), facing)
            .AddRod(Stick, new Vector3(0f, 0.1f, 0f), new Vector3(0f, -0.52f, 0f), 0.035f, 8);
        for (var i = 0; i < rings.Length; i++)
        {
            // Radii run 0.3, 0.225, 0.15 and 0.075; a fifth colour would bring the radius down to
            // zero.
            var radius = 0.3f - 0.075f * i;
            foreach (var side in new[] { -1f, 1f })
            {
                // The squeeze of 0.7 acts on the ring's own axis, before it is turned to the
                // front. A ring then reaches 0.04 + 0.032 * 0.7 = 0.062 from the middle, a little
                // past the disc's face at 0.05, so the colours show as low ridges on both sides.
                parts.Add(MeshBuilder.Torus(radius, 0.032f, 18, 5), rings[i], new Vector3(0f, 0.18f, 0.04f * side), facing, new Vector3(1f, 0.7f, 1f));
            }
        }

        return Recipes.Create("Candy_02", parts, Palette.Pink, 1, ColliderKind.Hull);
    }

    public static ModelRecipe CandyCane()
    {
        // Short pieces of about the same length, alternately red and white, make the stripes.
        Vector3[] path =
        [
            .. Enumerable.Range(0, 7).Select(step => new Vector3(0.2f, -0.58f + 0.1f * step, 0f)),
            .. Rods.Arc(new Vector2(0f, 0.12f), 0.2f, 0f, 180f, 7),
            new(-0.2f, 0.02f, 0f),
        ];
        // The shaft stops at y 0.02 and the arc starts at y 0.12, so the join is one more step of
        // 0.1, as is the drop from the arc's end to the last point.
        var parts = new MeshComposer();
        // Neighbouring points make one piece, so there is one piece fewer than there are points.
        // Colour follows the index, and adding a point early in the path swaps the stripes after
        // it.
        for (var i = 0; i + 1 < path.Length; i++)
        {
            parts.AddRod(i % 2 == 0 ? CaneRed : Palette.White, path[i], path[i + 1], 0.075f, 10);
        }

        return Recipes.Create("Candy_03", parts, CaneRed, 1, ColliderKind.Hull);
    }

    public static ModelRecipe CupCake()
    {
        Vector2[] wrapper = [new(0f, -0.4f), new(0.26f, -0.4f), new(0.36f, 0f), new(0f, 0f)];
        var parts = new MeshComposer()
            .Add(MeshBuilder.Lathe(wrapper, 14), Paper, Vector3.Zero)
            .Add(MeshBuilder.Torus(0.33f, 0.09f, 18, 8), Frosting, new Vector3(0f, 0.04f, 0f))
            .Add(MeshBuilder.Torus(0.22f, 0.09f, 16, 8), Frosting, new Vector3(0f, 0.16f, 0f))
            .Add(MeshBuilder.Sphere(0.16f, 14, 8), Frosting, new Vector3(0f, 0.24f, 0f), null, new Vector3(1f, 0.9f, 1f))
            .Add(MeshBuilder.Cylinder(0.34f, 0.1f, 18), Frosting, new Vector3(0f, 0.03f, 0f))
            .Add(MeshBuilder.Sphere(0.1f, 12, 8), Palette.Red, new Vector3(0f, 0.43f, 0f))
            .AddRod(Palette.DarkGreen, new Vector3(0f, 0.5f, 0f), new Vector3(0.05f, 0.6f, 0f), 0.015f, 6);
        // The sprinkles lie at y 0.25, the crest of the upper frosting ring (0.16 + 0.09).
        // Distances from 0.19 to 0.27 keep them round the cherry, clear of its radius of 0.1.
        return Recipes.Create("CupCake_01", AddSprinkles(parts, new Vector3(0f, 0.25f, 0f), 0.19f, 0.27f, 10), Frosting, 3, ColliderKind.Hull);
    }

    public static ModelRecipe IceCreamCone()
    {
        // Turned upside down, the cone spans y -0.56 at the tip to 0.16 at the rim. The groove
        // formula below uses both its height and that tip: at height 0 the radius is 0.25 * 0.56 /
        // 0.72 = 0.194. Moving or resizing the cone means changing the formula too.
        var parts = new MeshComposer()
            .Add(MeshBuilder.Cone(0.25f, 0.72f, 14), WaffleCone, new Vector3(0f, -0.2f, 0f), Turn.X(180f))
            .Add(MeshBuilder.Torus(0.25f, 0.05f, 16, 6), ConeGroove, new Vector3(0f, 0.15f, 0f))
            .Add(MeshBuilder.Sphere(0.3f, 16, 10), Mint, new Vector3(0f, 0.36f, 0f))
            .Add(MeshBuilder.Torus(0.25f, 0.08f, 16, 6), Mint, new Vector3(0f, 0.2f, 0f));
        foreach (var height in new[] { 0f, -0.16f, -0.32f })
        {
            // Grooves of the waffle cone, each ring as wide as the cone where it sits.
            parts.Add(MeshBuilder.Torus(0.25f * (height + 0.56f) / 0.72f, 0.018f, 14, 4), ConeGroove, new Vector3(0f, height, 0f));
        }

        foreach (var (x, z) in new[] { (0.12f, 0.2f), (-0.18f, 0.12f), (0.2f, -0.12f), (-0.05f, -0.22f), (0.02f, 0.26f) })
        {
            // Solves the sphere equation for the height above the scoop's centre. The 0.075 is a
            // squared radius of about 0.274, less than the scoop's 0.3, so the chips are partly
            // sunk. For (0.12, 0.2) the root is 0.144. Keep x * x + z * z at or below 0.075, or
            // the root is NaN; (0.02, 0.26) already uses 0.068.
            parts.Add(MeshBuilder.Sphere(0.035f, 6, 4), Chocolate, new Vector3(x, 0.36f + MathF.Sqrt(0.075f - x * x - z * z), z), null, new Vector3(1.3f, 0.7f, 1f));
        }

        return Recipes.Create("Icecream_01", parts, Mint, 2, ColliderKind.Hull);
    }

    public static ModelRecipe IceLolly()
    {
        // Lying flat: a bar of vanilla dipped in chocolate, with sprinkles on the dipped end.
        var parts = new MeshComposer()
            .Add(MeshBuilder.RoundedBox(new Vector3(0.5f, 0.18f, 0.36f), 0.08f), Vanilla, new Vector3(-0.12f, 0f, 0f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.5f, 0.2f, 0.38f), 0.09f), Chocolate, new Vector3(0.24f, 0f, 0f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.5f, 0.05f, 0.12f), 0.024f), LollyWood, new Vector3(-0.52f, 0f, 0f));
        // Height 0.1 is the top of the chocolate, which is 0.2 thick. An inner distance of 0 fills
        // a whole disc instead of a ring, and 0.14 stays within the bar's half width of 0.19.
        return Recipes.Create("Icecream_02", AddSprinkles(parts, new Vector3(0.3f, 0.1f, 0f), 0f, 0.14f, 8), Chocolate, 2, ColliderKind.Hull);
    }

    public static ModelRecipe Waffle()
    {
        var parts = new MeshComposer()
            .Add(MeshBuilder.RoundedBox(new Vector3(0.9f, 0.12f, 0.9f), 0.05f), WaffleGold, Vector3.Zero);
        var ridge = MeshBuilder.RoundedBox(new Vector3(0.86f, 0.06f, 0.06f), 0.025f, 2);
        foreach (var i in Enumerable.Range(0, 5))
        {
            // Offsets go from -0.32 to 0.32, symmetric about the middle. The ridges are centred on
            // the slab's top at 0.06, so half their height stands out.
            var offset = -0.32f + 0.16f * i;
            parts.Add(ridge, WaffleGold, new Vector3(0f, 0.06f, offset))
                .Add(ridge, WaffleGold, new Vector3(offset, 0.06f, 0f), Turn.Y(90f));
        }

        // The syrup is a sphere flattened to a half height of 0.04; its top at 0.11 clears the
        // ridges at 0.09, and the butter rests in it.
        parts.Add(MeshBuilder.RoundedBox(new Vector3(0.2f, 0.08f, 0.16f), 0.03f), Butter, new Vector3(0.02f, 0.12f, 0f), Turn.Y(20f))
            .Add(MeshBuilder.Sphere(0.2f, 12, 6), Color.FromHex("#C0601C"), new Vector3(0.02f, 0.07f, 0f), null, new Vector3(1.3f, 0.2f, 1f));
        return Recipes.Create("Waffle_01", parts, WaffleGold, 2, ColliderKind.Box);
    }

    /// <summary>Little coloured rods lying in a flat ring round <paramref name="centre"/>, between two distances from it.</summary>
    static MeshComposer AddSprinkles(MeshComposer parts, Vector3 centre, float inner, float outer, int count)
    {
        var rod = MeshBuilder.Capsule(0.016f, 0.07f, 6);
        for (var i = 0; i < count; i++)
        {
            // Golden-angle steps spread the rods evenly without a visible pattern.
            var angle = 2.4f * i;
            // The square root gives outer distances more rods, since they have more room; the half
            // step keeps the first rod off the inner edge. For the cupcake's ten rods the distance
            // runs from about 0.208 to 0.268.
            var distance = inner + (outer - inner) * MathF.Sqrt((i + 0.5f) / count);
            var at = centre + new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
            // The right-hand turn applies first: the rod is laid flat, then swung about the
            // vertical. In the other order the swing would only spin it about its own axis and the
            // rods would lie parallel.
            parts.Add(rod, Sprinkles[i % Sprinkles.Length], at, Turn.Y(137f * i) * Turn.Z(90f));
        }

        return parts;
    }
}
