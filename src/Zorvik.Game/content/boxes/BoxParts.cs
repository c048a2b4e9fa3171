using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>The pieces every box template is made of: walls, label, done mark, entry volume and arrival sparkle.</summary>
static class BoxParts
{
    static readonly Color CardWhite = Color.FromHex("#FFFDF8");
    static readonly Color CardEdge = Color.FromHex("#E4DCCD");
    static readonly Color CounterInk = Color.FromHex("#3B2F2A");
    static readonly Color Tick = Color.FromHex("#3CC46B");
    static readonly Color Sparkle = Color.FromHex("#FFE27A");
    static readonly Color Refusal = Color.FromHex("#F0413C");

    /// <summary>Shared by every box: only the box under the carried object shows its cue.</summary>
    static readonly Material Welcome = new(Color.FromHex("#FFE466") with { A = 0.85f }) { Name = "drop welcome", Transparent = true };
    static readonly Material Unwelcome = new(Color.FromHex("#A8322E") with { A = 0.65f }) { Name = "drop refusal", Transparent = true };

    /// <summary>
    /// Solid walls and floor that objects really fall between; kept apart from the body so its wobble never
    /// moves them. They are thicker than they look, the floor downwards and the walls outwards, so an object
    /// that falls or is thrown fast cannot pass through one between two physics steps; the floor reaches no
    /// further out than the walls, so nothing can come to rest on an invisible ledge.
    /// </summary>
    public static void Walls(GameObject box, float insideWidth, float insideDepth, float height)
    {
        var walls = box.Child("Walls");
        float w = BoxShapes.Wall, thick = w + WallExtra;
        float outerX = insideWidth + 2f * thick, outerZ = insideDepth + 2f * thick;
        float sideX = (insideWidth + thick) / 2f, sideZ = (insideDepth + thick) / 2f, y = height / 2f;
        walls.Solid(new Vector3(outerX, w + FloorExtra, outerZ), new Vector3(0f, (w - FloorExtra) / 2f, 0f));
        walls.Solid(new Vector3(outerX, height, thick), new Vector3(0f, y, -sideZ));
        walls.Solid(new Vector3(outerX, height, thick), new Vector3(0f, y, sideZ));
        walls.Solid(new Vector3(thick, height, insideDepth), new Vector3(-sideX, y, 0f));
        walls.Solid(new Vector3(thick, height, insideDepth), new Vector3(sideX, y, 0f));
    }

    /// <summary>A falling object moves up to about 0.2 in a physics step; a thrown one about 0.1 sideways.</summary>
    const float FloorExtra = 0.6f, WallExtra = 0.2f;

    /// <summary>Floor, near, far, left and right walls, as sizes and centres.</summary>
    public static (Vector3 Size, Vector3 Centre)[] WallBlocks(float insideWidth, float insideDepth, float height)
    {
        float w = BoxShapes.Wall, outerX = insideWidth + 2f * w, outerZ = insideDepth + 2f * w, y = height / 2f;
        return
        [
            (new(outerX, w, outerZ), new(0f, w / 2f, 0f)),
            (new(outerX, height, w), new(0f, y, -(insideDepth + w) / 2f)),
            (new(outerX, height, w), new(0f, y, (insideDepth + w) / 2f)),
            (new(w, height, insideDepth), new(-(insideWidth + w) / 2f, y, 0f)),
            (new(w, height, insideDepth), new((insideWidth + w) / 2f, y, 0f)),
        ];
    }

