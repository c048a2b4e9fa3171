using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>
/// Gives the gift stand's stage its play: the stand's script and animation on the stand camera (so they run
/// each time the stand shows), a present that drops onto the pedestal and bursts, and the buttons.
/// </summary>
public static class StandRig
{
    /// <summary>The reward mode of the claim button's video.</summary>
    public const string RewardMode = "gift";

    static readonly Color wrapping = Color.FromHex("#FF4F8B");
    static readonly Color lid = Color.FromHex("#FF7AA8");
    static readonly Color ribbon = Color.FromHex("#FFE066");

    /// <summary>
    /// Wires the stage and returns its script and the claim button, which belongs in the ad manager's video
    /// buttons so it is enabled only while a video is ready.
    /// </summary>
    public static (StandScript Stand, Button Claim) Attach(GiftStand stage)
    {
        var camera = stage.Camera;
        var script = camera.AddComponent<StandScript>();
        (script.filter, script.floorParticle, script.boomParticle, script.completeParticle) =
            (stage.Display, stage.FloorParticle, stage.BoomParticle, stage.CompleteParticle);
        var animation = camera.GetComponent<StandAnimation>() ?? camera.AddComponent<StandAnimation>();
        animation.stand = script;
        animation.special = stage.Display.Transform;
        animation.standTop = StandTop(stage.Display);
        animation.present = Present(stage.Root, animation.standTop);
        var (controls, claim, skip) = StandControls.Create(camera.Transform, script);
        animation.controls = controls;
        (script.claimBtn, script.skipBtn) = (claim, skip);
        return (script, claim);
    }

    /// <summary>Where the display's mesh rests as the stage was built: its lowest point, in the stage's frame.</summary>
    static Vector3 StandTop(MeshRenderer display)
    {
        var t = display.Transform;
        float bottom = display.Mesh is { } mesh ? mesh.Bounds.Min.Y * t.LocalScale.Y : 0;
        return t.LocalPosition + new Vector3(0, bottom, 0);
    }

    /// <summary>A present wrapped in pink with a yellow ribbon and bow, hidden until the stand shows.</summary>
    static Transform Present(GameObject stageRoot, Vector3 at)
    {
        var present = stageRoot.Child("Present", at);
        present.Show(PresentMesh(), new Material(Color.White) { Name = "present" });
        present.SetActive(false);
        return present.Transform;
    }

    /// <summary>Its bottom at its origin.</summary>
    static MeshData PresentMesh() => new MeshComposer()
        .Add(MeshBuilder.RoundedBox(new Vector3(1.6f, 1.3f, 1.6f), 0.08f), wrapping, new Vector3(0, 0.65f, 0))
        .Add(MeshBuilder.RoundedBox(new Vector3(1.8f, 0.4f, 1.8f), 0.08f), lid, new Vector3(0, 1.45f, 0))
        .Add(MeshBuilder.Box(new Vector3(0.32f, 1.32f, 1.62f)), ribbon, new Vector3(0, 0.65f, 0))
        .Add(MeshBuilder.Box(new Vector3(1.62f, 1.32f, 0.32f)), ribbon, new Vector3(0, 0.65f, 0))
        .Add(MeshBuilder.Box(new Vector3(0.34f, 0.42f, 1.82f)), ribbon, new Vector3(0, 1.45f, 0))
        .Add(MeshBuilder.Box(new Vector3(1.82f, 0.42f, 0.34f)), ribbon, new Vector3(0, 1.45f, 0))
        .Add(MeshBuilder.Torus(0.28f, 0.1f, 20, 8), ribbon, new Vector3(-0.3f, 1.85f, 0), Quaternion.CreateFromYawPitchRoll(0, MathF.PI / 2, 0.5f))
        .Add(MeshBuilder.Torus(0.28f, 0.1f, 20, 8), ribbon, new Vector3(0.3f, 1.85f, 0), Quaternion.CreateFromYawPitchRoll(0, MathF.PI / 2, -0.5f))
        .Build();
}
