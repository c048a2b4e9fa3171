/*
 * Assembles electronic gadgets from boxes, cylinders and rods, with one MeshComposer per model
 * that Recipes.Create turns into a recipe. Add changes the composer in place, so loops can ignore
 * its return value and still contribute parts. Details such as screens, keys and labels are sunk
 * partly into the body and stand out by small, differing amounts. Keep those steps when moving or
 * resizing a part, because surfaces at equal depth would compete for the same pixels.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>Gamepad, monitor, floppy disk, boombox, smartphone and keypad phone.</summary>
static class GadgetsMeshes
{
    static readonly Color Slate = Color.FromHex("#3A3F4B");
    static readonly Color Screen = Color.FromHex("#47B6F5");
    static readonly Color FloppyBlue = Color.FromHex("#2F5FD0");
    static readonly Color BoomboxRed = Color.FromHex("#E23C4A");
    static readonly Color PhonePurple = Color.FromHex("#6C4BD8");
    static readonly Color PhoneOrange = Color.FromHex("#FF9A1F");
    static readonly Color PhoneLid = Color.FromHex("#E07A0C");
    static readonly Color LcdGreen = Color.FromHex("#A6E35A");

    public static IEnumerable<ModelRecipe> All() => [GamePad(), Monitor(), FloppyDisk(), CassettePlayer(), Smartphone(), KeypadPhone()];

    public static ModelRecipe GamePad()
    {
        var parts = new MeshComposer()
            .Add(MeshBuilder.RoundedBox(new Vector3(0.8f, 0.2f, 0.42f), 0.09f), Slate, Vector3.Zero);
        foreach (var side in new[] { -1f, 1f })
        {
            // Each grip starts inside the body and runs outwards and towards +Z, so the joint is
            // hidden.
            parts.AddRod(Slate, new Vector3(0.3f * side, 0f, 0.05f), new Vector3(0.42f * side, -0.02f, 0.3f), 0.13f, 12);
        }

        // One bar is used twice, the second time turned by 90 degrees, to form the cross of the
        // direction pad.
        var cross = MeshBuilder.RoundedBox(new Vector3(0.2f, 0.06f, 0.065f), 0.02f);
        parts.Add(cross, Palette.Black, new Vector3(-0.24f, 0.1f, 0f))
            .Add(cross, Palette.Black, new Vector3(-0.24f, 0.1f, 0f), Turn.Y(90f));
        var button = MeshBuilder.Cylinder(0.04f, 0.06f, 10);
        (Vector2 At, Color Tint)[] buttons =
            [(new(0.24f, -0.075f), Palette.Green), (new(0.315f, 0f), Palette.Red), (new(0.165f, 0f), Palette.Blue), (new(0.24f, 0.075f), Palette.Yellow)];
        foreach (var (at, tint) in buttons)
        {
            // The table gives button positions as seen from above, with positive Y away from the
            // player, so Y becomes negative Z. The green button at (0.24, -0.075) ends up at z =
            // 0.075, on the side of the grips.
            parts.Add(button, tint, new Vector3(at.X, 0.11f, -at.Y));
        }

        var stick = MeshBuilder.Cylinder(0.06f, 0.06f, 10);
        parts.Add(stick, Palette.Grey, new Vector3(-0.1f, 0.11f, 0.12f)).Add(stick, Palette.Grey, new Vector3(0.1f, 0.11f, 0.12f));
        return Recipes.Create("GamePad_01", parts, Slate, 3, ColliderKind.Hull);
    }

    public static ModelRecipe Monitor()
    {
        // The case front is at z = 0.05, the screen's at 0.06 and the glare strip's at 0.068, so
        // each layer shows over the last. The stand's neck reaches up into the case and down into
        // the foot.
        var parts = new MeshComposer()
            .Add(MeshBuilder.RoundedBox(new Vector3(1.15f, 0.72f, 0.1f), 0.04f), Slate, new Vector3(0f, 0.12f, 0f))
            .Add(MeshBuilder.RoundedBox(new Vector3(1.03f, 0.6f, 0.02f), 0.008f), Screen, new Vector3(0f, 0.13f, 0.05f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.5f, 0.06f, 0.012f), 0.005f), Color.FromHex("#B9E6FF"), new Vector3(-0.2f, 0.3f, 0.062f), Turn.Z(-30f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.12f, 0.3f, 0.06f), 0.02f), Palette.Silver, new Vector3(0f, -0.34f, -0.02f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.46f, 0.05f, 0.3f), 0.02f), Palette.Silver, new Vector3(0f, -0.48f, 0f));
        return Recipes.Create("Monitor_01", parts, Screen, 4, ColliderKind.Hull);
    }

    public static ModelRecipe FloppyDisk()
    {
        // The top face is at y = 0.05. The label rises to 0.06 and the red line to 0.0625, so the
        // line shows where it crosses the label. The shutter and its slot are thicker than the
        // disk, and so show on both faces.
        var parts = new MeshComposer()
            .Add(MeshBuilder.RoundedBox(new Vector3(0.9f, 0.1f, 0.9f), 0.03f), FloppyBlue, Vector3.Zero)
            .Add(MeshBuilder.Box(new Vector3(0.62f, 0.02f, 0.44f)), Palette.White, new Vector3(0f, 0.05f, 0.16f))
            .Add(MeshBuilder.Box(new Vector3(0.58f, 0.025f, 0.05f)), Palette.Red, new Vector3(0f, 0.05f, 0f))
            .Add(MeshBuilder.Box(new Vector3(0.46f, 0.12f, 0.3f)), Palette.Silver, new Vector3(0.02f, 0f, -0.3f))
            .Add(MeshBuilder.Box(new Vector3(0.11f, 0.13f, 0.2f)), Palette.Grey, new Vector3(0.1f, 0f, -0.32f));
        return Recipes.Create("Floppy_Disk_01", parts, FloppyBlue, 2, ColliderKind.Box);
    }

    public static ModelRecipe CassettePlayer()
    {
        var speaker = MeshBuilder.Cylinder(0.17f, 0.04f, 16);
        var cone = MeshBuilder.Cone(0.11f, 0.06f, 14);
        var parts = new MeshComposer()
            .Add(MeshBuilder.RoundedBox(new Vector3(1.2f, 0.62f, 0.34f), 0.08f), BoomboxRed, Vector3.Zero)
            .Add(MeshBuilder.RoundedBox(new Vector3(0.36f, 0.24f, 0.03f), 0.01f), Slate, new Vector3(0f, -0.05f, 0.17f))
            .Add(MeshBuilder.Box(new Vector3(0.24f, 0.05f, 0.02f)), Palette.White, new Vector3(0f, -0.05f, 0.185f))
            .AddChain(Palette.Grey, [new(-0.4f, 0.31f, 0f), new(-0.34f, 0.45f, 0f), new(0.34f, 0.45f, 0f), new(0.4f, 0.31f, 0f)], 0.035f, 8);
        foreach (var x in new[] { -0.38f, 0.38f })
        {
            // From the front the speaker reads as three rings: black out to 0.17, silver out to
            // 0.09, and the grey cone in the middle. The quarter turn about X points the cone
            // forwards to z = 0.23.
            parts.Add(speaker, Palette.Black, new Vector3(x, -0.04f, 0.17f), Turn.X(90f))
                .Add(cone, Palette.Grey, new Vector3(x, -0.04f, 0.2f), Turn.X(90f))
                .Add(MeshBuilder.Cylinder(0.09f, 0.02f, 12), Palette.Silver, new Vector3(x, -0.04f, 0.19f), Turn.X(90f));
        }

        foreach (var i in Enumerable.Range(0, 4))
        {
            // The buttons sit at x = -0.12, -0.04, 0.04 and 0.12, half sunk into the top at y =
            // 0.31.
            parts.Add(MeshBuilder.RoundedBox(new Vector3(0.07f, 0.04f, 0.1f), 0.015f, 2), i == 0 ? Palette.Yellow : Palette.Black, new Vector3(-0.12f + 0.08f * i, 0.31f, 0.04f));
        }

        return Recipes.Create("Cassette_Player_01", parts, BoomboxRed, 4, ColliderKind.Hull);
    }

    public static ModelRecipe Smartphone()
    {
        // The front is layered upwards: body 0.04, black glass 0.045, screen 0.05, app icons 0.06.
        // The screen is shifted by 0.02 in Z, which leaves a wider black border at the -Z end for
        // the front camera dot.
        var parts = new MeshComposer()
            .Add(MeshBuilder.RoundedBox(new Vector3(0.56f, 0.08f, 1.06f), 0.035f), PhonePurple, Vector3.Zero)
            .Add(MeshBuilder.RoundedBox(new Vector3(0.48f, 0.02f, 0.92f), 0.008f), Palette.Black, new Vector3(0f, 0.035f, 0f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.44f, 0.02f, 0.84f), 0.008f), Screen, new Vector3(0f, 0.04f, 0.02f))
            .Add(MeshBuilder.Cylinder(0.018f, 0.02f, 8), Palette.Black, new Vector3(0f, 0.045f, -0.41f))
            // The camera block on the back, so the phone still reads when it lands face down.
            .Add(MeshBuilder.RoundedBox(new Vector3(0.2f, 0.03f, 0.2f), 0.012f, 2), Slate, new Vector3(0.12f, -0.045f, -0.36f));
        // The two lenses lie on a diagonal of the camera block, which frees the corner at (0.16,
        // -0.4) for the yellow flash. Each black centre reaches 0.006 further out than its silver
        // ring.
        foreach (var (x, z) in new[] { (0.08f, -0.4f), (0.16f, -0.32f) })
        {
            parts.Add(MeshBuilder.Cylinder(0.04f, 0.02f, 8), Palette.Silver, new Vector3(x, -0.06f, z))
                .Add(MeshBuilder.Cylinder(0.027f, 0.02f, 8), Palette.Black, new Vector3(x, -0.066f, z));
        }

        parts.Add(MeshBuilder.Cylinder(0.018f, 0.02f, 6), Palette.Yellow, new Vector3(0.16f, -0.06f, -0.4f));
        Color[] apps = [Palette.Yellow, Palette.Red, Palette.Green, Palette.White, Palette.Orange, Palette.Pink];
        for (var i = 0; i < apps.Length; i++)
        {
            // Icons fill rows of three from the left. Index 4 gives column 1, row 1, so it lands
            // at x = 0, z = -0.14. A seventh colour would start a third row.
            var (column, row) = (i % 3, i / 3);
            parts.Add(MeshBuilder.Box(new Vector3(0.09f, 0.02f, 0.09f)), apps[i],
                new Vector3(-0.13f + 0.13f * column, 0.05f, -0.28f + 0.14f * row));
        }

        return Recipes.Create("Mobile_01", parts, PhonePurple, 4, ColliderKind.Box);
    }

    public static ModelRecipe KeypadPhone()
    {
        // On the front the body ends at y = 0.08, the screen frame at 0.085 and the display at
        // 0.092. On the back the lid reaches -0.09, past the body's -0.08.
        var parts = new MeshComposer()
            .Add(MeshBuilder.RoundedBox(new Vector3(0.44f, 0.16f, 0.92f), 0.07f), PhoneOrange, Vector3.Zero)
            .Add(MeshBuilder.RoundedBox(new Vector3(0.32f, 0.02f, 0.28f), 0.01f), Slate, new Vector3(0f, 0.075f, -0.22f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.26f, 0.02f, 0.22f), 0.01f), LcdGreen, new Vector3(0f, 0.082f, -0.22f))
            .AddRod(Slate, new Vector3(0.14f, 0.02f, -0.46f), new Vector3(0.14f, 0.02f, -0.62f), 0.035f, 8)
            // The battery lid and speaker slots on the back, so the phone still reads when it lands face down.
            .Add(MeshBuilder.RoundedBox(new Vector3(0.34f, 0.03f, 0.5f), 0.012f, 2), PhoneLid, new Vector3(0f, -0.075f, 0.12f));
        for (var i = 0; i < 3; i++)
        {
            // The slots lie at z = -0.3, -0.25 and -0.2, clear of the battery lid, which starts at
            // -0.13.
            parts.Add(MeshBuilder.RoundedBox(new Vector3(0.16f, 0.02f, 0.025f), 0.008f, 2), Slate, new Vector3(0f, -0.074f, -0.3f + 0.05f * i));
        }

        var key = MeshBuilder.Box(new Vector3(0.08f, 0.03f, 0.06f));
        for (var i = 0; i < 12; i++)
        {
            // Twelve keys make three columns and four rows. The last, index 11, is column 2, row
            // 3, at x = 0.1, z = 0.295, still within the body's half-length of 0.46.
            var (column, row) = (i % 3, i / 3);
            parts.Add(key, Palette.White, new Vector3(-0.1f + 0.1f * column, 0.08f, 0.04f + 0.085f * row));
        }

        return Recipes.Create("Mobile_02", parts, PhoneOrange, 3, ColliderKind.Box);
    }
}
