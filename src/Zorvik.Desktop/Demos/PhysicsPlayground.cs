/*
 * Sets up a physics demo scene in code, from camera and light to a rimmed plate, a box with a
 * counting trigger and 200 falling bodies. Build runs through the helpers once; afterwards the
 * components they attached drive the scene. PointerGrab moves bodies, Respawner brings back those
 * that fell too low, and BoxCounter tracks what is in the box. The HUD reads that count through a
 * delegate, so neither side knows the other.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Audio;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Desktop.Demos;

/// <summary>
/// A plate that 200 mixed primitives rain onto, and an open box behind it whose trigger volume counts what
/// is dropped in; the pointer lifts and drops objects. The engine end to end, before the game's scene exists.
/// </summary>
static class PhysicsPlayground
{
    public const int ObjectCount = 200;
    /// <summary>
    /// The floor, plate, box and shadow ground are all placed from this height. Drop heights,
    /// PointerGrab's carrying height and Respawner's limits are absolute numbers, so moving it
    /// means adjusting those as well.
    /// </summary>
    const float PlateTop = 0f;

    /// <summary>Steps around round shapes: small objects look round with fewer, and software GL draws them faster.</summary>
    const int Segments = 16;

    /// <summary>
    /// Also picked from by position: the HUD picture uses entries 0 and 3, Cheer uses 1, 3 and 5,
    /// so reordering recolours them.
    /// </summary>
    static readonly Color[] Palette =
    [
        Color.FromHex("#FF6B6B"), Color.FromHex("#FFD93D"), Color.FromHex("#6BCB77"), Color.FromHex("#4D96FF"),
        Color.FromHex("#B983FF"), Color.FromHex("#FF9F45"), Color.FromHex("#F7F7F7"), Color.FromHex("#FF8FB1"),
    ];

    /// <summary>A primitive's look and the collider that matches it.</summary>
    sealed record Shape(MeshData Mesh, Action<GameObject> AddCollider);

    public static void Build(Runtime runtime)
    {
        BuildCamera();
        BuildLight();
        BuildFloor();
        BuildPlate();
        var counter = BuildBox();
        var shapes = Shapes();
        var materials = Palette.Select(c => new Material(c)).ToArray();
        var keeper = new GameObject("Playground");
        keeper.AddComponent<PointerGrab>();
        var respawner = keeper.AddComponent<Respawner>();
        // Shapes go round in turn, 40 of each for 200 objects; colours are random. The material is
        // drawn before Drop makes its own draws, so an extra draw here shifts the values of the
        // objects after it.
        for (int i = 0; i < ObjectCount; i++)
            respawner.Bodies.Add(Drop(runtime, i, shapes[i % shapes.Length], materials[runtime.Random.Index(materials.Length)]));
        var hud = PlaygroundHud.Build(new MeshComposer()
            .Add(shapes[0].Mesh, Palette[3], new Vector3(-0.25f, 0, 0))
            .Add(shapes[1].Mesh, Palette[0], new Vector3(0.3f, 0.1f, 0.2f))
            .Build());
        hud.InBox = () => counter.Count;
    }

    /// <summary>One object, high above the plate: the later ones start higher, so they rain down for a few seconds.</summary>
    static Rigidbody Drop(Runtime runtime, int index, Shape shape, Material material)
    {
        var go = new GameObject($"object {index}");
        // Heights run from 3 for index 0 to 3 + 199 * 0.09 = 20.91 for the last. The x and z
        // ranges stay inside the plate, which spans -4 to 4 and -3.4 to 6.2.
        go.Transform.Position = new Vector3(runtime.Random.Range(-3f, 3f), 3f + index * 0.09f, runtime.Random.Range(-2.2f, 5f));
        go.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(runtime.Random.Range(0f, 6.3f), runtime.Random.Range(0f, 6.3f), 0);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = shape.Mesh;
        renderer.Material = material;
        shape.AddCollider(go);
        return go.AddComponent<Rigidbody>();
    }

    /// <summary>
    /// Dimensions are written twice, for the mesh and for the collider, and must change together or
    /// bodies will touch where nothing is drawn. The first two entries also make up the HUD
    /// picture.
    /// </summary>
    static Shape[] Shapes()
    {
        var cone = MeshBuilder.Cone(0.35f, 0.6f, Segments);
        return
        [
            new(MeshBuilder.RoundedBox(new Vector3(0.6f), 0.1f, 2), go => go.AddComponent<BoxCollider>().Size = new Vector3(0.6f)),
            new(MeshBuilder.Sphere(0.35f, Segments, Segments / 2), go => go.AddComponent<SphereCollider>().Radius = 0.35f),
            new(MeshBuilder.Cylinder(0.3f, 0.6f, Segments), go =>
            {
                var c = go.AddComponent<CylinderCollider>();
                (c.Radius, c.Height) = (0.3f, 0.6f);
            }),
            new(MeshBuilder.Capsule(0.22f, 0.8f, Segments), go =>
            {
                var c = go.AddComponent<CapsuleCollider>();
                (c.Radius, c.Height) = (0.22f, 0.8f);
            }),
            new(cone, go => go.AddComponent<ConvexHullCollider>().Hull = new ConvexHull(cone.Vertices)),
        ];
    }

    static void BuildCamera()
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        // Looks down at roughly 55 degrees. PointerGrab carries bodies on the plane y = 1.6 and
        // ignores rays that do not point down, so the camera has to stay above that plane and
        // tilted towards it.
        go.Transform.Position = new Vector3(0, 14.5f, 10.5f);
        go.Transform.LookAt(new Vector3(0, 0, 0.2f));
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.BackgroundColor = Color.FromHex("#BFE3F2");
    }

    static void BuildLight()
    {
        var go = new GameObject("Sun");
        go.Transform.LookAt(new Vector3(0.35f, -1f, -0.45f));
        go.AddComponent<Light>().ShadowGround = PlateTop;
    }

    /// <summary>A tiled floor level with the plate's top, so the box stands and casts its shadow on something.</summary>
    static void BuildFloor()
    {
        var floor = new GameObject("Floor");
        // The slab is 0.02 thick, so its top lies at -0.02, just under the plate's. It gets no
        // collider: a body that misses plate and box falls through until Respawner fetches it.
        floor.Transform.Position = new Vector3(0, PlateTop - 0.03f, -4f);
        var renderer = floor.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Box(new Vector3(40f, 0.02f, 40f));
        renderer.Material = new Material(Color.White) { Texture = Checker(Color.FromHex("#E9F1F7"), Color.FromHex("#D6E4EE")), Tiling = new Vector2(12f) };
        renderer.CastShadows = false;
    }

    static TextureData Checker(Color light, Color dark)
    {
        const int size = 32;
        var pixels = new Color[size * size];
        // A pixel is light where x and y fall in the same half: (0, 0) and (20, 20) are light,
        // (20, 0) is dark.
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                pixels[y * size + x] = (x < size / 2) == (y < size / 2) ? light : dark;
        return new TextureData(size, size, pixels);
    }

    static void BuildPlate()
    {
        var plate = new GameObject("Plate") { Tag = "floor" };
        plate.Transform.Position = new Vector3(0, PlateTop, 1.4f);
        // Centring a 0.5 thick slab 0.25 down puts its upper face exactly at PlateTop. The rims
        // reach from -0.25 to 0.55, so they stand 0.55 above the plate.
        Solid(plate, "top", new Vector3(0, -0.25f, 0), new Vector3(8f, 0.5f, 9.6f), new Material(Color.FromHex("#9AD0C2")), rounded: true);
        var rim = new Material(Color.FromHex("#5FA8A0"));
        Solid(plate, "rim left", new Vector3(-4.1f, 0.15f, 0), new Vector3(0.3f, 0.8f, 9.6f), rim, rounded: true);
        Solid(plate, "rim right", new Vector3(4.1f, 0.15f, 0), new Vector3(0.3f, 0.8f, 9.6f), rim, rounded: true);
        Solid(plate, "rim front", new Vector3(0, 0.15f, 4.95f), new Vector3(8.5f, 0.8f, 0.3f), rim, rounded: true);
        Solid(plate, "rim back", new Vector3(0, 0.15f, -4.95f), new Vector3(8.5f, 0.8f, 0.3f), rim, rounded: true);
    }

    /// <summary>An open box behind the plate, its counter floating above it.</summary>
    static BoxCounter BuildBox()
    {
        var box = new GameObject("Box");
        box.Transform.Position = new Vector3(0, PlateTop, -5.9f);
        var wall = new Material(Color.FromHex("#C98F5A"));
        Solid(box, "bottom", new Vector3(0, 0.05f, 0), new Vector3(3f, 0.1f, 2f), wall);
        Solid(box, "front", new Vector3(0, 0.6f, 0.95f), new Vector3(3f, 1.2f, 0.1f), wall);
        Solid(box, "back", new Vector3(0, 0.6f, -0.95f), new Vector3(3f, 1.2f, 0.1f), wall);
        Solid(box, "left", new Vector3(-1.45f, 0.6f, 0), new Vector3(0.1f, 1.2f, 1.8f), wall);
        Solid(box, "right", new Vector3(1.45f, 0.6f, 0), new Vector3(0.1f, 1.2f, 1.8f), wall);

        var volume = Child(box, "entry volume", new Vector3(0, 0.6f, 0));
        var trigger = volume.AddComponent<BoxCollider>();
        // Spans y 0.1 to 1.1, from the bottom's upper face to just below the 1.2 high walls, and
        // stops 0.05 short of their inner faces, so a body leaning against the outside stays
        // uncounted.
        trigger.Size = new Vector3(2.7f, 1f, 1.7f);
        trigger.IsTrigger = true;
        var counter = volume.AddComponent<BoxCounter>();

        var text = Child(box, "counter", new Vector3(0, 2.1f, 0)).AddComponent<TextMesh>();
        // BoxCounter writes the text only when a body enters or leaves, so the starting zero is
        // set here.
        text.Text = "0";
        text.Size = 1.2f;
        text.Color = Color.FromHex("#3A2A1A");
        counter.Display = text;
        counter.Cheer = Cheer(Child(box, "cheer", new Vector3(0, 1.2f, 0)));
        counter.Pop = volume.AddComponent<AudioSource>();
        counter.Pop.Clip = new ClipSynth().Sweep(Waveform.Sine, 520f, 880f, 0.18f).Shape(Envelope.Percussive(0.005f, 0.17f)).Gain(0.6f).ToClip("pop");
        return counter;
    }

    /// <summary>A burst of confetti-like sparks in the palette's colours, falling back into the box.</summary>
    static ParticleSystem Cheer(GameObject at)
    {
        // Only this root is returned and played by BoxCounter; the other two systems are its
        // children, one for each further colour.
        var root = at.AddComponent<ParticleSystem>();
        for (int i = 0; i < 3; i++)
        {
            var system = i == 0 ? root : Child(at, $"sparks {i}", Vector3.Zero).AddComponent<ParticleSystem>();
            system.StartColor = Palette[i * 2 + 1];
            system.Bursts = [new ParticleBurst(0, 14)];
            system.StartSpeed = new FloatRange(3f, 6f);
            system.StartSize = new FloatRange(0.15f, 0.35f);
            system.StartLifetime = new FloatRange(0.6f, 1.1f);
            system.ConeAngle = 40f;
            system.Gravity = 1f;
            system.EndSizeFactor = 0.3f;
        }
        return root;
    }

    static void Solid(GameObject parent, string name, Vector3 position, Vector3 size, Material material, bool rounded = false)
    {
        var part = Child(parent, name, position);
        var renderer = part.AddComponent<MeshRenderer>();
        // Rounding is at most 0.12 and never more than half the thinnest side: the 0.3 thick rims
        // get 0.12, a 0.1 slab would get 0.05. The collider keeps the full square-edged size.
        renderer.Mesh = rounded ? MeshBuilder.RoundedBox(size, MathF.Min(0.12f, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2f)) : MeshBuilder.Box(size);
        renderer.Material = material;
        part.AddComponent<BoxCollider>().Size = size;
    }

    static GameObject Child(GameObject parent, string name, Vector3 position)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = position;
        return child;
    }
}
