using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Game.Content.Models;

namespace Zorvik.Game;

/// <summary>
/// The tutorial hand's scene object: a cartoon hand pointing its index finger, in a sleeve cuff, with its
/// tap and release poses, hidden at its resting place below the near edge of the screen.
/// </summary>
/// <remarks>
/// The model is a right hand: its fingertip is the origin, the finger points along +z, the back of the hand
/// faces up and the thumb lies towards +x, the screen's left. Posed, the hand lies nearly flat in front of
/// the point it shows and a little turned, so from the steep camera it points up the screen and to the left,
/// seen at full length, with the object in sight beyond the fingertip.
/// </remarks>
public static class TutorialHand
{
    /// <summary>Off the bottom of the screen, so each showing glides in from the player's side.</summary>
    public static readonly Vector3 RestingPlace = new(-5f, 6f, -16f);

    /// <summary>Times the model's own size: a hand a little larger than the objects it points at.</summary>
    const float Size = 1.4f;

    /// <summary>Lifted, the finger raised: letting go, and the pose it rests in.</summary>
    static readonly Vector3 ReleasePosition = new(-0.4f, 1.1f, -0.9f);
    static readonly Vector3 ReleaseTurn = new(-15f, 20f, 0f);

    static readonly Color Skin = Color.FromHex("#FFC9A3");
    static readonly Color Nail = Color.FromHex("#FFE8DE");
    static readonly Color Cuff = Color.FromHex("#3D8BFF");
    static readonly Color CuffBand = Color.FromHex("#FFFFFF");

    /// <summary>The hidden tutorial hand; give it to the level controller as its hand.</summary>
    public static HandScript Build()
    {
        var rig = Rig("Tutorial Hand", RestingPlace, Mesh(Skin, Nail, Cuff, CuffBand));
        var script = rig.Root.AddComponent<HandScript>();
        (script.hand, script.tap, script.release) = (rig.Model, rig.Tap, rig.Release);
        return script;
    }

    /// <summary>A hidden hand at the place given, its model posed to let go, and its two pose markers.</summary>
    internal static (GameObject Root, Transform Model, Transform Tap, Transform Release) Rig(string name, Vector3 place, MeshData mesh)
    {
        var root = new GameObject(name);
        // Hidden before its script wakes, so it wakes on its first showing with its parts in place.
        root.SetActive(false);
        root.Transform.Position = place;
        var model = Part(root, "Hand Model", ReleasePosition, ReleaseTurn);
        model.Transform.LocalScale = new Vector3(Size);
        model.AddComponent<MeshRenderer>().Mesh = mesh;
        var tap = Part(root, "Tap", new Vector3(-0.15f, 0.45f, -0.35f), new Vector3(18f, 20f, 0f));
        var release = Part(root, "Release", ReleasePosition, ReleaseTurn);
        return (root, model.Transform, tap.Transform, release.Transform);
    }

    static GameObject Part(GameObject root, string name, Vector3 localPosition, Vector3 eulerDegrees)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(root.Transform, false);
        part.Transform.LocalPosition = localPosition;
        part.Transform.LocalRotation = Euler.ToQuaternion(eulerDegrees);
        return part;
    }

    /// <summary>Index finger out, the other three curled under the knuckles, the thumb along the side, a round palm and a cuff, in the colours given.</summary>
    internal static MeshData Mesh(Color skin, Color nail, Color cuff, Color band)
    {
        const float finger = 0.15f;
        var parts = new MeshComposer()
            .AddRod(skin, new Vector3(0f, 0f, -0.95f), new Vector3(0f, 0f, -finger), finger, 16)
            .Add(MeshBuilder.Sphere(0.1f, 12, 6), nail, new Vector3(0f, 0.085f, -0.22f), null, new Vector3(0.9f, 0.45f, 1.2f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.95f, 0.5f, 0.9f), 0.22f, 6), skin, new Vector3(-0.3f, -0.03f, -1.35f))
            .AddRod(skin, new Vector3(0.12f, -0.1f, -1.55f), new Vector3(0.3f, -0.06f, -1.02f), 0.14f, 14);
        foreach (var (x, radius) in new[] { (-0.26f, 0.14f), (-0.47f, 0.135f), (-0.66f, 0.12f) })
            parts.AddRod(skin, new Vector3(x, 0.02f, -0.95f), new Vector3(x, -0.2f, -0.8f), radius, 14);
        var sleeve = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        return parts
            .Add(MeshBuilder.Cylinder(0.4f, 0.4f, 24), cuff, new Vector3(-0.3f, -0.03f, -2.0f), sleeve)
            .Add(MeshBuilder.Torus(0.4f, 0.06f, 24, 8), band, new Vector3(-0.3f, -0.03f, -1.82f), sleeve)
            .Build();
    }
}
