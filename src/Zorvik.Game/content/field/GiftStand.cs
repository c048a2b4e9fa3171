/*
 * Builds a separate stage 300 units along x from the origin, and keeps handles to the pieces that
 * change while it is in use. PlayField calls Build once per field and passes the stand's camera on
 * to the game controller. Build places the root, adds stage, pedestal, beam, display object and
 * camera as its children, then creates the three particle effects and wraps everything in an
 * instance. The constructor is private, so Build is the way to get one.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>
/// The little stage that presents a won special object, far from the play field with its own camera: a
/// pedestal under a beam of light, the object turning on top, sparkles rising from the floor, a burst for the
/// reveal and confetti for the claim.
/// </summary>
public sealed class GiftStand
{
    /// <summary>Far enough from the plate that neither camera sees the other's stage.</summary>
    public static readonly Vector3 Place = new(300f, 0f, 0f);

    /// <summary>
    /// Height of the pedestal's upper face above the stage; the display, the beam and the reveal
    /// burst are placed from it.
    /// </summary>
    const float PedestalTop = 1.75f;
    static readonly Color Backdrop = Color.FromHex("#2C2352");

    /// <summary>
    /// The three particle systems share one type, so arguments passed in the wrong order would
    /// still compile.
    /// </summary>
    GiftStand(GameObject root, GameObject camera, MeshRenderer display, ParticleSystem floor, ParticleSystem boom, ParticleSystem complete)
    {
        Root = root;
        Camera = camera;
        Display = display;
        FloorParticle = floor;
        BoomParticle = boom;
        CompleteParticle = complete;
    }

    public GameObject Root { get; }

    /// <summary>The stand's camera, inactive until the stand is shown.</summary>
    public GameObject Camera { get; }

    /// <summary>Shows the special object on offer: give it that template's mesh.</summary>
    public MeshRenderer Display { get; }

    public ParticleSystem FloorParticle { get; }
    /// <summary>
    /// The first of three systems, one a colour; the other two are its children.
    /// </summary>
    public ParticleSystem BoomParticle { get; }
    public ParticleSystem CompleteParticle { get; }

    public static GiftStand Build(Material objects)
    {
        var root = new GameObject("Gift Stand");
        // Must come before the camera is aimed, since LookAt works from the camera's world
        // position.
        root.Transform.Position = Place;
        var stage = new Material(Color.White) { Name = "gift stand" };
        root.Child("Stage").Show(StageMesh(), stage, castShadows: false);
        root.Child("Pedestal").Show(PedestalMesh(), stage);
        // Low alpha with Transparent set keeps the object visible through the beam, and the beam
        // throws no shadow on the pedestal.
        root.Child("Light Beam").Show(BeamMesh(), new Material(new Color(1f, 0.95f, 0.75f, 0.16f)) { Name = "light beam", Transparent = true }, castShadows: false);

        // With radius 0.5 scaled by 1.6, the sphere reaches 0.8 down from y 2.6, so it floats 0.05
        // above the pedestal. The scale stays on the object, so it also enlarges a mesh assigned
        // later.
        var display = root.Child("Display", new Vector3(0f, PedestalTop + 0.85f, 0f));
        display.Transform.LocalScale = new Vector3(1.6f);
        var renderer = display.Show(MeshBuilder.Sphere(0.5f), objects);
        display.AddComponent<Turntable>();

        var camera = root.Child("Stand Camera", new Vector3(0f, 5.2f, -9.5f));
        // LookAt takes a world point, so Place is added to the local target; without it the camera
        // would face back towards the play field.
        camera.Transform.LookAt(Place + new Vector3(0f, 2.2f, 0f));
        var lens = camera.AddComponent<Camera>();
        (lens.FieldOfView, lens.BackgroundColor) = (39f, Backdrop);
        camera.SetActive(false);

        return new GiftStand(root, camera, renderer, Sparkles(root), Boom(root), Confetti(root));
    }

    static MeshData StageMesh() => new MeshComposer()
        .Add(MeshBuilder.Cylinder(14f, 0.2f, 48), Color.FromHex("#3B2F6B"), new Vector3(0f, -0.1f, 0f))
        .Add(MeshBuilder.Cylinder(3.2f, 0.04f, 48), Color.FromHex("#7A62C9"), new Vector3(0f, 0.02f, 0f))
        .Build();

    /// <summary>
    /// Cylinders are centred on their position, so the tiers stack as 0 to 0.45, 0.45 to 1.5 and
    /// 1.5 to 1.75. The base and column are fixed numbers: changing PedestalTop moves only the cap
    /// and its ring, leaving a gap or an overlap.
    /// </summary>
    static MeshData PedestalMesh() => new MeshComposer()
        .Add(MeshBuilder.Cylinder(1.7f, 0.45f, 40), Color.FromHex("#F4F1FA"), new Vector3(0f, 0.225f, 0f))
        .Add(MeshBuilder.Torus(1.62f, 0.08f, 40, 8), Color.FromHex("#F2B619"), new Vector3(0f, 0.45f, 0f))
        .Add(MeshBuilder.Cylinder(1.2f, 1.05f, 40), Color.FromHex("#FF7EB6"), new Vector3(0f, 0.975f, 0f))
        .Add(MeshBuilder.Cylinder(1.5f, 0.25f, 40), Color.FromHex("#F4F1FA"), new Vector3(0f, PedestalTop - 0.125f, 0f))
        .Add(MeshBuilder.Torus(1.45f, 0.07f, 40, 8), Color.FromHex("#F2B619"), new Vector3(0f, PedestalTop, 0f))
        .Build();

    /// <summary>A soft cone of light falling from above onto the pedestal.</summary>
    static MeshData BeamMesh() => new MeshComposer()
        .Add(MeshBuilder.Cone(2.4f, 9f, 32), Color.White, new Vector3(0f, 4.5f + PedestalTop - 0.5f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI))
        .Build();

    static ParticleSystem Sparkles(GameObject root)
    {
        var sparkles = root.Child("Floor Sparkles", new Vector3(0f, 0.1f, 0f)).AddComponent<ParticleSystem>();
        sparkles.Duration = 3f;
        sparkles.EmissionRate = 30f;
        sparkles.StartColor = Color.FromHex("#FFE27A");
        sparkles.StartSize = new FloatRange(0.08f, 0.2f);
        sparkles.StartLifetime = new FloatRange(1.2f, 2f);
        sparkles.StartSpeed = new FloatRange(0.8f, 1.8f);
        sparkles.ConeAngle = 10f;
        // Wider than the pedestal's 1.7 base, so sparkles also rise around it.
        sparkles.ShapeRadius = 2.4f;
        sparkles.EndSizeFactor = 0.3f;
        return sparkles;
    }

    static ParticleSystem Boom(GameObject root)
    {
        string[] colours = ["#FFFFFF", "#FFD23F", "#FF7EB6"];
        return Bursts(root, "Boom", new Vector3(0f, PedestalTop + 0.9f, 0f), colours, system =>
        {
            // Each colour gets its own 40 particles, 120 in all.
            system.Bursts = [new ParticleBurst(0f, 40)];
            system.StartSpeed = new FloatRange(4f, 8f);
            system.StartLifetime = new FloatRange(0.5f, 0.9f);
            system.StartSize = new FloatRange(0.15f, 0.35f);
            system.ConeAngle = 180f;
            system.Gravity = 0.3f;
            system.EndSizeFactor = 0.2f;
        });
    }

    static ParticleSystem Confetti(GameObject root)
    {
        string[] colours = ["#E8383D", "#2F7DE1", "#4CBF4A", "#FFD23F", "#8E4FD6"];
        return Bursts(root, "Confetti", new Vector3(0f, 7f, 0f), colours, system =>
        {
            system.Bursts = [new ParticleBurst(0f, 30)];
            system.StartSpeed = new FloatRange(1f, 3f);
            system.StartLifetime = new FloatRange(1.6f, 2.4f);
            system.StartSize = new FloatRange(0.15f, 0.25f);
            system.ConeAngle = 180f;
            system.ShapeRadius = 3f;
            system.Gravity = 0.35f;
            // Confetti keeps its full opacity until its lifetime ends.
            system.FadeOut = false;
        });
    }

    /// <summary>One system a colour under a common parent, so playing the first plays them all.</summary>
    static ParticleSystem Bursts(GameObject root, string name, Vector3 at, string[] colours, Action<ParticleSystem> shape)
    {
        // Needs at least one colour; an empty array would return null despite the non-null return
        // type.
        var holder = root.Child(name, at);
        ParticleSystem? first = null;
        foreach (var colour in colours)
        {
            var system = (first is null ? holder : holder.Child(name + " " + colour)).AddComponent<ParticleSystem>();
            system.Duration = 0.3f;
            system.StartColor = Color.FromHex(colour);
            // Runs after the shared duration and colour are set, so a caller's settings can
            // override them.
            shape(system);
            first ??= system;
        }
        return first!;
    }
}
