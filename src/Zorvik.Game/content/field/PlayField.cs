using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>
/// The game scene's play field: floor, plate, rail, pipe and spawn point, the holders of objects and boxes,
/// the volumes that keep objects in reach, the main camera on its rig, the sun and the gift stand. Built
/// live in the active scene; the Fill operations hand the pieces to the components that use them.
/// </summary>
public sealed class PlayField
{
    /// <summary>
    /// Along the touch ray, where a carried object is held. Far enough that a pointer anywhere on a box holds
    /// the object beyond z = 4, where letting go pushes it into the box, as the tutorial hand shows; the object
    /// then floats a little above the pointer on screen, in sight beside the finger.
    /// </summary>
    public const float HandDistance = 39f;

    public required FieldMaterials Materials { get; init; }
    public required GameObject Root { get; init; }
    public required GameObject Plate { get; init; }
    public required GameObject Floor { get; init; }
    public required GameObject Rail { get; init; }
    public required GameObject Pipe { get; init; }
    public required Transform SpawnPoint { get; init; }
    public required Transform ObjHolder { get; init; }
    public required Transform BoxHolder { get; init; }
    public required IReadOnlyList<GameObject> RestrictAreas { get; init; }

    /// <summary>The camera object, at the origin of its rig so a shake can swing it and bring it back.</summary>
    public required GameObject MainCamera { get; init; }

    public required GameObject Sun { get; init; }
    public required GiftStand Stand { get; init; }

    /// <summary>Builds the field; <paramref name="objects"/> is the material the presented gift is drawn with.</summary>
    public static PlayField Build(Material objects)
    {
        var root = new GameObject("Play Field");
        var materials = new FieldMaterials();
        var (pipe, spawn) = Game.Pipe.Build(root);
        return new PlayField
        {
            Materials = materials,
            Root = root,
            Floor = Game.Floor.Build(root, materials.Floor),
            Plate = Game.Plate.Build(root, materials.Plate),
            Rail = Game.Rail.Build(root, materials.RailBody, materials.Rail),
            Pipe = pipe,
            SpawnPoint = spawn,
            ObjHolder = root.Child("Objects").Transform,
            BoxHolder = root.Child("Boxes", new Vector3(0f, 0f, FieldLayout.BoxRowZ)).Transform,
            RestrictAreas = RestrictVolumes.Build(root),
            MainCamera = BuildMainCamera(),
            Sun = BuildSun(),
            Stand = GiftStand.Build(objects),
        };
    }

    public void Fill(LevelController level)
    {
        level.objHolder = ObjHolder;
        level.pipe = Pipe;
        level.spawnPoint = SpawnPoint;
        level.boxHolder = BoxHolder;
    }

    public void Fill(GameController game)
    {
        game.mainCamera = MainCamera;
        game.standCamera = Stand.Camera;
    }

    public void Fill(CatchObject hand)
    {
        hand.distance = HandDistance;
        hand.tmpDistance = HandDistance;
    }

    public void Fill(ThemeManager themes) => Materials.GiveTo(themes);

    static GameObject BuildMainCamera()
    {
        var rig = new GameObject("Camera Rig");
        rig.Transform.Position = FieldLayout.CameraPosition;
        rig.Transform.LookAt(FieldLayout.CameraTarget);
        var camera = rig.Child("Main Camera");
        camera.Tag = "MainCamera";
        var lens = camera.AddComponent<Camera>();
        (lens.FieldOfView, lens.FarClip) = (39f, 150f);
        return camera;
    }

    /// <summary>A soft sun from behind the player's left shoulder; contact shadows fall on the plate.</summary>
    static GameObject BuildSun()
    {
        var sun = new GameObject("Sun");
        sun.Transform.LookAt(new Vector3(0.35f, -1f, 0.45f));
        sun.AddComponent<Light>().ShadowGround = 0f;
        return sun;
    }
}