    /// <summary>
    /// The label over the far wall: a white card leaning towards the camera with the model's picture on its
    /// left and the counter on its right. Its scale pops in from 0 around the card's middle.
    /// </summary>
    public static GameObject Label(BoxScript box, Material objects, float aboveFloor, float farZ)
    {
        var label = box.GameObject.Child("Label", new Vector3(0f, aboveFloor, farZ), Parts.TurnX(BoxShapes.FacingTilt));
        var card = new MeshComposer()
            .Add(Parts.Rounded(new Vector3(2.5f, 1.25f, 0.12f), 0.3f), CardEdge, new Vector3(0f, 0f, 0.03f))
            .Add(Parts.Rounded(new Vector3(2.34f, 1.1f, 0.1f), 0.26f), CardWhite, new Vector3(0f, 0f, -0.01f))
            .Build();
        label.Show(card, new Material(Color.White) { Name = "label card" }, castShadows: false);

        // The camera looks along +z, so the label's +x is on the screen's left: picture first, then the counter.
        var picture = label.Child("Picture", new Vector3(0.62f, 0f, -0.5f), Quaternion.CreateFromYawPitchRoll(MathF.PI * 1.12f, -0.35f, 0f));
        var renderer = picture.AddComponent<MeshRenderer>();
        (renderer.Material, renderer.CastShadows) = (objects, false);
        box.sr = picture.AddComponent<PictureRenderer>();
        box.sr.fitSize = 1.15f;

        // Sized so that "10/10", the widest count, keeps clear of the picture and of the card's edge.
        var counter = label.Child("Counter", new Vector3(-0.52f, 0f, -0.12f)).AddComponent<TextMesh>();
        counter.Size = 0.62f;
        counter.Color = CounterInk;
        box.countTxt = counter;
        box.info = label;
        return label;
    }

    /// <summary>A round green badge with a tick, shown over the closed box.</summary>
    public static GameObject TickMark(GameObject box, float aboveFloor)
    {
        var mark = box.Child("Done Mark", new Vector3(0f, aboveFloor, 0f), Parts.TurnX(BoxShapes.FacingTilt - 90f));
        // Laid flat with its up towards the far side, and mirrored: the camera looks along +z, so +x shows on the left.
        Vector2[] tick = [new(0.34f, 0.02f), new(0.2f, 0.16f), new(0.08f, 0.04f), new(-0.22f, 0.34f), new(-0.36f, 0.2f), new(0.08f, -0.24f)];
        var badge = new MeshComposer()
            .Add(MeshBuilder.Cylinder(0.62f, 0.16f, 28), Color.White, Vector3.Zero)
            .Add(MeshBuilder.Cylinder(0.52f, 0.18f, 28), Tick, Vector3.Zero)
            .Add(MeshBuilder.Extrude(tick, 0.1f), Color.White, new Vector3(0f, 0.12f, 0f), Parts.TurnX(90f))
            .Build();
        mark.Show(badge, new Material(Color.White) { Name = "done mark" });
        mark.SetActive(false);
        return mark;
    }

    /// <summary>The trigger over the opening that judges what enters, with the containment it applies.</summary>
    public static BoxInputDetector Entry(BoxScript box, float insideWidth, float insideDepth)
    {
        var entry = box.GameObject.Child("Entry", new Vector3(0f, BoxShapes.EntryBottom + BoxShapes.EntryHeight / 2f, 0f));
        var volume = new Vector3(insideWidth, BoxShapes.EntryHeight, insideDepth);
        entry.Trigger(volume);
        var detector = entry.AddComponent<BoxInputDetector>();
        detector.mainBox = box;
        detector.xRest = BoxShapes.RestAcross(insideWidth);
        detector.zRest = BoxShapes.RestAcross(insideDepth);
        detector.refusal = RefusalCross(box, BoxShapes.Height + 1.1f);
        detector.volume = volume;
        detector.cue = DropRim(box.GameObject, insideWidth, insideDepth);
        return detector;
    }

    /// <summary>A flat frame just outside the top of the walls, hidden until an object is carried over the box.</summary>
    static DropCue DropRim(GameObject box, float insideWidth, float insideDepth)
    {
        var cue = box.Child("Drop Cue").AddComponent<DropCue>();
        float band = 0.26f, thick = 0.08f;
        float across = insideWidth + 2f * BoxShapes.Wall + 2f * band, deep = insideDepth + 2f * BoxShapes.Wall;
        var frame = new MeshComposer()
            .Add(MeshBuilder.Box(new Vector3(across, thick, band)), Color.White, new Vector3(0f, 0f, -(deep + band) / 2f))
            .Add(MeshBuilder.Box(new Vector3(across, thick, band)), Color.White, new Vector3(0f, 0f, (deep + band) / 2f))
            .Add(MeshBuilder.Box(new Vector3(band, thick, deep)), Color.White, new Vector3(-(across - band) / 2f, 0f, 0f))
            .Add(MeshBuilder.Box(new Vector3(band, thick, deep)), Color.White, new Vector3((across - band) / 2f, 0f, 0f))
            .Build();
        cue.rim = cue.GameObject.Child("Rim", new Vector3(0f, BoxShapes.Height + 0.05f, 0f)).Show(frame, Welcome, castShadows: false);
        (cue.welcome, cue.refusal) = (Welcome, Unwelcome);
        cue.GameObject.SetActive(false);
        return cue;
    }

    /// <summary>A round red badge with a white cross, hidden until the box refuses an object; it shakes the body.</summary>
    static RefusalMark RefusalCross(BoxScript box, float aboveFloor)
    {
        // Over the opening and a little towards the player, in front of the label.
        var mark = box.GameObject.Child("Refusal Mark", new Vector3(0f, aboveFloor, -0.6f), Parts.TurnX(BoxShapes.FacingTilt - 90f));
        var bar = MeshBuilder.RoundedBox(new Vector3(0.78f, 0.1f, 0.2f), 0.05f, 3);
        var badge = new MeshComposer()
            .Add(MeshBuilder.Cylinder(0.7f, 0.16f, 28), Color.White, Vector3.Zero)
            .Add(MeshBuilder.Cylinder(0.6f, 0.18f, 28), Refusal, Vector3.Zero)
            .Add(bar, Color.White, new Vector3(0f, 0.13f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f))
            .Add(bar, Color.White, new Vector3(0f, 0.13f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 4f))
            .Build();
        mark.Show(badge, new Material(Color.White) { Name = "refusal mark" }, castShadows: false);
        var refusal = mark.AddComponent<RefusalMark>();
        refusal.shaken = box.body?.Transform;
        mark.SetActive(false);
        return refusal;
    }

    /// <summary>A little puff of gold sparks from the opening each time an object is taken in.</summary>
    public static ParticleSystem ArrivalSparkle(GameObject box, float height)
    {
        var sparkle = box.Child("Arrival Sparkle", new Vector3(0f, height, 0f)).AddComponent<ParticleSystem>();
        sparkle.Duration = 0.2f;
        sparkle.Bursts = [new ParticleBurst(0f, 14)];
        sparkle.StartColor = Sparkle;
        sparkle.StartSize = new FloatRange(0.12f, 0.26f);
        sparkle.StartLifetime = new FloatRange(0.35f, 0.6f);
        sparkle.StartSpeed = new FloatRange(2f, 4f);
        sparkle.ConeAngle = 55f;
        sparkle.ShapeRadius = 0.4f;
        sparkle.Gravity = 0.7f;
        sparkle.EndSizeFactor = 0.2f;
        return sparkle;
    }

    /// <summary>A shared material of one colour for the parts of one kind of box.</summary>
    public static Material Paint(string name, string hex, bool transparent = false) =>
        new(Color.FromHex(hex)) { Name = name, Transparent = transparent };

    /// <summary>The lid of an ordinary box: it drops onto a mount at the top of the walls and leaves from there.</summary>
    public static GameObject LidOnMount(GameObject box, float height, MeshData lidMesh, Material material)
    {
        var mount = box.Child("Lid Mount", new Vector3(0f, height, 0f));
        var lid = mount.Child("Lid");
        lid.Show(lidMesh, material);
        return lid;
    }

    /// <summary>The collider-free mesh of the box body, built from parts at their places.</summary>
    public static GameObject Body(GameObject box, MeshData mesh, Material material)
    {
        var body = box.Child("Body");
        body.Show(mesh, material);
        return body;
    }
}
